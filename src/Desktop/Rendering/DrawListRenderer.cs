using System.Numerics;
using EmojiEras.Platform.Rendering;
using Raylib_cs;

namespace EmojiEras.Desktop.Rendering;

/// <summary>Draws an engine draw list, command by command, in order.</summary>
internal sealed class DrawListRenderer(TextureCache textures, UiFontSet fonts, Action<string> log) : IDisposable
{
    private readonly SpriteRenderer _sprites = new(textures);
    private readonly TextRenderer _text = new(fonts, log);
    private ScreenRect? _clip;

    /// <summary>Draws text from now on with the font of the language the game speaks.</summary>
    /// <exception cref="InvalidDataException">A font file cannot be read.</exception>
    public void Speak(string languageCode) => fonts.Use(languageCode);

    /// <summary>How many labels the last frame drew, and how many of them from their pictures.</summary>
    public (int Labels, int FromPictures) LabelsLastFrame => _text.LastFrame;

    /// <summary>The whole text of the cut label whose tip the last frame showed; null for none.</summary>
    public string? TipShown { get; private set; }

    /// <param name="scale">The window's scale: the list is laid out in its logical pixels, text is sharpened for its physical ones.</param>
    /// <param name="pointer">Where the pointer is, in logical pixels; a label cut short under it shows whole.</param>
    /// <param name="focus">Where the keys' focus rests, in logical pixels; a label cut short there shows whole when the pointer shows none.</param>
    public void Draw(DrawList list, WindowScale scale, Vector2? pointer = null, ScreenRect? focus = null)
    {
        _text.Scale = scale.Scale;
        Raylib.ClearBackground(RaylibColor.From(list.Background));
        Rlgl.DisableBackfaceCulling();
        // By index: the list is only known as read-only, and its enumerator would be boxed every frame.
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            SetClip(command.Clip);
            DrawOne(command);
        }

        SetClip(null);
        TipShown = CutTextTip.Draw(_text, pointer, focus, new Vector2(scale.Width, scale.Height));

        _text.EndFrame();
    }

    public void Dispose() => _text.Dispose();

    private void DrawOne(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Sprite:
                _sprites.Draw(command);
                break;
            case DrawKind.Rect:
                ShapeRenderer.DrawRect(command);
                break;
            case DrawKind.Text:
                _text.Draw(command);
                break;
            case DrawKind.Line:
                ShapeRenderer.DrawLine(command);
                break;
            case DrawKind.Lines:
                ShapeRenderer.DrawLines(command);
                break;
            case DrawKind.Circle:
                ShapeRenderer.DrawCircle(command);
                break;
        }
    }

    // Scissor changes flush the batch, so the rectangle is only set again when a mask starts or ends.
    private void SetClip(ScreenRect? clip)
    {
        if (clip == _clip)
        {
            return;
        }

        if (_clip is not null)
        {
            Raylib.EndScissorMode();
        }

        _clip = clip;
        if (clip is { } rect)
        {
            var left = (int)MathF.Floor(rect.X);
            var top = (int)MathF.Floor(rect.Y);
            Raylib.BeginScissorMode(left, top, (int)MathF.Ceiling(rect.Right) - left, (int)MathF.Ceiling(rect.Bottom) - top);
        }
    }
}
