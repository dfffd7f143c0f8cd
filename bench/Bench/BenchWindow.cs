using System.Numerics;
using Content;
using EmojiEras.Desktop.Rendering;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace EmojiEras.Bench;

/// <summary>
/// What the stress bench draws with in its window: the game's own renderer for the game, and for the raw
/// loop the atlas and the font loaded straight into raylib, the way a hand-written loop would.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    private const float Tile = 100f;
    private const float Icon = 60f;
    private const float LabelSize = 16f;
    private static readonly Color TileColor = new(255, 251, 240, 255);
    private static readonly Color LabelColor = new(60, 50, 80, 255);
    private static readonly Color LineColor = new(120, 90, 200, 115);
    private readonly TextureCache _textures = new();
    private readonly UiFontSet _font;
    private readonly Texture2D _atlas;
    private readonly Font _rawFont;

    public BenchWindow()
    {
        var assets = ContentLoader.AssetsDirectory;
        var ttf = Path.Combine(assets, "fonts", "Comfortaa-Bold.ttf");
        _font = new UiFontSet(Path.Combine(assets, "fonts"), [], null);
        _font.Use("en");
        _atlas = Raylib.LoadTexture(Path.Combine(assets, "emoji", "atlas.png"));
        Raylib.GenTextureMipmaps(ref _atlas);
        Raylib.SetTextureFilter(_atlas, TextureFilter.Trilinear);
        _rawFont = Raylib.LoadFontEx(ttf, 32, null, 0);
    }

    public DrawListRenderer Renderer(Engine engine) => new(_textures, _font, engine.Log);

    /// <summary>The like-for-like loop over a copy of the game's draw list, with the game's uploaded textures and a plain font.</summary>
    public RawDrawList LikeForLike(DrawCommand[] commands) => new(commands, sprite => _textures.Get(sprite.Texture), _rawFont);

    public void DrawRaw(RawTile[] tiles, (Vector2 From, Vector2 To)[] lines)
    {
        Raylib.ClearBackground(new Color(236, 230, 246, 255));
        // Lines go first so that the tiles cover their ends.
        foreach (var (from, to) in lines)
        {
            Raylib.DrawLineEx(from, to, 1.5f, LineColor);
        }

        foreach (var tile in tiles)
        {
            var box = new Rectangle(tile.Centre.X - (Tile / 2f), tile.Centre.Y - (Tile / 2f), Tile, Tile);
            Raylib.DrawRectangleRounded(box, 0.2f, 6, TileColor);
            var source = new Rectangle(tile.Icon.X, tile.Icon.Y, tile.Icon.Width, tile.Icon.Height);
            // Centred across the tile but lifted 10 pixels to leave room for the label: with a
            // centre at y = 500 the icon spans 460 to 520 and the label starts at 528.
            var target = new Rectangle(tile.Centre.X - (Icon / 2f), tile.Centre.Y - (Icon / 2f) - 10f, Icon, Icon);
            Raylib.DrawTexturePro(_atlas, source, target, Vector2.Zero, 0f, Color.White);
            var size = Raylib.MeasureTextEx(_rawFont, tile.Label, LabelSize, 0f);
            Raylib.DrawTextEx(_rawFont, tile.Label, new Vector2(tile.Centre.X - (size.X / 2f), tile.Centre.Y + 28f), LabelSize, 0f, LabelColor);
        }
    }

    public void Dispose()
    {
        _textures.Dispose();
        _font.Dispose();
        Raylib.UnloadTexture(_atlas);
        Raylib.UnloadFont(_rawFont);
    }
}
