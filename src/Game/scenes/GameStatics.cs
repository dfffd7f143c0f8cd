using EraComponents;
using Items;
using SaveSaveSystem;
using SDK;
using Utils;

namespace Scenes;

/// <summary>
/// The game's process-wide statics behind one reset: every scene load starts with no singleton of the
/// scene before it, and a test starts from the statics a new process would find.
/// </summary>
internal static class GameStatics
{
    /// <summary>
    /// The three scene singletons. The event bus keeps its handlers: each component takes its own off
    /// as it is destroyed, and one added from outside the scene (a test listening) must outlive the load.
    /// </summary>
    public static void ClearScene()
    {
        EraSystem.ClearStatics();
        ScreenAnalyzer.ClearStatics();
        MouseData.ClearStatics();
    }

    /// <summary>Every static as a new process finds it: the singletons, the event bus, the progress store's handles and the publisher SDK.</summary>
    public static void ClearAll()
    {
        ClearScene();
        EventBus.ClearStatics();
        DataPrefs.ClearStatics();
        PublisherSdk.ClearStatics();
    }
}
