using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Items;

namespace UI;

/// <summary>One row of the button panel; its layout group lays the row's items out side by side.</summary>
public sealed class Block : Component
{
    private readonly List<Item> _items = [];
    internal HorizontalLayoutGroup _layout = null!;

    internal HorizontalLayoutGroup Layout => _layout;

    internal IReadOnlyList<Item> Items => _items;

    public void AddItem(Item item) => _items.Add(item);

    public RectTransform[] GetTransformFromItem() => [.. _items.Select(item => (RectTransform)item.Transform)];

    /// <summary>Takes the row's last item off its list; the caller gives it its new parent.</summary>
    public Item GetLastItem()
    {
        var last = _items[^1];
        _items.RemoveAt(_items.Count - 1);
        return last;
    }

    /// <summary>Takes the row's first item off its list; the caller gives it its new parent.</summary>
    public Item GetFirstItem()
    {
        var first = _items[0];
        _items.RemoveAt(0);
        return first;
    }
}
