namespace EmojiEras.Game.Tests.Scenes;

/// <summary>Every card and sheet in the make-believe language at the largest text size: no label's text runs into another's.</summary>
[TakesSeconds]
public sealed class CardTextFitLargeTextTests : StaticsReset
{
    public static TheoryData<string, int, int, int> Cases() => CardTexts.Cases(150);

    [Theory]
    [MemberData(nameof(Cases))]
    public void NoLabelOfACardRunsIntoAnother(string screen, int width, int height, int textSize) =>
        CardTexts.FitOnTheirCard(screen, width, height, textSize);
}
