using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace UI;

/// <summary>Builds one dot of the page indicator.</summary>
public static class ToggleTemplate
{
    public const float Size = 28f;

    public static Template<Toggle> Create(Engine engine) => new(engine, Build);

    public static Toggle Build(Engine engine)
    {
        var dot = engine.CreateObject<RectTransform>("Page toggle");
        ((RectTransform)dot.Transform).SizeDelta = new Vector2(Size);
        var image = dot.AddComponent<Image>();
        image.CornerRadius = Size / 2f;
        return dot.AddComponent<Toggle>();
    }
}
