/*
 * Builds the level-finish visuals as scene objects and leaves references to them in the fields of
 * the components that use them. Compose and Confetti are the two entry points. Compose gives the
 * level view its blast and its completed-level card, then wires the IQ component to the title
 * view. CompletedPanel makes the card and passes one LevelCompletedPanel through the private
 * builders, which either set its fields or return a part for it to store. Texts that depend on the
 * level start empty here. The same IQ component serves both the card's IQ block and the title
 * view.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Particles;
using EmojiEras.Platform.UI;
using IQSystem;
using Languages;
using UI;
using Utils;

namespace Scenes;

/// <summary>
/// The scene side of reaching goals and finishing a level: the confetti, the goal panel's blast, the
/// completed-level card with its era ring and IQ block, and the new-title pop-up over everything.
/// </summary>
internal static class CompletionParts
{
    /// <summary>
    /// The blocks inside are laid out by hand for this width: the goal row takes 820 of the 880,
    /// leaving 30 at each side, so a narrower card needs narrower blocks too.
    /// </summary>
    private const float CardWidth = 880f;

    /// <summary>Builds the pop-ups over everything else on the canvas and wires them to the flow's components.</summary>
    public static void Compose(RectTransform root, GameContent content, IQComponent iq, LevelView view)
    {
        // The engine comes from the IQ component, so that component must already belong to one
        // when this is called.
        var engine = iq.Engine;
        view._blast = new Template<ParticleEmitter>(engine, Blast);
        view._levelCompleted = CompletedPanel(engine, root, iq);
        // The title view is created after the completed card under the same root, so it comes
        // later among the root's children; swapping the two steps would reverse that order.
        IqParts.Wire(iq, IqParts.TitleView(engine, root, content.IqTitles), content.IqTitles, Words.Of(engine));
    }

    /// <summary>
    /// Separate from Compose because it needs only the systems object and the content, no canvas
    /// root. The template receives ConfettiBurst as a function that makes an emitter.
    /// </summary>
    public static EmojiConfetti Confetti(SceneObject systems, GameContent content)
    {
        var confetti = systems.AddComponent<EmojiConfetti>();
        confetti._data = content.ListOfEmojiData;
        confetti._particleSystem = new Template<ParticleEmitter>(systems.Engine, ConfettiBurst);
        return confetti;
    }

    // Emoji pieces thrown up and out, tumbling down as they fade.
    private static ParticleEmitter ConfettiBurst(Engine engine)
    {
        // Sets no sprite, unlike Blast; Confetti hands the component the emoji data next to this
        // template. Even a piece thrown straight up at the top speed turns after 5 / 7, about 0.7,
        // of its 1.2 lifetime, which leaves time for the fall.
        var burst = engine.CreateObject("Confetti burst").AddComponent<ParticleEmitter>();
        burst.Count = 12;
        burst.Lifetime = 1.2f;
        burst.MinStartSpeed = 2.5f;
        burst.MaxStartSpeed = 5f;
        burst.Spread = 200f;
        burst.Gravity = 7f;
        burst.StartSize = 0.5f;
        burst.EndSize = 0.3f;
        burst.EndAlpha = 0f;
        burst.RotationSpeed = 240f;
        return burst;
    }

    // Gold stars thrown out in every direction when the goal panel flashes.
    private static ParticleEmitter Blast(Engine engine)
    {
        // Gravity is weak against the speed, so the fastest stars would need 7 / 3, about 2.3, to
        // turn and fade out at 1.4 while still flying outward.
        var blast = engine.CreateObject("Blast").AddComponent<ParticleEmitter>();
        blast.Count = 36;
        blast.Lifetime = 1.4f;
        blast.MinStartSpeed = 3f;
        blast.MaxStartSpeed = 7f;
        blast.Gravity = 3f;
        blast.StartSize = 0.45f;
        blast.EndSize = 0.15f;
        blast.EndAlpha = 0f;
        blast.RotationSpeed = 300f;
        blast.Sprite = SpriteAssets.Ui(engine, "star");
        return blast;
    }

    private static LevelCompletedPanel CompletedPanel(Engine engine, RectTransform root, IQComponent iq)
    {
        var holder = UiParts.Stretch(engine, "Level completed", root);
        var panel = holder.SceneObject.AddComponent<LevelCompletedPanel>();
        var content = UiParts.Stretch(engine, "Content", holder);
        panel._content = content.SceneObject;
        // Modal hands back the backdrop and the card separately, and each gets its own CanvasGroup
        // below, so the panel can fade them independently.
        var (modal, backdrop, card) = PanelParts.Modal(engine, content, new Vector2(CardWidth, 1320f), new Vector2(0f, 20f), 64f, 20f);
        panel._mainGroup = backdrop.SceneObject.AddComponent<CanvasGroup>();
        panel._particle = Glow(engine, holder, (RectTransform)backdrop.Transform);
        panel._panel = card.SceneObject.AddComponent<CanvasGroup>();
        Heading(engine, card, panel);
        panel._emojisContainer = Goals(engine, card, panel);
        EraBlock(engine, card, panel);
        panel._popup = IqBlock(engine, card, iq);
        panel._closeButton = IqParts.PillButton(engine, card, Words.Of(engine).Get(TextKeys.CompletedNext), new Vector2(0f, -555f));
        // Registration ties the close button to Escape for this modal, so it has to follow the
        // button's creation.
        PanelParts.Register(modal, panel._closeButton, PanelPause.Raised);
        return panel;
    }

    // A warm glow that grows behind the card. Its component sits on the panel's holder, which is always
    // active, so that it has hidden the glow before the card first opens.
    private static LevelCompletedParticle Glow(Engine engine, RectTransform holder, RectTransform backdrop)
    {
        // The offset of 20 repeats the card's own in CompletedPanel, which keeps the glow centred
        // on it; move both together. The picture is clear and its corner radius is half its size,
        // so the gold comes from a round shadow.
        var glow = UiParts.Rect(engine, "Glow", backdrop, new Vector2(60f), new Vector2(0f, 20f));
        var light = UiParts.Picture(glow);
        light.Color = Color.Clear;
        light.CornerRadius = 30f;
        light.ShadowColor = Palette.Gold.WithAlpha(0.6f);
        light.ShadowBlur = 28f;
        var particle = holder.SceneObject.AddComponent<LevelCompletedParticle>();
        particle._particle = glow.SceneObject;
        return particle;
    }

    private static void Heading(Engine engine, RectTransform card, LevelCompletedPanel panel)
    {
        // Three lines stacked edge to edge, so larger text grows each only within its own line.
        UiParts.Label(UiParts.Rect(engine, "Cheer", card, new Vector2(800f, 60f), new Vector2(0f, 595f)), Words.Of(engine).Get(TextKeys.CompletedCheer), 40f, Palette.Violet);
        // The lines meet exactly: the cheer ends at 595 - 30 = 565, where this one starts at 523 +
        // 42, and it ends at 481, where the era line starts. Changing one height means moving its
        // neighbours.
        panel._levelNumberText = UiParts.Label(UiParts.Rect(engine, "Level", card, new Vector2(800f, 84f), new Vector2(0f, 523f)), "", 72f, Palette.VioletDeep);
        panel._currentEra = UiParts.Label(UiParts.Rect(engine, "Era", card, new Vector2(800f, 48f), new Vector2(0f, 457f)), "", 36f, Palette.InkSoft);
    }

    private static ViewItem[] Goals(Engine engine, RectTransform card, LevelCompletedPanel panel)
    {
        var row = UiParts.Rect(engine, "Goals", card, new Vector2(820f, 210f), new Vector2(0f, 310f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = ChildAlignment.MiddleCenter;
        // ToArray makes the slots at once and only once; a lazy sequence would build them again at
        // each enumeration. The array keeps the order in which the slots join the row.
        var slots = Enumerable.Range(0, MainScene.GoalSlots).Select(i => GoalSlot(engine, row, i)).ToArray();
        var made = UiParts.Rect(engine, "Made", card, new Vector2(330f, 64f), new Vector2(0f, 165f));
        UiParts.Card(made, Palette.Mint, 32f, 4f);
        UiParts.Label(UiParts.Rect(engine, "Label", made, new Vector2(210f, 64f), new Vector2(-50f, 0f)), Words.Of(engine).Get(TextKeys.CompletedGoalsMade), 30f, Color.White);
        panel._numberOfCreatedTest = UiParts.Label(UiParts.Rect(engine, "Count", made, new Vector2(96f, 64f), new Vector2(112f, 0f)), "", 34f, Color.White);
        return slots;
    }

    private static ViewItem GoalSlot(Engine engine, RectTransform row, int index)
    {
        var (slot, icon, name) = UiParts.EmojiSlot(engine, row, $"Goal {index + 1}", new Vector2(180f, 200f), 120f);

        // The row has room to spare: a slot widens to keep its name on one line, and the name's box widens with it.
        var box = (RectTransform)name.Transform;
        // Anchoring to both sides turns the width into an inset: a 180 slot gives a 176 name box,
        // a 250 slot one of 246. The vertical values are kept as EmojiSlot set them.
        box.AnchorMin = new Vector2(0f, box.AnchorMin.Y);
        box.AnchorMax = new Vector2(1f, box.AnchorMax.Y);
        box.SizeDelta = new Vector2(-4f, box.SizeDelta.Y);
        // The slot's own height is passed on, so growth is in width alone. Three slots at 250 with
        // two gaps of 24 take 798 of the row's 820; a fourth at that width would not fit.
        UiParts.Grows(slot, name, new Vector2(24f, 0f), new Vector2(250f, slot.SizeDelta.Y));
        return new ViewItem { _container = slot.SceneObject, _icon = icon, _name = name };
    }

    // The era ring on the left with the level's place in its era inside, the era that comes next on the right.
    private static void EraBlock(Engine engine, RectTransform card, LevelCompletedPanel panel)
    {
        var block = UiParts.Rect(engine, "Era progress", card, new Vector2(780f, 250f), new Vector2(0f, -25f));
        var ring = UiParts.Rect(engine, "Ring", block, new Vector2(230f), new Vector2(-250f, 0f));
        var track = UiParts.Picture(ring);
        track.Sprite = ShapeTextures.Ring(230, 30f);
        track.Color = Palette.Lavender;
        track.IsTrack = true;
        var fill = UiParts.Picture(UiParts.Stretch(engine, "Fill", ring));
        // Track and fill share one sprite and one rectangle, so the violet covers the lavender
        // exactly as it sweeps round. The panel holds this image directly, with no Slider between,
        // unlike the IQ bar.
        fill.Sprite = track.Sprite;
        fill.Color = Palette.Violet;
        fill.IsGaugeFill = true;
        fill.FillMethod = EmojiEras.Platform.Rendering.FillMethod.Radial360;
        panel._ellipseSlider = fill;
        panel._levelForNextEra = UiParts.Label(UiParts.Rect(engine, "Place", ring, new Vector2(160f, 70f), Vector2.Zero), "", 46f, Palette.VioletDeep);
        UiParts.Label(UiParts.Rect(engine, "Next", block, new Vector2(480f, 50f), new Vector2(140f, 45f)), Words.Of(engine).Get(TextKeys.CompletedNextEra), 32f, Palette.InkSoft);
        // The object takes its name from the translated caption, so that name changes with the
        // language; the text itself starts empty.
        panel._nextEra = UiParts.Label(UiParts.Rect(engine, Words.Of(engine).Get(TextKeys.CompletedNextEra), block, new Vector2(480f, 70f), new Vector2(140f, -15f)), "", 50f, Palette.VioletDeep);
    }

    private static IQPopup IqBlock(Engine engine, RectTransform card, IQComponent iq)
    {
        // Picture on the left, texts on the right: the disc ends at -270 + 90 = -180 and the
        // 500-wide texts start at 90 - 250 = -160.
        var block = UiParts.Rect(engine, "IQ", card, new Vector2(780f, 250f), new Vector2(0f, -305f));
        UiParts.Card(block, Palette.Lavender, 44f, 0f);
        var popup = block.SceneObject.AddComponent<IQPopup>();
        popup._iqComponent = iq;
        var disc = UiParts.Rect(engine, "Disc", block, new Vector2(180f), new Vector2(-270f, 0f));
        UiParts.Card(disc, Palette.Paper, 90f, 4f);
        popup._image = UiParts.Picture(UiParts.Rect(engine, "Picture", disc, new Vector2(130f), Vector2.Zero));
        // Up to the block's top, so a larger text size grows the title.
        popup._title = UiParts.Label(UiParts.Rect(engine, "Title", block, new Vector2(500f, 86f), new Vector2(90f, 74f)), "", 42f, Palette.VioletDeep);
        popup._digit = UiParts.Label(UiParts.Rect(engine, "Score", block, new Vector2(500f, 60f), new Vector2(90f, 0f)), "", 48f, Palette.Violet);
        popup._slider = Bar(engine, block, new Vector2(90f, -70f));
        return popup;
    }

    private static Slider Bar(Engine engine, RectTransform block, Vector2 position)
    {
        var size = new Vector2(440f, 30f);
        var bar = UiParts.Rect(engine, "Bar", block, size, position);
        var track = UiParts.Picture(bar);
        // The sprite is made at the bar's own size in whole units, so keep both sizes whole or the
        // cast drops the fraction.
        track.Sprite = ShapeTextures.Pill((int)size.X, (int)size.Y);
        track.Color = Palette.Paper;
        track.IsTrack = true;
        var fill = UiParts.Picture(UiParts.Stretch(engine, "Fill", bar));
        fill.Sprite = track.Sprite;
        fill.Color = Palette.Gold;
        fill.IsGaugeFill = true;
        var slider = bar.SceneObject.AddComponent<Slider>();
        // The slider works through this image, so it must be assigned before the slider is handed
        // to the popup.
        slider.Fill = fill;
        return slider;
    }
}
