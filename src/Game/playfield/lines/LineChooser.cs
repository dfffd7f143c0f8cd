using EmojiEras.Platform;

namespace Items.LineSystem;

/// <summary>
/// Chooses again, once a frame for every merge line of a layer, which of the things in reach get a line:
/// an item's own when it or its reach changed, and every item's when anything in reach moved. A still
/// field costs one look at each item; asking every line to look at everything in its reach would cost the
/// hundreds of neighbours a crowded circle holds.
/// </summary>
public sealed class LineChooser : Component
{
    private readonly List<MergeLine> _lines = [];

    internal void Add(MergeLine line)
    {
        if (line._chooserSlot >= 0)
        {
            return;
        }

        line._chooserSlot = _lines.Count;
        _lines.Add(line);
    }

    // The last line takes the leaver's place, so a thousand items leaving the field cost a thousand steps.
    internal void Remove(MergeLine line)
    {
        var slot = line._chooserSlot;
        if (slot < 0)
        {
            return;
        }

        var last = _lines[^1];
        _lines[slot] = last;
        last._chooserSlot = slot;
        _lines.RemoveAt(_lines.Count - 1);
        line._chooserSlot = -1;
    }

    // The layer is made before any item, so this runs before the items' own late updates: the choice is
    // made on where the updates and tweens put things, and drawn where the frame leaves them.
    protected override void OnLateUpdate()
    {
        var anyMoved = false;
        foreach (var line in _lines)
        {
            anyMoved |= line.NoteOwnMove();
        }

        foreach (var line in _lines)
        {
            line.ChooseIfChanged(anyMoved);
        }
    }
}
