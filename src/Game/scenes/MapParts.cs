/*
 * Builds the level map and wires up what is played or opened from it: replays, the daily puzzle,
 * the workshop and the achievements and stats sheets. Compose does the assembly in order of need:
 * the star keeper goes into the replay session, that one session is shared by the map, the daily
 * game and the workshop, and the map then receives all of them. The helpers below make the
 * buttons, the scrolling list with its tiles, and the card that ends a replay. Text and stars that
 * depend on progress are left blank here and handed over as references for the components to fill.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;
using EncyclopediaSystem;
using Languages;
using Modes;
using Utils;

namespace Scenes;

/// <summary>
/// The level map, opened by pressing the level pill: every campaign level by era, six a row under the
/// era's sign, with the replay that a finished level starts and the card that ends it.
/// </summary>
internal static class MapParts
{
    private const int Columns = 6;
    private const float ColumnPitch = 150f;
    private const float RowPitch = 160f;
    private const float HeadingPitch = 110f;
    /// <summary>
    /// Six columns of 150 plus 20 make 920 wide; the spare 20 is the margin of 10 on either side
    /// that Row starts its cells from.
    /// </summary>
    private static readonly Vector2 ViewSize = new(Columns * ColumnPitch + 20f, 940f);

    // Room beside a top pill's label: its inset and a little air before its round ends.
    private static readonly Vector2 PillPadding = new(60f, 8f);

    /// <summary>
    /// What the caller needs to open these screens from elsewhere, with the scroll so that it can
    /// join the lists the desk commands handle.
    /// </summary>
    public sealed record Map(ModeSheet Sheet, LevelMap View, ReplaySession Replay, DailyGame Daily, Workshop Workshop, ScrollRect List);

    /// <summary>
    /// The presenter must already have its spawner and progress: both are read once here, so
    /// replacing them on the presenter later would not reach the workshop. The achievements and
    /// stats sheets must exist too, since the map's buttons are bound to them.
    /// </summary>
    public static Map Compose(Engine engine, RectTransform root, SceneObject systems, GameContent content, LevelPresenter presenter, Encyclopedia encyclopedia, PlayRecorder recorder, Text levelLabel, ModeSheet achievements, ModeSheet stats, Button completedNext, RectTransform goalPanel, Text eraLabel)
    {
        var keeper = systems.AddComponent<StarKeeper>();
        keeper._recorder = recorder;
        keeper._levels = content.Levels;
        keeper._rules = content.RulesOfMerge;
        var replay = Replay(engine, root, systems, presenter, recorder, keeper, levelLabel, eraLabel, content.Levels);
        var daily = systems.AddComponent<DailyGame>();
        daily._levels = content.Levels;
        daily._rules = content.RulesOfMerge;
        daily._session = replay;
        // Only a recipe for building: nothing is made until the daily game calls it with a puzzle,
        // whose own level, buttons, emoji and goals take the place of a campaign level's.
        daily._build = puzzle => LevelParts.Aside(engine, content.Levels, puzzle.Level, puzzle.Buttons, puzzle.Available, puzzle.Goals);
        var workshop = Workshop(engine, systems, content, presenter, encyclopedia, replay, goalPanel);
        var (sheet, card) = RecordParts.Sheet(engine, root, "Level map", Words.Of(engine).Get(TextKeys.MapTitle));
        var map = sheet.SceneObject.AddComponent<LevelMap>();
        map._levels = content.Levels;
        map._replay = replay;
        map._sheet = sheet;
        map._viewHeight = ViewSize.Y;
        map._daily = daily;
        map._dailyLabel = DailyButton(engine, card, map);
        map._workshop = workshop;
        map._workshopButton = WorkshopButton(engine, card, map);
        // DailyButton returns its label, which the map needs for writing, so the pill to be placed
        // is found again as the label's parent.
        Row(engine, card, "Top", [(RectTransform)map._dailyLabel.Transform.Parent!, (RectTransform)map._workshopButton.Transform]);
        // The list comes before the tiles, which are parented to it and set its height, and the
        // tiles come before the refresh callback that is bound to the map.
        var scroll = List(engine, card, out map._list);
        map._tiles = Tiles(engine, map._list, content);
        sheet._refresh = map.Refresh;
        Opens(engine, card, sheet, achievements, TextKeys.AchievementsTitle, -200f);
        Opens(engine, card, sheet, stats, TextKeys.StatsTitle, 200f);
        PillOpens(levelLabel, sheet);
        CompletedOpens(engine, completedNext, map);
        return new Map(sheet, map, replay, daily, workshop, scroll);
    }

    // Every emoji can be made there, so every one of them gets its button once it is.
    private static Workshop Workshop(Engine engine, SceneObject systems, GameContent content, LevelPresenter presenter, Encyclopedia encyclopedia, ReplaySession replay, RectTransform goalPanel)
    {
        // Made first because the search field's condition asks it whether it is open. That
        // condition is checked afresh at each call, and fails while the encyclopedia's content is
        // showing over the workshop.
        var workshop = systems.AddComponent<Workshop>();
        workshop._spawner = presenter._spawner;
        workshop._emojiData = content.ListOfEmojiData;

        // Where the goals would be: the workshop has none.
        workshop._query = SearchParts.Field(engine, goalPanel, Vector2.Zero, new Vector2(760f, 96f), () => workshop.IsOpen && !encyclopedia._content.ActiveSelf, pressToType: true);
        workshop._session = replay;
        workshop._encyclopedia = encyclopedia;
        workshop._progress = presenter._progress!;
        workshop._panel = presenter._spawner._buttonPanel;
        workshop._levels = content.Levels;
        workshop._groups = EraGroups.Build(content.Levels);
        // The workshop is built on the last level, with every emoji available and no goals. The
        // floor of 0 keeps an empty campaign from giving the index -1.
        var last = Math.Max(0, content.Levels.CountOfLevel() - 1);
        workshop._build = buttons => LevelParts.Aside(engine, content.Levels, last, buttons, Enum.GetValues<Emoji>(), []);
        return workshop;
    }

    private static SceneObject WorkshopButton(Engine engine, RectTransform card, LevelMap map)
    {
        var rect = UiParts.Rect(engine, "Workshop", card, new Vector2(280f, 84f), new Vector2(250f, 600f));
        UiParts.Card(rect, Palette.Mint, 42f, 6f).RaycastTarget = true;
        var label = UiParts.Label(UiParts.InsidePill(engine, "Label", rect, 10f), Words.Of(engine).Get(TextKeys.WorkshopTitle), 36f, Color.White);
        // The label lies over the pill, so it is kept out of raycasts and the press lands on the
        // card whose object carries the button.
        label.RaycastTarget = false;
        UiParts.Grows(rect, label, PillPadding, new Vector2(340f, 0f));
        rect.SceneObject.AddComponent<Button>().OnClick.AddListener(map.OpenWorkshop);
        return rect.SceneObject;
    }

    // A gold strip over the levels: the day's puzzle and the streak it keeps.
    private static Text DailyButton(Engine engine, RectTransform card, LevelMap map)
    {
        // The starting boxes already fit together: 480 wide at -150 ends at 90, and the workshop's
        // 280 at 250 begins at 110, the same gap of 20 that Row keeps. At their caps of 540 and
        // 340 the pair takes 900, still inside the list's 920.
        var rect = UiParts.Rect(engine, "Daily puzzle", card, new Vector2(480f, 84f), new Vector2(-150f, 600f));
        UiParts.Card(rect, Palette.Gold, 42f, 6f).RaycastTarget = true;
        var label = UiParts.Label(UiParts.InsidePill(engine, "Label", rect, 10f), "", 34f, Palette.Ink);
        label.RaycastTarget = false;
        UiParts.Grows(rect, label, PillPadding, new Vector2(540f, 0f));
        rect.SceneObject.AddComponent<Button>().OnClick.AddListener(map.PlayDaily);
        return label;
    }

    // The level pill takes presses: it is where the player looks to see which level this is.
    private static void PillOpens(Text levelLabel, ModeSheet map)
    {
        // The label must sit directly on a pill that has an Image; without either this throws
        // while the scene is being built.
        var pill = levelLabel.Transform.Parent!.SceneObject;
        pill.GetComponent<Image>()!.RaycastTarget = true;
        levelLabel.RaycastTarget = false;
        pill.AddComponent<Button>().OnClick.AddListener(map.Show);
    }

    // Beside the completed card's way on, the pair centred on the card: it goes on to the next level as
    // that does, then opens the map.
    private static void CompletedOpens(Engine engine, Button next, LevelMap map)
    {
        const float afterCard = 0.8f;
        var nextRect = (RectTransform)next.Transform;
        var card = (RectTransform)nextRect.Parent!;
        var button = IqParts.PillButton(engine, card, Words.Of(engine).Get(TextKeys.MapShort), nextRect.AnchoredPosition, mostWidth: 300f);
        ((RectTransform)button.Transform).SizeDelta = new Vector2(220f, 110f);
        // The next button must already carry GrowToText. Its cap is set to 460 so that the pair,
        // with the map button at 300 and the gap, takes 780 at most.
        nextRect.SceneObject.GetComponent<GrowToText>()!.Most = new Vector2(460f, 0f);
        Row(engine, card, "Foot", [(RectTransform)button.Transform, nextRect]);
        button.OnClick.AddListener(() =>
        {
            // Invoking the button's own event runs whatever listeners it has at the time of the
            // press, so the way on is not repeated here. It comes before the map is asked for, so
            // the level has been told to move on first.
            next.OnClick.Invoke();
            map.ShowAfter(afterCard);
        });
    }

    // Boxes that grow to their words, kept apart and centred together on their parent.
    private static void Row(Engine engine, RectTransform parent, string name, RectTransform[] boxes)
    {
        // Boxes and gap are set before Place, so that the first layout already has them.
        var row = engine.CreateObject(name, parent).AddComponent<SideBySide>();
        row.Boxes = boxes;
        row.Gap = 20f;
        row.Place();
    }

    /// <summary>
    /// At x of -200 and 200, buttons 360 wide leave 40 between them; grown to the cap of 380 they
    /// still leave 20.
    /// </summary>
    private static void Opens(Engine engine, RectTransform card, ModeSheet map, ModeSheet other, string key, float x)
    {
        var button = IqParts.PillButton(engine, card, Words.Of(engine).Get(key), new Vector2(x, -560f), mostWidth: 380f);
        ((RectTransform)button.Transform).SizeDelta = new Vector2(360f, 100f);
        button.OnClick.AddListener(() =>
        {
            // The other sheet takes the map's place instead of opening on top of it.
            map.Hide();
            other.Show();
        });
    }

    private static ScrollRect List(Engine engine, RectTransform card, out RectTransform list)
    {
        (var scroll, _, list) = UiParts.UprightList(engine, card, ViewSize, 540f, "Levels", ViewSize);
        return scroll;
    }

    // Each era a heading with its first emoji, then its levels; levels no era holds come last, unheaded.
    private static MapTile[] Tiles(Engine engine, RectTransform list, GameContent content)
    {
        var levels = content.Levels;
        var eras = levels.GetLevelAgeName();
        // Groups are read by era index below, so they must come in the same order as the eras and
        // be no fewer.
        var groups = EraGroups.Build(levels);
        var tiles = new List<MapTile>();
        var y = 0f;
        for (var era = 0; era < eras.Count; era++)
        {
            // An era with no emoji gets a null sign, and Heading then draws the name alone.
            var sign = groups[era].Emoji.Count > 0 ? groups[era].Emoji[0] : (Emoji?)null;
            Heading(engine, list, Words.Of(engine).EraName(era, eras[era].Name), sign, content.ListOfEmojiData, y);
            y -= HeadingPitch;
            // Era bounds are counted from 1 and include both ends, while tiles count from 0. With
            // 10 levels, an era of 7 to 12 starts at 6 and yields four tiles, 6 to 9. An era
            // starting at 13 would give -2, which Range rejects, so it is raised to 0 and only the
            // heading remains.
            var (from, to) = eras[era].Levels;
            y = Row(engine, list, Enumerable.Range(from - 1, Math.Max(0, Math.Min(to, levels.CountOfLevel()) - from + 1)), tiles, y);
        }

        // A snapshot, because the filter below runs lazily while Row is adding to the same tiles
        // list.
        var placed = tiles.Select(t => t.Level).ToHashSet();
        y = Row(engine, list, Enumerable.Range(0, levels.CountOfLevel()).Where(i => !placed.Contains(i)), tiles, y);
        // The offset y only goes down from 0, so its negative is the height used. One era of seven
        // levels takes 110 for the heading and 320 for two rows, giving 430, plus 20 of air at the
        // bottom.
        list.SizeDelta = new Vector2(ViewSize.X, -y + 20f);
        // Sorted so that the tile at index i is level i, which holds as long as no level belongs
        // to two eras.
        return [.. tiles.OrderBy(t => t.Level)];
    }

    private static float Row(Engine engine, RectTransform list, IEnumerable<int> levels, List<MapTile> tiles, float top)
    {
        var count = 0;
        foreach (var level in levels)
        {
            // Cell centres, measured from the list's top left with y going down. The eighth level,
            // count 7, falls in column 1 of row 1: x is 235 and y is top - 240.
            var cell = new Vector2(10f + ((count % Columns) + 0.5f) * ColumnPitch, top - ((count / Columns) + 0.5f) * RowPitch);
            tiles.Add(Tile(engine, list, level, cell));
            count++;
        }

        // Whole-number division rounds the rows up: seven levels take two rows and return top -
        // 320, while none take no row and return top unchanged.
        return top - ((count + Columns - 1) / Columns * RowPitch);
    }

    private static void Heading(Engine engine, RectTransform list, string name, Emoji? sign, ListOfEmojiData data, float top)
    {
        var rect = UiParts.Rect(engine, $"Era {name}", list, new Vector2(ViewSize.X - 40f, HeadingPitch - 24f), new Vector2(ViewSize.X / 2f, top - (HeadingPitch / 2f)), new Vector2(0f, 1f));
        UiParts.Card(rect, Palette.Violet, 30f, 0f);
        if (sign is { } emoji)
        {
            // The heading is 880 wide, so its left edge is at -440 and the sign's centre at -380;
            // the sign ends at -348, clear of the name box that begins at -330.
            UiParts.Picture(UiParts.Rect(engine, "Sign", rect, new Vector2(64f), new Vector2(-(ViewSize.X / 2f) + 80f, 0f))).Sprite = SpriteAssets.Emoji(engine, data.GetData(emoji).Icon);
        }

        UiParts.Label(UiParts.Rect(engine, "Name", rect, new Vector2(ViewSize.X - 260f, 60f), Vector2.Zero), name, 40f, Color.White);
    }

    private static MapTile Tile(Engine engine, RectTransform list, int level, Vector2 cell)
    {
        var rect = UiParts.Rect(engine, $"Level {level + 1}", list, new Vector2(ColumnPitch - 16f, RowPitch - 20f), cell, new Vector2(0f, 1f));
        var card = UiParts.Card(rect, Palette.Lavender, 30f, 0f);
        card.RaycastTarget = true;
        var button = rect.SceneObject.AddComponent<Button>();
        var number = UiParts.Label(UiParts.Rect(engine, "Number", rect, new Vector2(120f, 64f), new Vector2(0f, 20f)), "", 52f, Palette.VioletDeep);
        // The offset i - 1 centres a row of three. ToArray builds the stars once; left lazy, each
        // pass over the sequence would create new ones.
        var stars = Enumerable.Range(0, Stars.Most).Select(i =>
        {
            var star = UiParts.Picture(UiParts.Rect(engine, $"Star {i + 1}", rect, new Vector2(36f), new Vector2((i - 1) * 38f, -40f)));
            star.Sprite = SpriteAssets.Ui(engine, "star");
            return star;
        }).ToArray();
        // It lies almost where the middle star does, at -38 against -40, so the two overlap if
        // both are shown.
        var padlock = UiParts.Picture(UiParts.Rect(engine, "Lock", rect, new Vector2(44f), new Vector2(0f, -38f)));
        padlock.Sprite = SpriteAssets.Ui(engine, "lock");
        padlock.Color = Palette.InkSoft;
        return new MapTile(level, button, card, number, stars, padlock);
    }

    private static ReplaySession Replay(Engine engine, RectTransform root, SceneObject systems, LevelPresenter presenter, PlayRecorder recorder, StarKeeper keeper, Text levelLabel, Text eraLabel, Levels levels)
    {
        var (sheet, card) = RecordParts.Sheet(engine, root, "Replay done", Words.Of(engine).Get(TextKeys.ReplayTitle));
        var replay = systems.AddComponent<ReplaySession>();
        replay._presenter = presenter;
        replay._recorder = recorder;
        replay._stars = keeper;
        replay._levelLabel = levelLabel;
        replay._eraLabel = eraLabel;
        replay._levels = levels;
        replay._result = sheet;
        replay._resultLevel = UiParts.Label(UiParts.Rect(engine, "Level", card, new Vector2(800f, 80f), new Vector2(0f, 520f)), "", 56f, Palette.Violet);
        replay._resultStars = [.. Enumerable.Range(0, Stars.Most).Select(i =>
        {
            // The middle star stands 40 higher than its neighbours, at 280 against 240.
            var star = UiParts.Picture(UiParts.Rect(engine, $"Star {i + 1}", card, new Vector2(200f), new Vector2((i - 1) * 230f, 240f + (i == 1 ? 40f : 0f))));
            star.Sprite = SpriteAssets.Ui(engine, "star");
            return star;
        })];
        replay._resultLine = UiParts.Label(UiParts.Rect(engine, "Tries", card, new Vector2(880f, 60f), new Vector2(0f, 20f)), "", 36f, Palette.InkSoft);
        replay._resultBest = UiParts.Label(UiParts.Rect(engine, "Best", card, new Vector2(800f, 80f), new Vector2(0f, -90f)), "", 56f, Palette.VioletDeep);
        // The sheet's own close button becomes the way back from a replay: it is reworded and
        // widened, then given to the session as its back button, so no second one is added.
        var label = sheet._closeButton.SceneObject.GetComponentInChildren<Text>()!;
        label.Value = Words.Of(engine).Get(TextKeys.ReplayBack);
        ((RectTransform)sheet._closeButton.Transform).SizeDelta = new Vector2(640f, 120f);
        replay._back = sheet._closeButton;
        replay._copy = IqParts.PillButton(engine, card, Words.Of(engine).Get(TextKeys.DailyCopy), new Vector2(0f, -260f));
        ((RectTransform)replay._copy.Transform).SizeDelta = new Vector2(520f, 110f);
        return replay;
    }
}
