/*
 * Builds engines and asks Wiring which component fields are still unset. One test runs the
 * composed play screen and expects an empty list. The others attach bare components to a new
 * engine, so the list has known gaps to report.
 */
using EmojiEras.Platform;
using Scenes;
using Utils;

namespace EmojiEras.Game.Tests.Scenes;

/// <summary>A scene's composition ends by naming every field it should have set and did not.</summary>
public sealed class WiringTests : StaticsReset
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void ThePlayScreenSetsEveryFieldItsComponentsNeed(int width, int height)
    {
        var game = new MainSceneDriver(width: width, height: height);
        game.Run(1.5f);

        // Without a LevelPresenter in the engine the empty list below would prove nothing, so its
        // presence is asserted first.
        Assert.NotEmpty(game.Engine.FindAll<LevelPresenter>());
        Assert.Empty(Wiring.Unset(game.Engine));
    }

    [Fact]
    public void AnUnsetFieldIsOneLineNamingTheComponentItsObjectAndTheField()
    {
        var engine = new Engine(new EngineOptions { RethrowErrors = true });
        var closer = engine.CreateObject("Quiz").AddComponent<CloseOnEscape>();
        // One field is filled and the other left, so exactly one line is expected.
        closer._close = () => { };

        var error = Assert.Throws<InvalidOperationException>(() => Wiring.Check(engine));

        Assert.Equal(["CloseOnEscape on 'Quiz': _isOpen is unset"], Wiring.Unset(engine));
        Assert.EndsWith(Environment.NewLine + "CloseOnEscape on 'Quiz': _isOpen is unset", error.Message);
    }

    // Optional links are declared nullable, and fields the component keeps for itself are private: neither is asked for.
    [Fact]
    public void NullableAndPrivateFieldsAreNotAskedFor()
    {
        var engine = new Engine(new EngineOptions { RethrowErrors = true });
        engine.CreateObject("Systems").AddComponent<LevelPresenter>();

        // The second assertion shows that this same bare component was inspected, so the absence
        // of the two names means they were skipped.
        Assert.DoesNotContain(Wiring.Unset(engine), line => line.Contains("_progress", StringComparison.Ordinal) || line.Contains("_currentLevelPoints", StringComparison.Ordinal));
        Assert.Contains("LevelPresenter on 'Systems': _spawner is unset", Wiring.Unset(engine));
    }
}
