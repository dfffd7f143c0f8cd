/*
 * Starts the real game at the first level and compares the laid-out edges of the completed card's
 * two foot buttons, without finishing a level or opening the card.
 */
using EmojiEras.Platform.UI;
using UI;

namespace EmojiEras.Game.Tests.Scenes;

/// <summary>The completed card's foot, where the campaign's way on and the map's button meet.</summary>
public sealed class CompletedCardFootTests : StaticsReset
{
    [Fact]
    public void TheWayOnAndTheMapButtonStandApartAndCentredTogetherOnTheCard()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(0));
        game.Run(0.5f);
        var next = (RectTransform)game.Single<LevelCompletedPanel>()._closeButton!.Transform;
        var card = (RectTransform)next.Parent!;
        // Both buttons must be children of the same card, or their anchored positions could not be
        // compared; Single also fails on a second "Map" button.
        var map = (RectTransform)card.Children.Single(child => child.SceneObject.Name == "Map" && child.SceneObject.GetComponent<Button>() is not null);

        var (mapLeft, mapRight) = Span(map);
        var (nextLeft, nextRight) = Span(next);
        Assert.True(mapRight < nextLeft, $"the map button ({mapLeft}..{mapRight}) runs into the way on ({nextLeft}..{nextRight})");
        // The pair's outer edges must mirror each other around x = 0 within one unit, so buttons
        // of different widths still pass.
        Assert.Equal(0f, (mapLeft + nextRight) / 2f, 1f);
        Assert.InRange(mapLeft, -card.SizeDelta.X / 2f, 0f);
        Assert.InRange(nextRight, 0f, card.SizeDelta.X / 2f);
    }

    private static (float Left, float Right) Span(RectTransform rect) =>
        (rect.AnchoredPosition.X - (rect.SizeDelta.X / 2f), rect.AnchoredPosition.X + (rect.SizeDelta.X / 2f));
}
