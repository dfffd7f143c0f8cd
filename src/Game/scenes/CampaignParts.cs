using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using IQSystem;
using Languages;
using UI;
using Utils;

namespace Scenes;

/// <summary>The campaign-complete card over everything: a gold star, the three figures, and the way on.</summary>
internal static class CampaignParts
{
    public static CampaignCard Build(Engine engine, RectTransform root, SceneObject systems, Levels levels, Encyclopedia encyclopedia, IQComponent iq)
    {
        var holder = UiParts.Stretch(engine, "Campaign complete", root);
        var content = UiParts.Stretch(engine, "Content", holder);
        var (modal, _, sheet) = PanelParts.Modal(engine, content, new Vector2(860f, 1080f), Vector2.Zero, 64f, 20f);
        var card = systems.AddComponent<CampaignCard>();
        card._levels = levels;
        card._encyclopedia = encyclopedia;
        card._iq = iq;
        card._content = content.SceneObject;
        var star = UiParts.Picture(UiParts.Rect(engine, "Star", sheet, new Vector2(200f), new Vector2(0f, 370f)));
        star.Sprite = SpriteAssets.Ui(engine, "star");
        star.Color = Palette.Gold;
        UiParts.Label(UiParts.Rect(engine, "Cheer", sheet, new Vector2(800f, 90f), new Vector2(0f, 215f)), Words.Of(engine).Get(TextKeys.CampaignCheer), 64f, Palette.VioletDeep);
        UiParts.Label(UiParts.Rect(engine, "Every era", sheet, new Vector2(800f, 50f), new Vector2(0f, 145f)), Words.Of(engine).Get(TextKeys.CampaignEveryEra), 36f, Palette.InkSoft);
        card._levelsDone = Figure(engine, sheet, Words.Of(engine).Get(TextKeys.CampaignLevelsDone), 40f);
        card._opened = Figure(engine, sheet, Words.Of(engine).Get(TextKeys.CampaignOpened), -65f);
        card._iqLine = Figure(engine, sheet, Words.Of(engine).Get(TextKeys.IqShort), -170f);

        // The title has a strip of its own: beside the IQ it had to shrink to half the size of the other figures.
        card._titleLine = Figure(engine, sheet, Words.Of(engine).Get(TextKeys.CampaignTitle), -275f);
        card._closeButton = IqParts.PillButton(engine, sheet, FreePlay.ShownName(engine), new Vector2(0f, -420f));
        PanelParts.Register(modal, card._closeButton, PanelPause.Raised);
        return card;
    }

    // One lavender strip: what is counted on the left, the figure on the right.
    private static Text Figure(Engine engine, RectTransform sheet, string what, float y)
    {
        var strip = UiParts.Rect(engine, what, sheet, new Vector2(720f, 96f), new Vector2(0f, y));
        UiParts.Card(strip, Palette.Lavender, 48f, 0f);
        UiParts.Label(UiParts.Rect(engine, "What", strip, new Vector2(300f, 60f), new Vector2(-190f, 0f)), what, 34f, Palette.InkSoft);
        return UiParts.Label(UiParts.Rect(engine, "Figure", strip, new Vector2(380f, 60f), new Vector2(150f, 0f)), "", 40f, Palette.VioletDeep);
    }
}
