using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;

namespace Modes;

/// <summary>
/// Stacks the achievements' rows down their list, each as tall as its name and task need at the size they
/// are drawn: the count takes the width its figures measure, the name the rest of its line (two lines if it
/// must), and the task wraps under it. Laid out again when the texts change or the text size does.
/// </summary>
public sealed class AchievementRows : Component
{
    private const float Pad = 14f;
    private const float Gap = 16f;
    private const float Left = -300f;
    private const float Right = 410f;
    private const float BarHeight = 16f;

    // A label's box is kept this much taller than its lines, so rounding never makes the renderer shrink them.
    private const float Slack = 2f;

    internal RectTransform _list = null!;
    internal AchievementRow[] _rows = [];
    internal float _least = 144f;
    private float _laidOutAt;

    protected override void OnLateUpdate()
    {
        if (_rows.Length > 0 && _rows[0].Name.ShownSize() != _laidOutAt)
        {
            Layout();
        }
    }

    public void Layout()
    {
        var top = 0f;
        foreach (var row in _rows)
        {
            var height = Fit(row);
            row.Box.AnchoredPosition = new Vector2(row.Box.AnchoredPosition.X, -(top + (height / 2f)));
            top += height + Gap;
        }

        _list.SizeDelta = new Vector2(_list.SizeDelta.X, top);
        _laidOutAt = _rows.Length > 0 ? _rows[0].Name.ShownSize() : 0f;
    }

    // Places the row's parts from its top down and returns its height. A name too long to stand beside
    // the count takes the whole line, and the count a line of its own under it.
    private float Fit(AchievementRow row)
    {
        var countWidth = Math.Clamp(row.Progress.ShownWidth() + 10f, 120f, 300f);
        var countHeight = row.Progress.ShownHeight(countWidth) + Slack;
        var besideWidth = Right - countWidth - Gap - Left;
        var beside = row.Name.FitsWidth(besideWidth);
        var nameWidth = beside ? besideWidth : Right - Left;
        var nameHeight = row.Name.ShownHeight(nameWidth) + Slack;
        var countLine = beside ? 0f : countHeight;
        var taskWidth = Right - Left;
        var taskHeight = row.Task.ShownHeight(taskWidth) + Slack;
        var height = Math.Max(_least, Pad + nameHeight + countLine + taskHeight + Pad + BarHeight + Pad);
        row.Box.SizeDelta = new Vector2(row.Box.SizeDelta.X, height);

        var rowTop = height / 2f;
        Place(row.Name, Left, nameWidth, rowTop - Pad, nameHeight);
        var firstLine = row.Name.ShownSize() * TextLayout.LinePitch;
        var countTop = beside ? rowTop - Pad - ((firstLine - countHeight) / 2f) : rowTop - Pad - nameHeight;
        Place(row.Progress, Right - countWidth, countWidth, countTop, countHeight);
        Place(row.Task, Left, taskWidth, rowTop - Pad - nameHeight - countLine, taskHeight);
        var track = (RectTransform)row.Bar.Transform.Parent!;
        track.AnchoredPosition = new Vector2(track.AnchoredPosition.X, (-height / 2f) + Pad + (BarHeight / 2f));
        return height;
    }

    // A label's box by its left edge, width, top edge and height in the row.
    private static void Place(Text label, float left, float width, float top, float height)
    {
        var box = (RectTransform)label.Transform;
        box.SizeDelta = new Vector2(width, height);
        box.AnchoredPosition = new Vector2(left + (width / 2f), top - (height / 2f));
    }
}
