/*
 * Builds what records play and tracks achievements, and the toast and two sheets that show them.
 * Compose puts the recorder and tracker on the systems object first, because the toast and the
 * sheets are handed references to them, and the same list of era groups goes to the tracker and
 * the statistics view. Sheet makes the card, title and close button for both screens, and
 * RecipesParts uses it too. Labels for changing figures are built empty and handed to the views,
 * whose Refresh each sheet holds in _refresh.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;
using EncyclopediaSystem;
using Languages;
using Modes;
using Utils;

namespace Scenes;

/// <summary>
/// The record of play and the achievements: the recorder and tracker on the systems object, the toast for
/// an achievement earned, and the two screens that show them, each a cream card like the encyclopedia's.
/// </summary>
internal static class RecordParts
{
    /// <summary>
    /// The step from one row's top to the next. Rows are built 16 shorter, which leaves the gap
    /// between them, and the view is seven steps high, 1120.
    /// </summary>
    private const float RowPitch = 160f;
    private const int ChartColumns = 24;
    private const float ChartHeight = 330f;
    private static readonly Vector2 ViewSize = new(920f, 7f * RowPitch);

    /// <summary>
    /// What Compose built, for the caller to wire further. List is the scroll of the achievements
    /// sheet; the statistics sheet has none.
    /// </summary>
    public sealed record Record(PlayRecorder Recorder, AchievementTracker Tracker, ModeSheet Achievements, ModeSheet Stats, ScrollRect List);

    public static Record Compose(Engine engine, RectTransform root, RectTransform notices, SceneObject systems, GameContent content, Encyclopedia encyclopedia)
    {
        // Built once and shared, so the tracker and the statistics sheet work from the same groups
        // in the same order.
        var groups = EraGroups.Build(content.Levels);
        var recorder = systems.AddComponent<PlayRecorder>();
        recorder._levels = content.Levels;
        recorder._encyclopedia = encyclopedia;
        // Comes after the recorder, which it holds a reference to; the toast and the achievements
        // sheet below then hold the tracker.
        var tracker = systems.AddComponent<AchievementTracker>();
        tracker._recorder = recorder;
        tracker._encyclopedia = encyclopedia;
        tracker._levels = content.Levels;
        tracker._groups = groups;
        Toast(engine, notices, systems, tracker);
        var (achievements, list) = AchievementsSheet(engine, root, tracker);
        var stats = StatsSheet(engine, root, recorder, encyclopedia, groups);
        return new Record(recorder, tracker, achievements, stats, list);
    }

    // Under the top bar, clear of the discovery toast beneath the goal panel.
    private static void Toast(Engine engine, RectTransform notices, SceneObject systems, AchievementTracker tracker)
    {
        var anchor = new Vector2(0.5f, 1f);
        // The position counts down from the top edge: past the bar, a gap of 20, then 65, which is
        // half the card's height of 130. Change the height and the 65 must follow, as must the
        // corner radius of 65 that rounds the ends.
        var (queue, card) = NoticeParts.Notice(engine, notices, systems, "Achievement", new Vector2(620f, 130f), new Vector2(0f, -MainScene.TopBarHeight - 20f - 65f), anchor, new Vector2(0f, 160f));
        UiParts.Card(card, Palette.VioletDeep, 65f, 10f);
        var toast = systems.AddComponent<AchievementToast>();
        toast._tracker = tracker;
        toast._notices = queue;
        var star = UiParts.Picture(UiParts.Rect(engine, "Star", card, new Vector2(90f), new Vector2(-240f, 0f)));
        star.Sprite = SpriteAssets.Ui(engine, "star");
        star.Color = Palette.Gold;
        UiParts.Label(UiParts.Rect(engine, "Heading", card, new Vector2(300f, 40f), new Vector2(-20f, 30f)), Words.Of(engine).Get(TextKeys.AchievementToast), 28f, Palette.Gold);
        // The count and the name start blank and are handed to the toast; the heading is fixed
        // text, so no reference to it is kept.
        toast._count = UiParts.Label(UiParts.Rect(engine, "Count", card, new Vector2(140f, 40f), new Vector2(210f, 30f)), "", 28f, Palette.Lavender);
        toast._name = UiParts.Label(UiParts.Rect(engine, "Name", card, new Vector2(440f, 56f), new Vector2(40f, -25f)), "", 40f, Color.White);
    }

    /// <summary>A cream card over a dimmed field, with its title on top and its close button at the foot.</summary>
    public static (ModeSheet Sheet, RectTransform Card) Sheet(Engine engine, RectTransform root, string name, string title)
    {
        // The sheet component sits on the holder and the visible part on a child, Content, which
        // is what _content points to. Hiding that child therefore leaves the holder, and any view
        // a caller adds to it, active.
        var holder = UiParts.Stretch(engine, name, root);
        var sheet = holder.SceneObject.AddComponent<ModeSheet>();
        var content = UiParts.Stretch(engine, "Content", holder);
        sheet._content = content.SceneObject;
        var (modal, _, card) = PanelParts.Modal(engine, content, EncyclopediaParts.CardSize, Vector2.Zero, 64f, 20f);
        UiParts.SheetTitle(engine, card, title);
        sheet._closeButton = IqParts.PillButton(engine, card, Words.Of(engine).Get(TextKeys.CommonClose), new Vector2(0f, -690f));
        // Needs both the modal and the finished close button, so it comes last. Callers put their
        // own parts on the returned card afterwards.
        PanelParts.Register(modal, sheet._closeButton, PanelPause.Backdrop);
        return (sheet, card);
    }

    private static (ModeSheet Sheet, ScrollRect List) AchievementsSheet(Engine engine, RectTransform root, AchievementTracker tracker)
    {
        var (sheet, card) = Sheet(engine, root, "Achievements", Words.Of(engine).Get(TextKeys.AchievementsTitle));
        var view = sheet.SceneObject.AddComponent<AchievementsView>();
        view._tracker = tracker;
        var pill = UiParts.Rect(engine, "Counter", card, new Vector2(240f, 60f), new Vector2(0f, 620f));
        UiParts.Card(pill, Palette.Violet, 30f, 4f);
        view._counter = UiParts.Label(pill, "", 34f, Color.White);
        UiParts.Grows(pill, view._counter, new Vector2(60f, 0f), new Vector2(520f, 60f));
        // The list is given its full height before any row exists: ten achievements would make it
        // 1600 high, to scroll behind a view of 1120.
        var (scroll, list) = List(engine, card, Achievements.All.Count * RowPitch);
        // Row i stands for achievement i in Achievements.All. The spread builds the rows at once,
        // and the layout component below gets this same collection, so view and layout act on the
        // same rows.
        view._rows = [.. Achievements.All.Select((a, i) => Row(engine, list, a.Id, i))];
        view._layout = list.SceneObject.AddComponent<AchievementRows>();
        view._layout._list = list;
        view._layout._rows = view._rows;
        // Equal to the height Row gives each row, 144. The two are written separately and have to
        // be changed together.
        view._layout._least = RowPitch - 16f;
        sheet._refresh = view.Refresh;
        return (sheet, scroll);
    }

    private static AchievementRow Row(Engine engine, RectTransform list, string id, int index)
    {
        // The anchor is the list's top left corner, so the centre lies half a view across and half
        // a step down: index 0 at (460, -80), index 1 at (460, -240). The row is 880 wide, 20 in
        // from each side of the view.
        var row = UiParts.Rect(engine, id, list, new Vector2(ViewSize.X - 40f, RowPitch - 16f), new Vector2(ViewSize.X / 2f, -(index + 0.5f) * RowPitch), new Vector2(0f, 1f));
        UiParts.Card(row, Palette.Lavender, 36f, 0f);
        var star = UiParts.Picture(UiParts.Rect(engine, "Star", row, new Vector2(84f), new Vector2(-370f, 8f)));
        star.Sprite = SpriteAssets.Ui(engine, "star");
        var name = UiParts.Label(UiParts.Rect(engine, "Name", row, new Vector2(520f, 50f), new Vector2(-40f, 34f)), "", 40f, Palette.VioletDeep);
        name.HorizontalAlign = HorizontalAlign.Left;
        // The name may take two lines and the task wraps, so a row's text can need more than the
        // boxes given here.
        name.MaxLines = 2;
        var task = UiParts.Label(UiParts.Rect(engine, "Task", row, new Vector2(520f, 40f), new Vector2(-40f, -12f)), "", 28f, Palette.InkSoft);
        task.HorizontalAlign = HorizontalAlign.Left;
        task.Wrap = true;
        var progress = UiParts.Label(UiParts.Rect(engine, "Progress", row, new Vector2(200f, 50f), new Vector2(310f, 20f)), "", 36f, Palette.Ink);
        var track = UiParts.Rect(engine, "Track", row, new Vector2(720f, 16f), new Vector2(40f, -52f));
        UiParts.Card(track, Palette.Tray, 8f, 0f).IsTrack = true;
        // Anchor and pivot both sit at the middle of the left edge, so a change of width moves the
        // right end alone. With a centred pivot the bar would spread both ways from its middle. It
        // starts as wide as the track.
        var fill = UiParts.Rect(engine, "Bar", track, track.SizeDelta, Vector2.Zero, new Vector2(0f, 0.5f));
        fill.Pivot = new Vector2(0f, 0.5f);
        var bar = UiParts.Picture(fill);
        bar.CornerRadius = 8f;
        bar.IsGaugeFill = true;
        // The last value is the track's width, 720, handed on as the measure of a full bar: half
        // done would be 360.
        return new AchievementRow(row, star, name, task, progress, bar, track.SizeDelta.X);
    }

    // A list scrolled upright in a viewport pinned by its top edge, as the encyclopedia's is.
    private static (ScrollRect Scroll, RectTransform List) List(Engine engine, RectTransform card, float height)
    {
        // The viewport is the middle value and is dropped, as neither caller's sheet places
        // anything in it. The list is as wide as the view, so it overflows in height alone.
        var (scroll, _, list) = UiParts.UprightList(engine, card, ViewSize, 560f, "Rows", new Vector2(ViewSize.X, height));
        return (scroll, list);
    }

    private static ModeSheet StatsSheet(Engine engine, RectTransform root, PlayRecorder recorder, Encyclopedia encyclopedia, List<EraGroup> groups)
    {
        var (sheet, card) = Sheet(engine, root, "Statistics", Words.Of(engine).Get(TextKeys.StatsTitle));
        var view = sheet.SceneObject.AddComponent<StatsView>();
        view._recorder = recorder;
        view._encyclopedia = encyclopedia;
        view._groups = groups;
        // The last two numbers are column and row, so the four figures fill a block of two by two:
        // time and opened above, merges and hints below.
        view._time = Figure(engine, card, Words.Of(engine).Get(TextKeys.StatsTime), 0, 0);
        view._opened = Figure(engine, card, Words.Of(engine).Get(TextKeys.StatsOpened), 1, 0);
        view._merges = Figure(engine, card, Words.Of(engine).Get(TextKeys.StatsMerges), 0, 1);
        view._hints = Figure(engine, card, Words.Of(engine).Get(TextKeys.StatsHints), 1, 1);
        Chart(engine, card, view);
        // ToArray matters here: the lines are read twice below, and a lazy query would run EraLine
        // again for the second read, building a second set of strips and pairing names from one
        // set with counts from the other.
        var lines = groups.Select((group, i) => EraLine(engine, card, group.Name, i)).ToArray();
        // Names and counts are kept in the order of the groups, so one index finds the group, its
        // name label and its count label.
        view._eras = [.. lines.Select(line => line.Name)];
        view._eraCounts = [.. lines.Select(line => line.Count)];
        sheet._refresh = view.Refresh;
        return sheet;
    }

    // Two strips a row: what is counted above, the figure below, each near its edge of the strip: on a small
    // window both are drawn at the readable floor, taller than their boxes, and would meet in the middle.
    private static Text Figure(Engine engine, RectTransform card, string what, int column, int row)
    {
        // Columns 0 and 1 centre on -230 and 230, which leaves 20 between strips 440 wide. Rows 0
        // and 1 centre on 565 and 425, which leaves 16 between strips 124 high.
        var strip = UiParts.Rect(engine, what, card, new Vector2(440f, 124f), new Vector2((column - 0.5f) * 460f, 565f - (row * 140f)));
        UiParts.Card(strip, Palette.Lavender, 40f, 0f);
        UiParts.Label(UiParts.Rect(engine, "What", strip, new Vector2(420f, 40f), new Vector2(0f, 34f)), what, 30f, Palette.InkSoft);
        return UiParts.Label(UiParts.Rect(engine, "Figure", strip, new Vector2(420f, 60f), new Vector2(0f, -28f)), "", 48f, Palette.VioletDeep);
    }

    private static void Chart(Engine engine, RectTransform card, StatsView view)
    {
        // The box is 140 higher than the plot, to make room for the heading above it and the two
        // axis labels below. It spans -140 to 330 on the card, between the figures and the era
        // lines.
        var box = UiParts.Rect(engine, "Chart", card, new Vector2(900f, ChartHeight + 140f), new Vector2(0f, 95f));
        UiParts.Card(box, Palette.Cream, 32f, 0f);
        UiParts.Label(UiParts.Rect(engine, "Heading", box, new Vector2(860f, 40f), new Vector2(0f, (ChartHeight / 2f) + 40f)), Words.Of(engine).Get(TextKeys.StatsChart), 30f, Palette.InkSoft);
        var plot = UiParts.Rect(engine, "Plot", box, new Vector2(760f, ChartHeight), new Vector2(30f, -10f));
        // 760 over 24 columns is about 31.7 a column; Bar takes 6 off that for the gap.
        var pitch = plot.SizeDelta.X / ChartColumns;
        view._bars = [.. Enumerable.Range(0, ChartColumns).Select(i => Bar(engine, plot, i, pitch))];
        // The view gets the plot's height, 330, along with the bars, so it can size them without
        // measuring the plot.
        view._chartHeight = ChartHeight;
        // The label's upper edge is level with the plot's, both at 155 in the box, so the figure
        // reads as the value at full height. It ends at -360, just left of the plot.
        view._chartTop = UiParts.Label(UiParts.Rect(engine, "Most", box, new Vector2(90f, 40f), new Vector2(-405f, (ChartHeight / 2f) - 30f)), "", 30f, Palette.Ink);
        UiParts.Label(UiParts.Rect(engine, "Start", box, new Vector2(120f, 36f), new Vector2(-340f, -(ChartHeight / 2f) - 45f)), "0", 26f, Palette.InkSoft);
        view._chartEnd = UiParts.Label(UiParts.Rect(engine, "End", box, new Vector2(220f, 36f), new Vector2(320f, -(ChartHeight / 2f) - 45f)), "", 26f, Palette.InkSoft);
    }

    private static RectTransform Bar(Engine engine, RectTransform plot, int index, float pitch)
    {
        // Anchored to the plot's bottom left corner and centred in its column: bar 0 at about
        // 15.8, bar 1 at 47.5. The pivot set next is the middle of the bottom edge, so a bar grows
        // upward from the floor. Until sized it is a sliver 4 high.
        var bar = UiParts.Rect(engine, $"Bar {index + 1}", plot, new Vector2(pitch - 6f, 4f), new Vector2((index + 0.5f) * pitch, 0f), Vector2.Zero);
        bar.Pivot = new Vector2(0.5f, 0f);
        UiParts.Card(bar, index % 2 == 0 ? Palette.Violet : Palette.VioletDeep, 6f, 0f);
        return bar;
    }

    // Two columns of eras, each line its name and how many of its emoji are opened.
    // The count has a label of its own at the right, so a long era name shrinks or ends in "…" and
    // never takes the count with it.
    private static (Text Name, Text Count) EraLine(Engine engine, RectTransform card, string era, int index)
    {
        const float width = 440f;
        const float countWidth = EraLines.LeastCount;
        const float pad = EraLines.Pad;
        // Even indexes go left and odd ones right, and integer division gives the row: index 0
        // lands at (-230, -200), 1 at (230, -200) and 2 at (-230, -266). A step of 66 leaves 8
        // between strips 58 high.
        var line = UiParts.Rect(engine, $"Era {era}", card, new Vector2(width, 58f), new Vector2(((index % 2) - 0.5f) * 460f, -200f - ((index / 2) * 66f)));
        UiParts.Card(line, Palette.Lavender, 29f, 0f);
        // Three pads are taken off: before the name, between name and count, and after the count.
        // The name box thus starts one pad from the left edge and the count box ends one pad from
        // the right.
        var nameWidth = width - countWidth - (3f * pad);
        var name = UiParts.Label(UiParts.Rect(engine, "Name", line, new Vector2(nameWidth, 50f), new Vector2((-width / 2f) + pad + (nameWidth / 2f), 0f)), era, 28f, Palette.Ink);
        name.HorizontalAlign = HorizontalAlign.Left;
        var count = UiParts.Label(UiParts.Rect(engine, "Count", line, new Vector2(countWidth, 50f), new Vector2((width / 2f) - pad - (countWidth / 2f), 0f)), "", 28f, Palette.Ink);
        count.HorizontalAlign = HorizontalAlign.Right;
        return (name, count);
    }
}
