/*
 * Appends one line made of the tag and the hook's name for each lifecycle hook, so tests can give
 * several components the same list and check the order of hooks across them.
 */
using EmojiEras.Platform;

namespace EmojiEras.Platform.Tests.Scene;

/// <summary>A component that writes every hook it receives into a shared log.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a list of its own: entries made before a shared list is assigned stay behind in
    /// this one.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public string Tag { get; set; } = "";

    protected override void OnCreate() => Log.Add($"{Tag}.create");

    protected override void OnEnable() => Log.Add($"{Tag}.enable");

    protected override void OnStart() => Log.Add($"{Tag}.start");

    protected override void OnUpdate() => Log.Add($"{Tag}.update");

    protected override void OnLateUpdate() => Log.Add($"{Tag}.late");

    protected override void OnDisable() => Log.Add($"{Tag}.disable");

    protected override void OnDestroy() => Log.Add($"{Tag}.destroy");
}
