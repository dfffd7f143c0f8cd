using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace EncyclopediaSystem;

/// <summary>
/// Places the book's shelves down its list: each era's heading on a row of its own, then its entries a
/// few a row. Larger text takes fewer, wider entries a row, so a long name keeps a readable size; the rows
/// keep their pitch, which is the scrolled list's snapping grid.
/// </summary>
public sealed class ShelfGrid : Component
{
    internal EncyclopediaShelves _shelves = null!;
    internal RectTransform _list = null!;
    internal float _rowPitch = 130f;

    /// <summary>Room an entry keeps from its neighbours, left and right together.</summary>
    internal float _gap = 10f;
    private int _columns;

    /// <summary>Entries a row at a text size: six at the game's own size, one fewer for each larger step.</summary>
    public static int ColumnsFor(float textScale) => textScale switch
    {
        <= 1.01f => 6,
        <= 1.26f => 5,
        _ => 4,
    };

    protected override void OnLateUpdate()
    {
        if (ColumnsFor(Engine.Accessibility.TextScale) != _columns)
        {
            Arrange();
        }
    }

    public void Arrange()
    {
        _columns = ColumnsFor(Engine.Accessibility.TextScale);
        var width = _list.SizeDelta.X;
        var pitch = width / _columns;
        var row = 0;
        for (var g = 0; g < _shelves._groups.Count; g++)
        {
            var heading = (RectTransform)_shelves._headings[g].Transform;
            heading.AnchoredPosition = new Vector2(width / 2f, -(row + 0.5f) * _rowPitch);
            row++;
            var emoji = _shelves._groups[g].Emoji;
            for (var i = 0; i < emoji.Count; i++)
            {
                var slot = (RectTransform)_shelves._entries[emoji[i]].Transform;
                slot.SizeDelta = new Vector2(pitch - _gap, slot.SizeDelta.Y);
                slot.AnchoredPosition = new Vector2(((i % _columns) + 0.5f) * pitch, -(row + (i / _columns) + 0.5f) * _rowPitch);
            }

            row += (emoji.Count + _columns - 1) / _columns;
        }

        _list.SizeDelta = new Vector2(width, row * _rowPitch);
    }
}
