/*
 * Checks the hint popup built by HintScene: how it opens over the pause, which recipe it shows,
 * and how it fades and closes. Most tests take a zero-length step first, then press the button or
 * raise OnShowHint, and read scale, alpha and labels at chosen times. The opening is set to 0.75
 * seconds so that its phases end on quarter seconds.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform.Storage;

namespace EmojiEras.Game.Tests.Hints;

public class HintPanelTests : StaticsReset
{
    private readonly HintScene _scene;

    // Built here rather than in a field initialiser, which would run before the statics are cleared.
    public HintPanelTests()
    {
        _scene = new HintScene(new MemoryPreferences(), [Emoji.Rain], show: 0.75f);
    }

    [Fact]
    public void ThePopupStartsClosedAndTransparent()
    {
        _scene.Engine.Step(0f);

        Assert.Equal(Vector3.Zero, _scene.Card.LocalScale);
        Assert.Equal(0f, _scene.Panel._panel.Alpha);
    }

    [Fact]
    public void TheButtonOpensTheRecipeOverThePausedField()
    {
        _scene.Engine.Step(0f);

        _scene.Click(_scene.ButtonPixels);

        Assert.True(_scene.PauseFrame.ActiveSelf);
        // Rain is the one goal, so the popup shows its recipe: both ingredients, then the result.
        Assert.Equal(["Cloud", "Water", "Rain"], _scene.Panel._iconName.Select(label => label.Value));
        Assert.Equal(["Cloud", "Water", "Rain"], _scene.Panel._images.Select(image => image.Sprite!.Name));
    }

    [Fact]
    public void ThePauseComesBeforeAnyIconChanges()
    {
        _scene.Engine.Step(0f);
        // Null tells a pause that never came from one that came while the label was still empty.
        string? nameAtPause = null;
        EventBus.OnPause += () => nameAtPause = _scene.Panel._iconName[0].Value;

        EventBus.RaiseShowHint();

        Assert.Equal("", nameAtPause);
    }

    // Show is 0.75 s: nothing for a quarter second, then a linear fade that ends with the scale.
    [Fact]
    public void TheCardFadesInOverTheLastTwoThirdsOfTheOpening()
    {
        _scene.Engine.Step(0f);
        EventBus.RaiseShowHint();

        _scene.Engine.Step(0.25f);
        Assert.Equal(0f, _scene.Panel._panel.Alpha);
        _scene.Engine.Step(0.25f);
        // Half a second in, the fade has run 0.25 of its 0.5 seconds, hence an alpha of 0.5.
        Assert.Equal(0.5f, _scene.Panel._panel.Alpha, 3);
        _scene.Engine.Step(0.25f);
        Assert.Equal(1f, _scene.Panel._panel.Alpha, 3);
        Assert.Equal(1f, _scene.Card.LocalScale.X, 3);
    }

    [Fact]
    public void CloseUnpausesAndShrinksThePopupBackKeepingItsAlpha()
    {
        _scene.Engine.Step(0f);
        _scene.Click(_scene.ButtonPixels);
        // Longer than the opening, so the card is at full scale before it is closed.
        _scene.Run(1f);
        var scaleAtUnpause = -1f;
        EventBus.OnUnPause += () => scaleAtUnpause = _scene.Card.LocalScale.X;

        _scene.Click(_scene.ClosePixels);
        // Still full size when the pause ends: unpausing comes before the shrinking starts.
        Assert.Equal(1f, scaleAtUnpause, 3);
        Assert.False(_scene.PauseFrame.ActiveSelf);

        _scene.Run(0.3f);
        Assert.Equal(0f, _scene.Card.LocalScale.X, 3);
        Assert.Equal(1f, _scene.Panel._panel.Alpha);
    }
}
