using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace UI;

/// <summary>One page of the button panel: up to three rows stacked by its layout group.</summary>
public sealed class Frame : Component
{
    internal VerticalLayoutGroup _group = null!;
    internal Template<Block> _blockTemplate = null!;
    private readonly List<Block> _blocks = [];

    public List<Block> Blocks => _blocks;

    public void CreateBlock() => _blocks.Add(_blockTemplate.Clone(_group.Transform));
}
