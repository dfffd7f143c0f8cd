using EmojiEras.Platform;
using RenderSprite = EmojiEras.Platform.Rendering.Sprite;

namespace Utils;

/// <summary>
/// Turns picture names into the loaded pictures. Emoji pictures sit in the atlas under "emoji/", the
/// game's own icons under "ui/"; a name that was never loaded (a headless run, a test) shows no picture.
/// </summary>
public static class SpriteAssets
{
    public const string EmojiPrefix = "emoji/";
    public const string UiPrefix = "ui/";

    public static RenderSprite? Emoji(Engine engine, Content.Sprite? icon) =>
        icon is null ? null : Find(engine, EmojiPrefix + icon.Key);

    public static RenderSprite? Ui(Engine engine, string name) => Find(engine, UiPrefix + name);

    private static RenderSprite? Find(Engine engine, string name) =>
        engine.Assets.Contains(name) ? engine.Assets.Load<RenderSprite>(name) : null;
}
