using Content;
using EmojiEras.Platform;
using EncyclopediaSystem;
using EraComponents;
using IQSystem;
using Items;
using LevelComponents;
using MergeHelpers;
using SaveSaveSystem;
using Tutors;
using UI;

namespace Scenes;

/// <summary>
/// The level flow on the scene's systems object: the era system, the presenter with its confetti, IQ
/// score and tutor, and the start-up that drives them. The creation order here is the order in which
/// they hear the event bus.
/// </summary>
internal static class FlowParts
{
    /// <summary>The flow's components, for whoever composes the rest of the scene around them.</summary>
    public sealed record Flow(EraSystem Eras, LevelPresenter Presenter, IQComponent Iq, Tutor Tutor, LevelProgress Progress, LevelStart Start);

    public static Flow Compose(SceneObject systems, GameContent content, LevelView view, Transform board, ItemSpawner spawner, MergeHelper helper, Encyclopedia encyclopedia)
    {
        var eras = systems.AddComponent<EraSystem>();
        eras._levels = content.Levels;
        var presenter = systems.AddComponent<LevelPresenter>();
        presenter._spawner = spawner;
        presenter._levels = content.Levels;
        presenter._container = board;
        presenter._view = view;
        presenter._confetti = CompletionParts.Confetti(systems, content);
        presenter._confetti._layer = spawner._gameZone;
        presenter._iqComponent = systems.AddComponent<IQComponent>();
        presenter._tutor = TutorialParts.AddTutor(systems, spawner);
        presenter._helper = helper;
        presenter._progress = AddProgress(systems, presenter, spawner);
        var start = systems.AddComponent<LevelStart>();
        start._presenter = presenter;
        start._mergeHelpers = helper;
        start._eraSystem = eras;
        start._encyclopedia = encyclopedia;
        return new Flow(eras, presenter, presenter._iqComponent, presenter._tutor, presenter._progress, start);
    }

    private static LevelProgress AddProgress(SceneObject systems, LevelPresenter presenter, ItemSpawner spawner)
    {
        var progress = systems.AddComponent<LevelProgress>();
        progress._presenter = presenter;
        progress._spawner = spawner;
        progress._tutor = presenter._tutor;
        progress._gameZone = spawner._gameZone;
        return progress;
    }
}
