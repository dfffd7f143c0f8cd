/*
 * Builds the level catalogue from the parsed level file: a template and a plain content record for
 * each level, plus the eras. Build only wraps Compose in a factory, so a level's scene objects are
 * made when its template is run. Compose then creates the root object and hangs the stickers and
 * tutorial targets under it.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using LevelComponents;
using Tutors;

namespace Scenes;

/// <summary>Turns the level descriptions of levels.json into the catalogue's template factories.</summary>
internal static class LevelParts
{
    public static Levels Build(Engine engine, LevelsFile file)
    {
        // Templates and contents both walk the file's levels in order, so the same index means the
        // same level in each; filtering or sorting one alone would break that.
        var templates = file.Levels.Select(level => new Template<LevelPoints>(engine, e => Compose(e, level)));
        var eras = file.Eras.Select(era => new LevelName(era.Name, (era.From, era.To)));
        var contents = file.Levels.Select(level => new LevelContents([.. level.Buttons], [.. level.Goals.Select(goal => goal.Emoji)], [.. level.Available]));
        return new Levels(file.StarterKit, templates, eras, engine.Random, contents);
    }

    private static LevelPoints Compose(Engine engine, LevelEntry level)
    {
        var root = engine.CreateObject($"Level {level.Name}");
        var points = root.AddComponent<LevelPoints>();
        points._background = new Sprite(level.Background);
        points._emojis = [.. level.Buttons];
        points._availableEmojis = [.. level.Available];
        // Stickers follow the order of the level's goals, as does the goal list that Build puts in
        // the contents.
        points._stickers = [.. level.Goals.Select(goal => AddSticker(engine, root.Transform, goal))];
        foreach (var target in level.TutorialTargets)
        {
            AddTutorTarget(engine, root.Transform, target);
        }

        return points;
    }

    private static Sticker AddSticker(Engine engine, Transform parent, GoalEntry goal)
    {
        var place = engine.CreateObject($"Sticker {goal.Emoji}", parent);
        // Goal coordinates are relative to the level's root, so the stickers move with it.
        place.Transform.LocalPosition = new Vector3(goal.X, goal.Y, 0);
        var sticker = place.AddComponent<Sticker>();
        sticker.EmojiType = goal.Emoji;
        StickerParts.Compose(engine, sticker, goal.Emoji.ToString());
        return sticker;
    }

    private static void AddTutorTarget(Engine engine, Transform parent, TutorialTargetEntry entry)
    {
        var place = engine.CreateObject($"Tutorial target {entry.Number}", parent);
        place.Transform.LocalPosition = new Vector3(entry.X, entry.Y, 0);
        place.AddComponent<TutorTarget>()._number = entry.Number;
    }
}
