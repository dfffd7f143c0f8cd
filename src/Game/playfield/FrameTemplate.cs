using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace UI;

/// <summary>Builds one page of the button panel: rows stacked from the top; the pager sizes the page.</summary>
public static class FrameTemplate
{
    public const float Spacing = 12f;

    public static Template<Frame> Create(Engine engine)
    {
        var blocks = BlockTemplate.Create(engine);
        return new Template<Frame>(engine, e => Build(e, blocks));
    }

    public static Frame Build(Engine engine, Template<Block> blockTemplate)
    {
        var page = engine.CreateObject<RectTransform>("Page");
        var group = page.AddComponent<VerticalLayoutGroup>();
        group.Spacing = Spacing;
        var frame = page.AddComponent<Frame>();
        frame._group = group;
        frame._blockTemplate = blockTemplate;
        return frame;
    }
}
