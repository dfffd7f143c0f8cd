using EmojiEras.Platform;
using EmojiEras.Platform.Input;
using EmojiEras.Platform.UI;
using Utils;

namespace Modes;

/// <summary>
/// A search field that takes what is typed while its screen is open: letters are added, Backspace takes
/// the last one away, and the shortcuts that are single letters stand aside meanwhile. It shows its
/// hint while empty and empties when its screen closes. A field over play (the workshop's) takes the
/// typing only once pressed, until Enter or Escape, so that play keeps its keys the rest of the time.
/// </summary>
public sealed class TypedQuery : Component
{
    internal const int MaxLength = 24;

    internal Text _text = null!;
    internal string _hint = "";
    internal Func<bool> _isOpen = () => false;
    internal bool _pressToType;
    internal Button _press = null!;
    internal Image _face = null!;
    private bool _holding;
    private bool _pressed;

    public string Query { get; private set; } = "";

    /// <summary>The query changed; the screen filters by it.</summary>
    internal event Action<string>? Changed;

    public void Clear() => Set("");

    /// <summary>Whether what is typed goes into this field now.</summary>
    public bool Takes => _isOpen() && (!_pressToType || _pressed);

    protected override void OnCreate() => _press.OnClick.AddListener(Press);

    protected override void OnStart() => Show();

    protected override void OnUpdate()
    {
        var keys = Engine.Keys;
        if (_pressed && (keys.WasPressed(Key.Enter) || keys.WasPressed(Key.Escape)))
        {
            _pressed = false;
            Look();
        }

        if (!Takes)
        {
            LetGo();
            return;
        }

        keys.TextEntry = true;
        _holding = true;
        var query = Query;
        if (keys.WasPressed(Key.Delete) && query.Length > 0)
        {
            var last = query.Length > 1 && char.IsLowSurrogate(query[^1]) ? 2 : 1;
            query = query[..^last];
        }

        foreach (var typed in keys.Typed.Where(c => !char.IsControl(c)))
        {
            query += typed;
        }

        Set(query.Length > MaxLength ? query[..MaxLength] : query);
    }

    // A field inside its screen is switched off with it and hears no more frames: it lets go here too.
    protected override void OnDisable()
    {
        _pressed = false;
        LetGo();
    }

    protected override void OnDestroy() => _press.OnClick.RemoveListener(Press);

    private void Press()
    {
        _pressed = true;
        Look();
    }

    // The outline tells a field taking the typing from one waiting to be pressed.
    private void Look()
    {
        _face.OutlineColor = !_pressToType || _pressed ? Palette.Violet : Palette.VioletLight;
        _face.OutlineWidth = _pressed ? 5f : 3f;
    }

    // Closing the screen empties its field, so it opens the next time as it first did; a field that only
    // stopped taking the typing keeps what it holds.
    private void LetGo()
    {
        if (!_holding)
        {
            return;
        }

        Engine.Keys.TextEntry = false;
        _holding = false;
        if (!_isOpen())
        {
            Clear();
        }
    }

    private void Set(string query)
    {
        if (query == Query)
        {
            return;
        }

        Query = query;
        Show();
        Changed?.Invoke(query);
    }

    private void Show() => _text.Value = Query.Length > 0 ? Query : _hint;
}
