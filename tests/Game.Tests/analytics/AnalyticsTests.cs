/*
 * Follows level events from the game to the publisher SDK and checks how the SDK's ready call
 * leads into the main scene. A recording SDK turns calls into short texts in one list, so a test
 * can compare both what was sent and in which order. The base class clears the shared SDK between
 * tests.
 */
using EmojiEras.Game.Tests.Flow;
using EmojiEras.Platform;
using Scenes;
using SDK;

namespace EmojiEras.Game.Tests.Analytics;

public class AnalyticsTests : StaticsReset
{
    private readonly List<string> _calls = [];

    [Theory]
    [InlineData("Started", 7)]
    [InlineData("Completed", 0)]
    [InlineData("Failed", 31)]
    public void EachLevelEventGoesToTheSharedSdkAsARegularLevelWithNoCallbackOrCustomData(string kind, int level)
    {
        PublisherSdk.Shared = new RecordingPublisherSdk(_calls);
        Action<int> send = kind switch
        {
            "Started" => SDKEvents.LevelStarted,
            "Completed" => SDKEvents.LevelCompleted,
            _ => SDKEvents.LevelFailed,
        };

        send(level);

        Assert.Equal([$"{kind} {level}"], _calls);
    }

    [Fact]
    public void CompletingTheFifthLevelReportsItThenTheSixthAsStarted()
    {
        // Levels count from 0 here, so saved level 4 is the fifth. Only the first two calls
        // matter, as the completion must come before the next start.
        var scene = new GameScene(GameScene.SavedAt(4));

        scene.Presenter.SkipLevel();

        Assert.Equal(["Completed 4", "Started 5"], scene.Calls.Take(2));
    }

    [Fact]
    public void TheLevelViewReportsItsLevelEachTimeItIsEnabled()
    {
        var scene = new GameScene(GameScene.SavedAt(2));

        scene.View.Enabled = false;
        scene.View.Enabled = true;

        // Saved level 2 is reported as 3, and the single entry shows that disabling the view sends
        // nothing.
        Assert.Equal(["Started 3"], scene.Calls);
    }

    [Fact]
    public void TheMainSceneLoadsFromTheReadyCallAndNotBefore()
    {
        var sdk = new RecordingPublisherSdk(_calls);
        var engine = new Engine(new EngineOptions { RethrowErrors = true });
        engine.Scenes.Register(FirstScene.Name, e => FirstScene.Compose(e, sdk));
        engine.Scenes.Register(SDKInit.MainSceneName, e => e.CreateObject("Main"));
        engine.Scenes.Load(FirstScene.Name);

        // Two frames pass without the ready call, to show that time alone does not load the main
        // scene.
        engine.Step(0.5f);
        engine.Step(0.5f);
        Assert.Equal(["ready listener", "initialise"], _calls);
        Assert.Equal(FirstScene.Name, engine.Scenes.ActiveScene);

        sdk.ReportReady();
        // The scene change is checked after another frame, which gives the requested load time to
        // happen.
        engine.Step(0.1f);
        Assert.Equal(SDKInit.MainSceneName, engine.Scenes.ActiveScene);
    }

    [Fact]
    public void TheLocalSdkReportsReadyInTheNextFrameOnly()
    {
        var engine = new Engine(new EngineOptions { RethrowErrors = true });
        var sdk = new LocalPublisherSdk(engine.Tasks);
        var readyCalls = 0;
        sdk.AddReadyListener(() => readyCalls++);

        sdk.Initialize();
        // Listeners must not run inside Initialize itself. The two frames below then show that
        // they run once and are not repeated.
        Assert.Equal(0, readyCalls);

        engine.Step(0.1f);
        engine.Step(0.1f);
        Assert.Equal(1, readyCalls);
    }
}
