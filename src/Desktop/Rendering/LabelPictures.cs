using System.Numerics;
using Raylib_cs;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// Labels drawn from pictures of whole labels. Under a software renderer every pixel a glyph's quad covers
/// runs the distance-field shader, every frame, and each label switches shader twice; a label that stays the
/// same is instead drawn once, glyph by glyph, into a shared texture, and from then on is one plain textured
/// quad from that texture, drawn with the default shader. Pictures are white and tinted as they are drawn,
/// and stand on whole physical pixels, so they are sampled texel for pixel.
/// </summary>
internal sealed class LabelPictures : IDisposable
{
    private const int AtlasWidth = 2048;
    private const int AtlasHeight = 1024;

    // Taller pictures (a page of wrapped text, a huge title) would crowd out the labels that repeat.
    private const int MaxPictureHeight = 256;

    private static readonly Color Clear = new(255, 255, 255, 0);

    private readonly LabelShelves<LabelKey> _shelves = new(AtlasWidth, AtlasHeight);
    private readonly List<Pending> _pending = [];
    private RenderTexture2D _target;
    private bool _unavailable;
    private long _frame;
    private int _drawn;

    /// <summary>How many labels the last frame drew from their pictures.</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>
    /// Draws the label from its picture and returns true, or returns false for it to be drawn glyph by glyph
    /// (its picture is then made at the end of the frame when it has been drawn two frames running).
    /// </summary>
    /// <param name="origin">The top left of the block of lines, in logical pixels.</param>
    public bool TryDraw(in LabelKey key, in LabelBlock block, Vector2 origin, Color tint)
    {
        if (_unavailable)
        {
            return false;
        }

        var scale = key.Scale;
        var margin = Margin(block.Size * scale);
        var width = (int)MathF.Ceiling(block.Widest * scale) + (2 * margin);
        var height = (int)MathF.Ceiling(block.Height * scale) + (2 * margin);
        if (height > MaxPictureHeight)
        {
            return false;
        }

        var (use, slot) = _shelves.Use(key, width, height, _frame);
        if (use == LabelUse.Render)
        {
            _pending.Add(new Pending(block, new Vector2(slot.X + margin, slot.Y + margin), scale, new Rectangle(slot.X, slot.Y, width, height)));
        }

        if (use != LabelUse.Draw)
        {
            return false;
        }

        var left = MathF.Round(origin.X * scale) - margin;
        var top = MathF.Round(origin.Y * scale) - margin;
        var source = new Rectangle(slot.X, AtlasHeight - slot.Y - height, width, -height);
        var destination = new Rectangle(left / scale, top / scale, width / scale, height / scale);
        Raylib.DrawTexturePro(_target.Texture, source, destination, Vector2.Zero, 0f, tint);
        _drawn++;
        return true;
    }

    /// <summary>Makes the pictures of the labels that asked for one this frame; call with no clip set.</summary>
    public void EndFrame()
    {
        if (_pending.Count > 0)
        {
            Render();
        }

        _shelves.EndFrame();
        _frame++;
        DrawnLastFrame = _drawn;
        _drawn = 0;
    }

    /// <summary>Forgets every picture and every one asked for: another face or display scale draws them all anew.</summary>
    public void Forget()
    {
        _pending.Clear();
        _shelves.Clear();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
        }
    }

    // The glyphs' quads and the distance field's soft edge reach past the line's box; accents and the
    // other face's shifted baseline a little further.
    private static int Margin(float physicalSize) => (int)MathF.Ceiling(physicalSize * 0.25f) + 2;

    private void Render()
    {
        if (_target.Id == 0)
        {
            _target = ColourOnlyTarget();
        }

        // Without a texture to draw into, every label keeps being drawn glyph by glyph.
        if (!Rlgl.FramebufferComplete(_target.Id))
        {
            _unavailable = true;
            Forget();
            return;
        }

        Raylib.BeginTextureMode(_target);

        // A place given back still holds its old picture: it is wiped to clear white, not blended over.
        Rlgl.SetBlendFactorsSeparate(Rlgl.ONE, Rlgl.ZERO, Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var pending in _pending)
        {
            Raylib.DrawRectangleRec(pending.Place, Clear);
        }

        Raylib.EndBlendMode();

        // Glyphs meet the picture as they would meet the screen, and its coverage adds up as on the
        // screen, so the picture drawn over the screen later gives the same pixels; the colour stays white.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var pending in _pending)
        {
            Render(pending);
        }

        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _pending.Clear();
    }

    // Pictures are flat, so the texture needs no depth buffer beside it (the window library's own render
    // texture makes one as large again).
    private static unsafe RenderTexture2D ColourOnlyTarget()
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = Rlgl.LoadTexture(null, AtlasWidth, AtlasHeight, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = AtlasWidth, Height = AtlasHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    private static void Render(in Pending pending)
    {
        var block = pending.Block;
        if (block.IsSdf)
        {
            Raylib.BeginShaderMode(block.Shader);
        }

        for (var i = 0; i < block.Lines.Count; i++)
        {
            var at = pending.Origin + (block.LineOffset(i) * pending.Scale);
            if (!block.IsSdf)
            {
                at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            }

            Raylib.DrawTextPro(block.Font, block.Lines[i], at, Vector2.Zero, 0f, block.FaceSize * pending.Scale, 0f, Color.White);
        }

        if (block.IsSdf)
        {
            Raylib.EndShaderMode();
        }
    }

    private readonly record struct Pending(LabelBlock Block, Vector2 Origin, float Scale, Rectangle Place);
}
