/*
 * Checks a box that sizes itself to its label, alone and then in a centred row of two. The Pill
 * helper puts a Text and a GrowToText on one rectangle and joins them; a test then changes the
 * label or adds a row, runs a frame and reads the resulting SizeDelta.
 */
using System.Numerics;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.UI;

/// <summary>Boxes that grow to their labels by the even measure: 0.55 of the size a letter, lines 1.15 sizes apart.</summary>
public class GrowToTextTests
{
    // A 200 x 60 pill holding a 40-unit label, 40 units kept beside its text and 10 above and below.
    [Theory]
    [InlineData("Go", 1f, 0f, 1080, 0f, 200f, 60f)]
    [InlineData("Achievements", 1f, 0f, 1080, 0f, 304f, 60f)]
    [InlineData("Achievements", 1.5f, 0f, 1080, 0f, 436f, 79f)]
    [InlineData("Achievements", 1.5f, 350f, 1080, 0f, 350f, 79f)]
    [InlineData("Achievements", 1f, 0f, 540, 30f, 436f, 79f)]
    public void APillGrowsToItsWordAtTheSizeItIsDrawnAndNoFurtherThanItsMost(string text, float textScale, float most, int screenWidth, float minPixels, float width, float height)
    {
        var scene = new UIScene(screenWidth, screenWidth * 16 / 9);
        scene.Engine.Accessibility.TextScale = textScale;
        var (pill, label) = Pill(scene, "", most);
        // At 540 pixels wide a canvas unit is half a pixel, so a 30-pixel minimum means 60-unit
        // letters: 12 x 0.55 x 60 + 40 = 436 wide, the same as a text scale of 1.5.
        label.MinPixelSize = minPixels;
        scene.Frame();

        // The box has already had a frame with an empty label, so the growth has to come from the
        // change of text.
        label.Value = text;
        scene.Frame();

        UIAssert.Near(new Vector2(width, height), pill.SizeDelta);
    }

    [Fact]
    public void APillShrinksBackToItsMadeSizeWhenItsWordGetsShorter()
    {
        var scene = new UIScene();
        var (pill, label) = Pill(scene, "Achievements", 0f);
        scene.Frame();
        label.Value = "Go";
        scene.Frame();

        UIAssert.Near(new Vector2(200f, 60f), pill.SizeDelta);
    }

    [Fact]
    public void BoxesSideBySideStayApartAndCentredAsTheyGrow()
    {
        var scene = new UIScene();
        var (left, _) = Pill(scene, "Achievements", 0f);
        var (right, _) = Pill(scene, "Go", 0f);
        var row = scene.Engine.CreateObject("Row", scene.Root).AddComponent<SideBySide>();
        row.Boxes = [left, right];
        row.Gap = 20f;
        row.CenterX = 100f;

        // Widths of 304 and 200 with the gap of 20 span 524 units around 100, which puts the
        // centres at -10 and 262.
        scene.Frame();

        Assert.Equal(304f, left.SizeDelta.X, 2);
        Assert.Equal(left.AnchoredPosition.X + 152f + 20f, right.AnchoredPosition.X - 100f, 2);
        Assert.Equal(100f, ((left.AnchoredPosition.X - 152f) + (right.AnchoredPosition.X + 100f)) / 2f, 2);
    }

    private static (RectTransform Pill, Text Label) Pill(UIScene scene, string text, float most)
    {
        var pill = scene.Rect("Pill", Vector2.Zero, new Vector2(200f, 60f));
        var label = pill.SceneObject.AddComponent<Text>();
        label.Value = text;
        label.Wrap = false;
        var grow = pill.SceneObject.AddComponent<GrowToText>();
        grow.Label = label;
        grow.Padding = new Vector2(40f, 10f);
        // A zero leaves that axis without a limit, so the height is never capped here.
        grow.Most = new Vector2(most, 0f);
        return (pill, label);
    }
}
