using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Items;
using Languages;
using MergeHelpers;
using UI;
using Utils;
using ListOfEmojiData = Content.ListOfEmojiData;
using RulesOfMerge = Content.RulesOfMerge;

namespace Scenes;

/// <summary>
/// The hint button at the board's top-right corner, under the goal panel, with its cooldown dial and
/// timer pill; and the hint popup that shows one recipe over the paused play field.
/// </summary>
internal static class HintParts
{
    public static readonly Vector2 ButtonPosition = new(452f, 492f);
    private const float ButtonSize = 104f;
    private const float RingSize = 132f;

    // The chain's strip: its heading band, then one pitch for each row it shows.
    private const float ChainHead = 70f;
    private const float ChainPitch = 125f;

    /// <summary>The hint button with its timer; it goes under the game zone and the pause frame.</summary>
    public static HintTimer Button(Engine engine, RectTransform root)
    {
        var holder = UiParts.Rect(engine, "Hint", root, new Vector2(RingSize), ButtonPosition);
        var ringSprite = ShapeTextures.Ring(128, 12f);
        var track = Ring(engine, holder, ringSprite, "Ring track", Palette.VioletLight.WithAlpha(0.35f));
        track.FillMethod = FillMethod.None;
        var timer = holder.SceneObject.AddComponent<HintTimer>();
        timer._ring = Ring(engine, holder, ringSprite, "Ring", Palette.Violet);
        timer._ring.FillMethod = FillMethod.Radial360;
        timer._hintButton = RoundButton(engine, holder, "Button", ButtonSize, "hint", 66f);
        timer._normal = Palette.Gold;
        timer._disable = Palette.Lavender;
        var pill = UiParts.Rect(engine, "Timer", holder, new Vector2(150f, 56f), new Vector2(0f, -(RingSize / 2f) - 22f));
        UiParts.Card(pill, Palette.Violet, 28f, 4f);

        // On the pill itself, so that hiding the label hides its pill too.
        timer._timerDigit = UiParts.Label(pill, "", 40f, Color.White);
        return timer;
    }

    /// <summary>A round paper button with a soft shadow and an icon from the UI pictures.</summary>
    public static Button RoundButton(Engine engine, RectTransform parent, string name, float size, string icon, float iconSize)
    {
        var disc = UiParts.Rect(engine, name, parent, new Vector2(size), Vector2.Zero);
        UiParts.Card(disc, Palette.Paper, size / 2f, 8f).RaycastTarget = true;
        var picture = UiParts.Picture(UiParts.Rect(engine, "Icon", disc, new Vector2(iconSize), Vector2.Zero));
        picture.Sprite = SpriteAssets.Ui(engine, icon);
        return disc.SceneObject.AddComponent<Button>();
    }

    /// <summary>The hint finder over the content, with its popup; the popup goes above the pause frame.</summary>
    public static MergeHelper Finder(Engine engine, RectTransform root, RulesOfMerge rules, ListOfEmojiData emojiData)
    {
        var holder = engine.CreateObject("Hint panel", root);
        var panel = holder.AddComponent<HintPanel>();
        var card = UiParts.Rect(engine, "Card", holder.Transform, new Vector2(RecipeCard.Width, 560f), new Vector2(0f, 120f));
        UiParts.Card(card, Palette.Paper, RecipeCard.Radius, RecipeCard.Lift);
        panel._panel = card.SceneObject.AddComponent<CanvasGroup>();
        (panel._images, panel._iconName) = RecipeCard.Fill(engine, card, Words.Of(engine).Get(TextKeys.HintTitle), 200f);
        panel._closeButton = CloseButton(engine, card);
        PanelParts.Register(PanelParts.Mark(holder), panel._closeButton, PanelPause.Raised);

        var helper = engine.CreateObject("Hints").AddComponent<MergeHelper>();
        helper._rules = rules;
        helper._emojiData = emojiData;
        helper._hintPanel = panel;
        return helper;
    }

