/*
 * Checks how an engine builds object trees from templates and scenes, in which order the create,
 * start and destroy hooks run, and how assets are found by name. xUnit makes a new instance of the
 * class for each test, so every test has an engine of its own and advances it by hand with Step.
 * The nested components note what they see inside their hooks or ask for a scene from there, and
 * the tests assert on the outcome.
 */
using System.Numerics;
using EmojiEras.Platform;

namespace EmojiEras.Platform.Tests.Scene;

public class TemplateAndSceneTests
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });

    private sealed class Marker : Component
    {
        public string Label { get; set; } = "";

        public string SeenAtCreation { get; private set; } = "";

        public bool HadParentAtCreation { get; private set; }

        protected override void OnCreate()
        {
            // Copied inside the hook, so the test passes only if the factory has set Label and the
            // clone has been given its parent before OnCreate runs.
            SeenAtCreation = Label;
            HadParentAtCreation = Transform.Parent is not null;
        }
    }

    [Fact]
    public void ACloneIsAFreshTreePlacedUnderItsParentAtAWorldPosition()
    {
        var template = new Template<Marker>(_engine, engine =>
        {
            var root = engine.CreateObject("tile");
            engine.CreateObject("icon", root.Transform);
            var marker = root.AddComponent<Marker>();
            marker.Label = "set by the factory";
            return marker;
        });
        var parent = _engine.CreateObject("zone").Transform;
        parent.LocalPosition = new Vector3(3, 0, 0);

        var first = template.Clone(parent, new Vector3(1, 2, 0));
        var second = template.Clone(parent);

        Assert.NotSame(first, second);
        Assert.Equal("set by the factory", first.SeenAtCreation);
        Assert.True(first.HadParentAtCreation);
        Assert.Equal(new Vector3(1, 2, 0), first.Transform.Position);
        // The parent stands at (3, 0, 0) without scale or rotation, so world (1, 2, 0) becomes
        // local (1 - 3, 2, 0) = (-2, 2, 0).
        Assert.Equal(new Vector3(-2, 2, 0), first.Transform.LocalPosition);
        // The one child is the icon, which shows that the clone has the whole tree and not just
        // the root.
        Assert.Equal(1, first.Transform.ChildCount);
    }

    [Fact]
    public void LoadingASceneDestroysTheOldOneAndRunsCreationBeforeStart()
    {
        var log = new List<string>();
        _engine.Scenes.Register("First", e => e.CreateObject("old").AddComponent<Probe>().Log = log);
        _engine.Scenes.Register("MainScene", e =>
        {
            // The list is assigned after AddComponent returns, yet "create one" is expected in it.
            // Creation hooks therefore have to wait until the scene's builder has set its
            // components up; run earlier, they would write to the probe's default list.
            e.CreateObject("one").AddComponent<Probe>().Log = log;
            e.CreateObject("two").AddComponent<Probe>().Log = log;
        });
        _engine.Scenes.Load("First");
        _engine.Step(0.016f);
        // Drops what the first scene logged, so the assertions below cover only the change of
        // scene.
        log.Clear();

        _engine.Scenes.Load("MainScene");
        // Checked before any step: Load itself destroys and creates, while the start hooks wait
        // for the next Step.
        Assert.Equal(["destroy old", "create one", "create two"], log);
        _engine.Step(0.016f);

        Assert.Equal(["destroy old", "create one", "create two", "start one", "start two"], log);
        Assert.Equal(["one", "two"], _engine.RootObjects.Select(o => o.Name));
    }

    [Fact]
    public void ASceneAskedForDuringAFrameIsLoadedAtItsEnd()
    {
        _engine.Scenes.Register("Next", e => e.CreateObject("next"));
        var loader = _engine.CreateObject("loader").AddComponent<LoadsOnUpdate>();

        _engine.Step(0.016f);

        // A single Step covers both the request made in OnUpdate and the change of scene, which
        // also destroys an object that no scene created.
        Assert.True(loader.SceneObject.IsDestroyed);
        Assert.Equal("Next", _engine.Scenes.ActiveScene);
    }

    [Fact]
    public void AssetsLoadByNameAndAMissingNameSaysWhich()
    {
        _engine.Assets.Register("Levels", new List<int> { 1 });

        Assert.Single(_engine.Assets.Load<List<int>>("Levels"));
        var error = Assert.Throws<InvalidOperationException>(() => _engine.Assets.Load<List<int>>("Rules"));
        Assert.Contains("Rules", error.Message, StringComparison.Ordinal);
    }

    private sealed class Probe : Component
    {
        public List<string> Log { get; set; } = [];

        protected override void OnCreate() => Log.Add($"create {SceneObject.Name}");

        protected override void OnStart() => Log.Add($"start {SceneObject.Name}");

        protected override void OnDestroy() => Log.Add($"destroy {SceneObject.Name}");
    }

    private sealed class LoadsOnUpdate : Component
    {
        protected override void OnUpdate() => Engine.Scenes.Load("Next");
    }
}
