using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace UI;

/// <summary>Builds one row of the button panel: a strip as wide as the widest row limit, items side by side.</summary>
public static class BlockTemplate
{
    public const float Width = 840f;
    public const float Height = 250f;
    public const float Spacing = 10f;

    public static Template<Block> Create(Engine engine) => new(engine, Build);

    public static Block Build(Engine engine)
    {
        var row = engine.CreateObject<RectTransform>("Row");
        ((RectTransform)row.Transform).SizeDelta = new Vector2(Width, Height);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing;
        var block = row.AddComponent<Block>();
        block._layout = layout;
        return block;
    }
}
