using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Modes;
using Utils;

namespace Scenes;

/// <summary>The ways to play beside the campaign, and the screen a run was asked to open on.</summary>
internal static class ModeParts
{
    public static OpenAtStart Compose(Engine engine, RectTransform root, RectTransform notices, SceneObject systems, GameContent content, Encyclopedia encyclopedia, DeskCommands commands, Button gear, LevelPresenter presenter, Text levelLabel, Text eraLabel, Transform hint, Button completedNext, string? open)
    {
        var record = RecordParts.Compose(engine, root, notices, systems, content, encyclopedia);
        var map = MapParts.Compose(engine, root, systems, content, presenter, encyclopedia, record.Recorder, levelLabel, record.Achievements, record.Stats, completedNext, (RectTransform)presenter._view.Transform, eraLabel);
        map.Workshop._eraPill = eraLabel.Transform.Parent!.SceneObject;
        map.Workshop._hint = hint.SceneObject.AddComponent<CanvasGroup>();
        var recipes = RecipesParts.Compose(engine, root, content, encyclopedia);
        SearchParts.Compose(engine, content, encyclopedia);
        commands._lists = [.. commands._lists, (record.List, 160f), (map.List, 160f), (recipes.List, 120f)];
        var opener = systems.AddComponent<OpenAtStart>();
        opener._screen = open;
        opener._openers[StartScreens.Book] = encyclopedia._showButton.OnClick.Invoke;
        opener._openers[StartScreens.Map] = map.Sheet.Show;
        opener._openers[StartScreens.Daily] = map.Daily.Play;
        opener._openers[StartScreens.Workshop] = () => OpenWorkshop(engine, map.Workshop);
        opener._openers[StartScreens.Recipes] = recipes.Sheet.Show;
        opener._openers[StartScreens.Achievements] = record.Achievements.Show;
        opener._openers[StartScreens.Stats] = record.Stats.Show;
        opener._openers[StartScreens.Settings] = gear.OnClick.Invoke;
        return opener;
    }

    // A run asked for the workshop gets the play screen while it is shut, and says so: a screenshot of
    // the field must not pass for one of the workshop.
    private static void OpenWorkshop(Engine engine, Workshop workshop)
    {
        if (!workshop.IsUnlocked)
        {
            engine.Log("warning: the workshop opens once the first era is done; starting on the play screen");
        }

        workshop.Open();
    }
}
