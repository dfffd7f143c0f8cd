/*
 * Checks the hint button's cooldown of 120 seconds, whose elapsed seconds are kept in the store
 * under "hint". A test seeds the store first if it needs a cooldown in progress, then builds a
 * HintScene on it and steps the engine once by zero time so that the scene has started. After that
 * Run moves the clock and Click presses the button. The two assert helpers check that the button,
 * its colour and the label agree on the state.
 */
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using Content;

namespace EmojiEras.Game.Tests.Hints;

public class HintTimerTests : StaticsReset
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no saved cooldown
    /// carries over between them.
    /// </summary>
    private readonly MemoryPreferences _store = new();

    [Fact]
    public void OnTheFirstLaunchTheHintIsAvailableAtOnce()
    {
        var scene = Started();

        AssertAvailable(scene);
        Assert.Equal(1f, scene.Timer._ring!.FillAmount);
        Assert.False(_store.HasKey("hint"));
    }

    [Fact]
    public void ASavedCooldownResumesWhereItStoodAndSavesEverySecond()
    {
        _store.SetInt("hint", 50);
        var scene = Started();

        // The store holds elapsed time while the label shows what is left: 120 - 50 = 70 seconds,
        // or 01:10.
        Assert.Equal("01:10", scene.Label.Value);
        AssertCoolingDown(scene);

        scene.Run(1f);
        Assert.Equal("01:09", scene.Label.Value);
        Assert.Equal(51, _store.GetInt("hint"));
        Assert.Equal(51f / 120f, scene.Timer._ring!.FillAmount, 4);

        scene.Run(69f);
        AssertAvailable(scene);
        Assert.Equal(120, _store.GetInt("hint"));
    }

    [Fact]
    public void PressingTheButtonShowsOneHintAndStartsTheFullCooldown()
    {
        var scene = Started();
        var hints = 0;
        EventBus.OnShowHint += () => hints++;

        scene.Click(scene.ButtonPixels);

        Assert.Equal(1, hints);
        AssertCoolingDown(scene);
        Assert.Equal("02:00", scene.Label.Value);
        Assert.Equal(0f, scene.Timer._ring!.FillAmount);

        scene.Click(scene.ButtonPixels);
        Assert.Equal(1, hints);

        // One second short of 120 the button must still be off, which pins the exact end of the
        // cooldown.
        scene.Run(119f);
        AssertCoolingDown(scene);
        scene.Run(1f);
        AssertAvailable(scene);
    }

    // The store is all that survives a restart: a second engine reads it the way a new run would.
    [Theory]
    [InlineData(30.5f, 30, "01:30")]
    [InlineData(0.5f, 120, "00:00")]
    public void ARestartResumesTheCooldownFromTheLastSavedSecond(float played, int saved, string shown)
    {
        // One second brings 119 to 120, so the button is available for the click that starts a new
        // cooldown.
        _store.SetInt("hint", 119);
        var first = Started();
        first.Run(1f);
        first.Click(first.ButtonPixels);
        first.Run(played);

        // The first scene is not destroyed, so its event handlers have to be dropped before the
        // second one subscribes.
        EventBus.ClearStatics();
        var second = new HintScene(_store);
        second.Engine.Step(0f);

        // After 30.5 seconds the last whole second saved is 30. After 0.5 none has been saved
        // since the click, so the store still holds 120 and the button comes back available.
        Assert.Equal(saved, _store.GetInt("hint"));
        Assert.Equal(shown, second.Label.Value);
        Assert.Equal(saved < 120, !second.Timer._hintButton.Interactable);
    }

    [Fact]
    public void DestroyingTheTimerWhileCoolingDownStopsTheCountAndTheSaves()
    {
        _store.SetInt("hint", 10);
        var scene = Started();
        scene.Run(2f);

        scene.Timer.SceneObject.Destroy();
        scene.Run(5f);

        // 10 saved plus 2 seconds run gives 12, and the 5 seconds after the destruction add
        // nothing.
        Assert.Equal(12, _store.GetInt("hint"));
        Assert.Equal("01:48", scene.Label.Value);
        Assert.Equal(0, scene.Timer._hintButton.OnClick.ListenerCount);
    }

    [Fact]
    public void AHintThatFailsLeavesTheButtonAvailableWithNoCooldown()
    {
        var scene = new HintScene(_store, goals: [Emoji.Sea]);
        scene.Engine.Step(0f);

        // The exception comes out through the click, and the cooldown must not have begun by then.
        Assert.Throws<InvalidOperationException>(() => scene.Click(scene.ButtonPixels));

        AssertAvailable(scene);
        Assert.False(_store.HasKey("hint"));
        Assert.False(scene.PauseFrame.ActiveSelf);
    }

    private HintScene Started()
    {
        var scene = new HintScene(_store);
        scene.Engine.Step(0f);
        return scene;
    }

    private static void AssertAvailable(HintScene scene)
    {
        Assert.True(scene.Timer._hintButton.Interactable);
        Assert.Equal(HintScene.Normal, scene.ButtonImage.Color);
        Assert.False(scene.Label.SceneObject.ActiveSelf);
    }

    private static void AssertCoolingDown(HintScene scene)
    {
        Assert.False(scene.Timer._hintButton.Interactable);
        Assert.Equal(HintScene.Disable, scene.ButtonImage.Color);
        Assert.True(scene.Label.SceneObject.ActiveSelf);
    }
}
