using System.Diagnostics.CodeAnalysis;
using EmojiEras.Platform;
using EncyclopediaSystem;
using EraComponents;
using MergeHelpers;
using SaveSaveSystem;

/// <summary>
/// Starts the main scene: wipes progress saved under another data version before anything reads
/// it, then initialises eras, the encyclopedia and the hint finder, and starts the level.
/// </summary>
[SuppressMessage("Design", "CA1050", Justification = "The game's flow stands outside every feature namespace.")]
public sealed class LevelStart : Component
{
    internal const string RestartKey = "restart";
    internal const int DataVersion = 2;

    internal LevelPresenter _presenter = null!;
    internal MergeHelper _mergeHelpers = null!;
    internal EraSystem _eraSystem = null!;
    internal Encyclopedia _encyclopedia = null!;

    protected override void OnCreate()
    {
        CheckDataVersion();
        _eraSystem.Init();
        _encyclopedia.Init();
        _mergeHelpers.Init();
    }

    protected override void OnStart()
    {
        _presenter.StartLevel();
    }

    private static void CheckDataVersion()
    {
        var store = DataPrefs.Preferences;
        if (store.HasKey(RestartKey) && store.GetInt(RestartKey, 0) == DataVersion)
        {
            return;
        }

        DataPrefs.Reset();
        // Not flushed here: the next save writes the version out together with real progress.
        store.SetInt(RestartKey, DataVersion);
    }
}