    /// <summary>
    /// The rows that lead up to the hint, on a paper strip hanging under the hint card, and the replay
    /// of the last hint from the button while its cooldown runs.
    /// </summary>
    public static HintChain Chain(Engine engine, MergeHelper helper, HintTimer timer, ItemSpawner spawner)
    {
        var card = helper._hintPanel._panel.Transform;
        // Hung by its top edge just under the card; the chain sets its height to the rows it shows.
        var panel = UiParts.Rect(engine, "Chain", card, new Vector2(RecipeCard.Width - 60f, ChainHead + ((HintChain.MaxRows - 1) * ChainPitch)), new Vector2(0f, -300f));
        panel.Pivot = new Vector2(0.5f, 1f);
        UiParts.Card(panel, Palette.Paper, RecipeCard.Radius - 16f, RecipeCard.Lift / 2f);
        var heading = UiParts.Label(UiParts.Rect(engine, "Heading", panel, new Vector2(800f, 50f), new Vector2(0f, -38f), new Vector2(0.5f, 1f)), Words.Of(engine).Get(TextKeys.HintFirstMake), 36f, Palette.InkSoft);
        var chain = helper.SceneObject.AddComponent<HintChain>();
        chain._heading = heading;
        chain._rules = helper._rules;
        chain._emojiData = helper._emojiData;
        chain._spawner = spawner;
        chain._panel = panel.SceneObject;
        chain._headHeight = ChainHead;
        chain._rowPitch = ChainPitch;
        chain._rows = [.. Enumerable.Range(0, HintChain.MaxRows - 1).Select(i => ChainRow(engine, panel, -(ChainHead + 55f + (i * ChainPitch))))];
        helper._chain = chain;

        var replay = timer._hintButton.SceneObject.AddComponent<HintReplay>();
        replay._hintButton = timer._hintButton;
        replay._helper = helper;
        return chain;
    }

    private static RecipeRow ChainRow(Engine engine, RectTransform panel, float y)
    {
        var row = UiParts.Rect(engine, "Step", panel, new Vector2(860f, 112f), new Vector2(0f, y), new Vector2(0.5f, 1f));
        UiParts.Card(row, Palette.Lavender, 36f, 0f);
        UiParts.Label(UiParts.Rect(engine, "+", row, new Vector2(40f, 80f), new Vector2(-145f, 0f)), "+", 48f, Palette.Violet);
        UiParts.Label(UiParts.Rect(engine, "=", row, new Vector2(40f, 80f), new Vector2(145f, 0f)), "=", 48f, Palette.Violet);
        return new RecipeRow { _row = row.SceneObject, _first = Step(engine, row, -290f), _second = Step(engine, row, 0f), _result = Step(engine, row, 290f) };
    }

    private static ViewItem Step(Engine engine, RectTransform row, float x)
    {
        var part = UiParts.Rect(engine, "Emoji", row, new Vector2(250f, 100f), new Vector2(x, 0f));
        return new ViewItem
        {
            _container = part.SceneObject,
            _icon = UiParts.Picture(UiParts.Rect(engine, "Icon", part, new Vector2(70f), new Vector2(-78f, 0f))),
            _name = UiParts.Label(UiParts.Rect(engine, "Name", part, new Vector2(150f, 50f), new Vector2(42f, 0f)), "", 26f, Palette.Ink),
        };
    }

    private static Image Ring(Engine engine, RectTransform holder, Sprite sprite, string name, Color color)
    {
        var ring = UiParts.Picture(UiParts.Stretch(engine, name, holder));
        ring.Sprite = sprite;
        ring.Color = color;
        return ring;
    }

    private static Button CloseButton(Engine engine, RectTransform card)
    {
        var close = UiParts.Rect(engine, "Close", card, new Vector2(320f, 100f), new Vector2(0f, -200f));
        UiParts.Card(close, Palette.Violet, 50f, 8f).RaycastTarget = true;
        UiParts.Label(UiParts.InsidePill(engine, "Label", close), Words.Of(engine).Get(TextKeys.HintGotIt), 42f, Color.White);
        return close.SceneObject.AddComponent<Button>();
    }
}
