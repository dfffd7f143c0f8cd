namespace Content;

/// <summary>What the screen shows for one emoji kind.</summary>
public sealed class EmojiData
{
    private readonly string _name;
    private readonly Emoji _emoji;
    private readonly Sprite? _icon;
    private Sprite? _locked;
    private Sprite? _open;
    private Sprite? _white;
    private bool _isLive;

    public EmojiData(Emoji emoji, string name, Sprite? icon)
    {
        _emoji = emoji;
        _name = name;
        _icon = icon;
    }

    public string Name => _name;

    public Emoji Emoji => _emoji;

    public Sprite? Icon => _icon;

    // The three extra looks are authoring material: once the record belongs to the running
    // catalogue they are frozen, like every other piece of content.
    public Sprite? Locked
    {
        get => _locked;
        set => _locked = _isLive ? _locked : value;
    }

    public Sprite? Open
    {
        get => _open;
        set => _open = _isLive ? _open : value;
    }

    public Sprite? White
    {
        get => _white;
        set => _white = _isLive ? _white : value;
    }

    internal void MarkLive()
    {
        _isLive = true;
    }
}
