using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Languages;
using Utils;

namespace SaveSaveSystem;

/// <summary>
/// Tells the player, for a few seconds at the start, that the saved progress could not be read and where
/// its copy lies; the warning line on standard error says the same for whoever reads the log. The card
/// grows to the lines its text takes at the size it is drawn, so no line is cut on a small window; a
/// path too long for a few lines loses its middle (the log keeps it whole).
/// </summary>
public sealed class SaveNotice : Component
{
    internal const float ShowSeconds = 8f;
    private const int MaxPathLines = 3;
    private const string Gap = "...";

    internal SceneObject _panel = null!;
    internal Text _text = null!;

    /// <summary>The room between the card's edge and its text, in canvas units.</summary>
    internal float _padding;
    private string _copy = "";
    private float _left;

    internal static string Message(Words words, string copy) => words.Format(TextKeys.SaveUnreadable, ("path", copy));

    protected override void OnStart()
    {
        if (Engine.Preferences.LostCopyPath is not { } copy)
        {
            _panel.SetActive(false);
            return;
        }

        _copy = copy;
        _text.Value = Message(Words.Of(Engine), copy);
        _panel.SetActive(true);
        Fit();
        _left = ShowSeconds;
        EventBus.OnMouseDown += Hide;
    }

    protected override void OnUpdate()
    {
        if (_left <= 0f)
        {
            return;
        }

        _left -= Engine.Time.DeltaTime;
        if (_left <= 0f)
        {
            Hide();
        }
    }

    // The window may change size while the notice shows.
    protected override void OnLateUpdate()
    {
        if (_left > 0f)
        {
            Fit();
        }
    }

    protected override void OnDestroy() => EventBus.OnMouseDown -= Hide;

    /// <summary>
    /// The text for a box <paramref name="perLine"/> characters wide, its path shortened in the middle
    /// when it would take more than a few lines, and the lines that text takes.
    /// </summary>
    internal static (string Text, int Lines) Layout(Words words, string copy, int perLine)
    {
        perLine = Math.Max(perLine, 2 * Gap.Length);
        var room = MaxPathLines * perLine;
        if (copy.Length > room)
        {
            var keep = room - Gap.Length;
            copy = string.Concat(copy.AsSpan(0, keep / 2), Gap, copy.AsSpan(copy.Length - (keep - (keep / 2))));
        }

        var text = Message(words, copy);
        return (text, LineCount(text, perLine));
    }

    // Lines as the text wraps at spaces, a word longer than a line filling whole lines of its own.
    private static int LineCount(string text, int perLine)
    {
        var lines = 1;
        var used = 0;
        foreach (var word in text.Split(' '))
        {
            var length = word.Length;
            if (used > 0 && used + 1 + length <= perLine)
            {
                used += 1 + length;
                continue;
            }

            if (used > 0)
            {
                lines++;
            }

            lines += (Math.Max(length, 1) - 1) / perLine;
            used = length - ((Math.Max(length, 1) - 1) / perLine * perLine);
        }

        return lines;
    }

    // The path is shortened by a count of characters; the card's height is measured from the lines the text
    // really breaks into at the size it is drawn, the player's text size included.
    private void Fit()
    {
        var card = (RectTransform)_panel.Transform;
        var size = _text.ShownSize();
        var width = card.SizeDelta.X - (2f * _padding);
        _text.Value = Layout(Words.Of(Engine), _copy, (int)(width / (ReadableText.GlyphWidth * size))).Text;
        card.SizeDelta = new Vector2(card.SizeDelta.X, _text.ShownHeight(width) + 1f + (2f * _padding));
    }

    private void Hide()
    {
        EventBus.OnMouseDown -= Hide;
        _left = 0f;
        _panel.SetActive(false);
    }
}
