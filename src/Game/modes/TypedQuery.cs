using EmojiEras.Platform;
using EmojiEras.Platform.Input;
using EmojiEras.Platform.UI;

namespace Modes;

/// <summary>
/// A search field that takes what is typed while its screen is open: letters are added, Backspace takes
/// the last one away, and the shortcuts that are single letters stand aside meanwhile. It shows its
/// hint while empty and empties when its screen closes.
/// </summary>
public sealed class TypedQuery : Component
{
    internal const int MaxLength = 24;

    internal Text _text = null!;
    internal string _hint = "";
    internal Func<bool> _isOpen = () => false;
    private bool _holding;

    public string Query { get; private set; } = "";

    /// <summary>The query changed; the screen filters by it.</summary>
    internal event Action<string>? Changed;

    public void Clear() => Set("");

    protected override void OnStart() => Show();

    protected override void OnUpdate()
    {
        var keys = Engine.Keys;
        if (!_isOpen())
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
    protected override void OnDisable() => LetGo();

    // Closing the screen empties its field, so it opens the next time as it first did.
    private void LetGo()
    {
        if (!_holding)
        {
            return;
        }

        Engine.Keys.TextEntry = false;
        _holding = false;
        Clear();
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
