/*
 * Checks the order and timing of component hooks as objects are composed, activated, disabled and
 * destroyed, and how components are looked up. Most tests attach Recorder components through Add,
 * which makes them write lines such as "a.update" into the shared _log. Tests that care only about
 * later events clear the log after the setup.
 */
using EmojiEras.Platform;

namespace EmojiEras.Platform.Tests.Scene;

public class LifecycleTests
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly List<string> _log = [];

    /// <summary>
    /// Log and Tag are set after AddComponent returns, so tests that expect a create line hold that
    /// hook back, with a Compose scope or an inactive object.
    /// </summary>
    private Recorder Add(SceneObject sceneObject, string tag)
    {
        var recorder = sceneObject.AddComponent<Recorder>();
        recorder.Log = _log;
        recorder.Tag = tag;
        return recorder;
    }

    [Fact]
    public void CompositionRunsEveryCreationHookBeforeAnyEnableAndStartsBeforeFirstUpdate()
    {
        // Closing the scope runs the held-back hooks, every create before the first enable, so a
        // component can rely on the others having been created when it is enabled.
        using (_engine.Compose())
        {
            Add(_engine.CreateObject("a"), "a");
            Add(_engine.CreateObject("b"), "b");
        }

        _engine.Step(0.016f);

        Assert.Equal(
            ["a.create", "b.create", "a.enable", "b.enable", "a.start", "b.start", "a.update", "b.update", "a.late", "b.late"],
            _log);
    }

    [Fact]
    public void FieldsSetInsideACompositionScopeAreSeenByTheCreationHook()
    {
        Recorder recorder;
        using (_engine.Compose())
        {
            recorder = _engine.CreateObject("a").AddComponent<Recorder>();
            recorder.Log = _log;
            recorder.Tag = "late-set";
        }

        // Read without any step in between, so the hook ran when the scope closed and already saw
        // the Tag set after AddComponent.
        Assert.Equal("late-set.create", _log[0]);
    }

    [Fact]
    public void AnObjectCreatedMidGameStartsOnceBeforeItsFirstUpdate()
    {
        _engine.Step(0.016f);
        using (_engine.Compose())
        {
            Add(_engine.CreateObject("late"), "x");
        }

        _engine.Step(0.016f);
        _engine.Step(0.016f);

        // The object gets start, update and late update in its first frame and only the last two
        // in the second.
        Assert.Equal(["x.create", "x.enable", "x.start", "x.update", "x.late", "x.update", "x.late"], _log);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheSubtreeAndReactivatingEnablesIt()
    {
        var parent = _engine.CreateObject("parent");
        var child = _engine.CreateObject("child", parent.Transform);
        Add(child, "c");
        _log.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The parent's switch leaves the child's own flag alone, which is why the child comes back
        // when the parent does.
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);

        Assert.Equal(["c.disable", "c.enable"], _log);
    }

    [Fact]
    public void AComponentAddedToAnInactiveObjectIsCreatedWhenTheObjectFirstActivates()
    {
        var sceneObject = _engine.CreateObject("off");
        sceneObject.SetActive(false);
        Add(sceneObject, "r");
        // Adding to an inactive object runs no hook; both create and enable wait for
        // SetActive(true).
        Assert.Empty(_log);

        sceneObject.SetActive(true);

        Assert.Equal(["r.create", "r.enable"], _log);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndTakesTheChildren()
    {
        var parent = _engine.CreateObject("parent");
        var child = _engine.CreateObject("child", parent.Transform);
        Add(parent, "p");
        Add(child, "c");
        _engine.Step(0.016f);
        _log.Clear();

        parent.Destroy();
        // The child counts as no longer alive as soon as its parent is told to go, while
        // IsDestroyed turns true only at the end of the frame.
        Assert.False(SceneObject.IsAlive(child));
        Assert.False(child.IsDestroyed);
        _engine.Step(0.016f);

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // Both objects still get their updates in this frame. Then the whole tree is disabled
        // before any of it is destroyed, parent before child in each round.
        Assert.Equal(["p.update", "c.update", "p.late", "c.late", "p.disable", "c.disable", "p.destroy", "c.destroy"], _log);
        Assert.Empty(_engine.RootObjects);
    }

    [Fact]
    public void DisablingAComponentStopsItsUpdatesAndRunsItsDisableHook()
    {
        var recorder = Add(_engine.CreateObject("a"), "a");
        _engine.Step(0.016f);
        _log.Clear();

        recorder.Enabled = false;
        _engine.Step(0.016f);

        // No update or late update follows the disable, so the step skipped the component.
        Assert.Equal(["a.disable"], _log);
    }

    [Fact]
    public void FindAllReturnsActiveEnabledComponentsInCreationOrder()
    {
        var first = Add(_engine.CreateObject("1"), "1");
        var hidden = _engine.CreateObject("2");
        Add(hidden, "2");
        var third = Add(_engine.CreateObject("3"), "3");
        // Leaves the second recorder enabled but on an inactive object, which is enough to keep it
        // out of the result.
        hidden.SetActive(false);

        Assert.Equal([first, third], _engine.FindAll<Recorder>());
    }

    [Fact]
    public void GetComponentInChildrenLooksAtSelfFirstThenDepthFirst()
    {
        var root = _engine.CreateObject("root");
        var a = _engine.CreateObject("a", root.Transform);
        var deep = _engine.CreateObject("deep", a.Transform);
        var found = Add(deep, "deep");

        Assert.Same(found, root.GetComponentInChildren<Recorder>());
        // Makes deep inactive through its parent, so the default search no longer finds it and
        // only includeInactive does.
        a.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(found, root.GetComponentInChildren<Recorder>(includeInactive: true));
    }

    [Fact]
    public void ErrorsInHooksAreLoggedAndTheFrameGoesOn()
    {
        var lines = new List<string>();
        // Uses an engine of its own, without RethrowErrors and with a log list, because _engine is
        // set to rethrow.
        var engine = new Engine(new EngineOptions { Log = lines.Add });
        engine.CreateObject("bad").AddComponent<Throwing>();
        // Created after the throwing component, so its update comes later in the same frame and
        // shows that the error did not end the loop.
        var after = engine.CreateObject("good").AddComponent<Recorder>();
        after.Log = _log;

        engine.Step(0.016f);

        // No Tag was set on this recorder, so only the end of the line is matched.
        Assert.Contains(_log, l => l.EndsWith(".update", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("boom", StringComparison.Ordinal));
    }

    private sealed class Throwing : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
