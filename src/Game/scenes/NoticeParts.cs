/*
 * Makes the notices that come up over the play screen: the discovery toast, the era banner, the
 * one-time tips and the field-full bubble. Each builder starts with Notice, which pairs a card on
 * the root with a NoticeCard that holds its shown and hidden places, then dresses the card and
 * adds the component that will drive it. HoldUnderPanels has to run last, after the notices and
 * the panels are made, because it searches the scene once and hands out what it finds.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Items;
using Languages;
using Tutors;
using UI;
using Utils;

namespace Scenes;

/// <summary>
/// The notices over the play screen that never stop play: the discovery toast sliding down to just
/// under the goal panel, the era banner dropping in over the board, the one-time tips beside the tools,
/// and the word that the field is full.
/// </summary>
internal static class NoticeParts
{
    /// <summary>
    /// The icon slots are made up front. Five of 110 with gaps of 24 take 646, inside the row's
    /// 800.
    /// </summary>
    private const int BannerIcons = 5;

    public static DiscoveryToast Toast(Engine engine, RectTransform root, SceneObject systems, Encyclopedia encyclopedia, LevelPresenter presenter, ListOfEmojiData emojiData, Transform goalPanel)
    {
        // Just under the goal panel, between the book and the hint button, so that it hides neither.
        var (notices, card) = Notice(engine, root, systems, "Discovery", new Vector2(480f, 130f), Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(0f, 150f));
        notices._anchor = goalPanel;
        // Half the panel's height reaches its lower edge; the other 85 is half the card's height,
        // 65, plus a gap of 20.
        notices._fromAnchor = new Vector2(0f, -((MainScene.GoalPanelHeight / 2f) + 85f));
        UiParts.Card(card, Palette.Paper, 65f, 10f);
        var toast = systems.AddComponent<DiscoveryToast>();
        toast._encyclopedia = encyclopedia;
        toast._presenter = presenter;
        toast._emojiData = emojiData;
        toast._notices = notices;
        // A disc of 106 in a card 130 high leaves 12 above and below, and at x -175 it leaves the
        // same 12 on the left, so it follows the card's round end.
        var disc = UiParts.Rect(engine, "Disc", card, new Vector2(106f), new Vector2(-175f, 0f));
        UiParts.Card(disc, Palette.Lavender, 53f, 0f);
        toast._icon = UiParts.Picture(UiParts.Rect(engine, "Icon", disc, new Vector2(80f), Vector2.Zero));
        var badge = UiParts.Rect(engine, "New", card, new Vector2(110f, 44f), new Vector2(-50f, 28f));
        UiParts.Card(badge, Palette.Gold, 22f, 0f);
        UiParts.Label(badge, Words.Of(engine).Get(TextKeys.ToastNew), 28f, Palette.Ink);
        // Count and name start empty and are given to the toast, which knows the discovery they
        // speak of.
        toast._count = UiParts.Label(UiParts.Rect(engine, "Count", card, new Vector2(150f, 44f), new Vector2(130f, 28f)), "", 28f, Palette.InkSoft);
        toast._name = UiParts.Label(UiParts.Rect(engine, "Name", card, new Vector2(320f, 56f), new Vector2(50f, -25f)), "", 40f, Palette.VioletDeep);
        return toast;
    }

    public static EraBanner Banner(Engine engine, RectTransform root, SceneObject systems, GameContent content, List<EraGroup> groups, Transform board, float afterCard)
    {
        var (notices, card) = Notice(engine, root, systems, "Era banner", new Vector2(860f, 330f), Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f));
        notices._anchor = board;
        // Keeps the banner 80 above the board's own position.
        notices._fromAnchor = new Vector2(0f, 80f);
        UiParts.Card(card, Palette.Violet, 60f, 16f);
        var banner = systems.AddComponent<EraBanner>();
        banner._levels = content.Levels;
        banner._emojiData = content.ListOfEmojiData;
        banner._groups = groups;
        banner._notices = notices;
        banner._afterCard = afterCard;
        UiParts.Label(UiParts.Rect(engine, "Heading", card, new Vector2(800f, 50f), new Vector2(0f, 115f)), Words.Of(engine).Get(TextKeys.BannerHeading), 34f, Palette.Gold);
        banner._name = UiParts.Label(UiParts.Rect(engine, "Name", card, new Vector2(800f, 100f), new Vector2(0f, 35f)), "", 80f, Color.White);
        var row = UiParts.Rect(engine, "Emoji", card, new Vector2(800f, 120f), new Vector2(0f, -90f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = ChildAlignment.MiddleCenter;
        // Positions are left at zero because the layout group spaces the icons; spreading into a
        // collection builds them once.
        banner._icons = [.. Enumerable.Range(0, BannerIcons).Select(i => UiParts.Picture(UiParts.Rect(engine, $"Emoji {i + 1}", row, new Vector2(110f), Vector2.Zero)))];
        return banner;
    }

    /// <summary>The one-time tips: a dark bubble that comes up beside the tool it is about.</summary>
    public static OneTimeTips Tips(Engine engine, RectTransform root, SceneObject systems, Encyclopedia encyclopedia, ItemSpawner spawner, Dictionary<string, Transform> targets)
    {
        // No anchor is set here, since each tip belongs to a different tool: the targets go to
        // OneTimeTips instead. The negative offset hides the card 40 below its place, so it rises
        // into view.
        var (notices, card) = Notice(engine, root, systems, "Tip", new Vector2(540f, 100f), Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f));
        UiParts.Card(card, Palette.Ink.WithAlpha(0.9f), 50f, 8f);
        notices._hold = 3.4f;
        var tips = systems.AddComponent<OneTimeTips>();
        tips._encyclopedia = encyclopedia;
        tips._spawner = spawner;
        tips._notices = notices;
        tips._targets = targets;
        tips._text = UiParts.Label(UiParts.InsidePill(engine, "Text", card, 18f), "", 32f, Color.White);
        return tips;
    }

    /// <summary>The word that the field is full: a dark bubble over the middle of the board, where the press was meant to land.</summary>
    public static FieldFullNotice FieldFull(Engine engine, RectTransform root, SceneObject systems, ItemSpawner spawner, Transform board)
    {
        var (notices, card) = Notice(engine, root, systems, "Field full", new Vector2(860f, 110f), Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f));
        notices._anchor = board;
        // Shorter than the tips' 3.4, for a message of a few words that can come up in the middle
        // of play.
        notices._hold = 2.4f;
        UiParts.Card(card, Palette.Ink.WithAlpha(0.9f), 55f, 8f);
        var notice = systems.AddComponent<FieldFullNotice>();
        notice._spawner = spawner;
        notice._notices = notices;
        notice._text = UiParts.Label(UiParts.Stretch(engine, "Text", card, 18f), "", 36f, Color.White);
        return notice;
    }

    /// <summary>Every notice holds while any panel is open: made once every panel is, shut ones too.</summary>
    public static void HoldUnderPanels(Engine engine)
    {
        // Panels are found by the CloseOnEscape that PanelParts.Register adds, so one that is
        // registered after this call, or never, does not hold the notices. Inactive objects are
        // included because panels are usually shut at this point.
        CloseOnEscape[] panels = [.. engine.RootObjects.SelectMany(root => root.GetComponentsInChildren<CloseOnEscape>(includeInactive: true))];
        foreach (var notices in engine.RootObjects.SelectMany(root => root.GetComponentsInChildren<NoticeCard>(includeInactive: true)))
        {
            // The notices share one array, so replacing an entry would change it for all of them.
            notices._panels = panels;
        }
    }

    /// <summary>
    /// The hidden place is the shown one plus hiddenOffset: a positive y brings the card down from
    /// above, a negative one up from below. Several NoticeCards can sit on the same systems object,
    /// so builders must keep the returned reference; a lookup by type could find another notice's.
    /// </summary>
    internal static (NoticeCard Notices, RectTransform Card) Notice(Engine engine, RectTransform root, SceneObject systems, string name, Vector2 size, Vector2 shownAt, Vector2 anchor, Vector2 hiddenOffset)
    {
        var card = UiParts.Rect(engine, name, root, size, shownAt, anchor);
        var notices = systems.AddComponent<NoticeCard>();
        notices._card = card;
        notices._group = card.SceneObject.AddComponent<CanvasGroup>();
        notices._shownAt = shownAt;
        notices._hiddenOffset = hiddenOffset;
        return (notices, card);
    }
}
