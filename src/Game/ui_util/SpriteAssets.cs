using EmojiEras.Platform;
using RenderSprite = EmojiEras.Platform.Rendering.Sprite;

namespace Utils;

/// <summary>
/// Turns the picture names that content carries into the loaded pictures. Emoji pictures sit in the
/// atlas under "emoji/"; a name that was never loaded (a headless run, a test) shows no picture.
/// </summary>
public static class SpriteAssets
{
    public const string EmojiPrefix = "emoji/";

    public static RenderSprite? Emoji(Engine engine, Content.Sprite? icon)
    {
        if (icon is null)
        {
            return null;
        }

        var name = EmojiPrefix + icon.Key;
        return engine.Assets.Contains(name) ? engine.Assets.Load<RenderSprite>(name) : null;
    }
}
