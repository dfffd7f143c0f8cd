/*
 * Builds each level's scene objects from its data: a root with LevelPoints, a child for each goal
 * sticker and one for each tutorial target. Build wraps every entry of the levels file in a
 * Template whose factory calls Compose, and hands these to Levels with the era ranges and each
 * level's emoji lists. Aside makes an entry in code and sends it through the same Compose, so
 * authored and made levels are put together alike.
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
        // Templates and contents both follow the order of file.Levels, so the same index means the
        // same level in each; filtering or sorting one alone would pair a level with another's
        // emojis.
        var templates = file.Levels.Select(level => new Template<LevelPoints>(engine, e => Compose(e, level)));
        var eras = file.Eras.Select(era => new LevelName(era.Name, (era.From, era.To)));
        var contents = file.Levels.Select(level => new LevelContents([.. level.Buttons], [.. level.Goals.Select(goal => goal.Emoji)], [.. level.Available]));
        return new Levels(file.StarterKit, templates, eras, engine.Random, contents);
    }

    // Where the goals of a level made in play stand on its board: three in an arch, four in a square.
    private static readonly (float X, float Y)[][] GoalPlaces =
    [
        [(-300f, 220f), (0f, 280f), (300f, 220f)],
        [(-300f, 250f), (300f, 250f), (-300f, -230f), (300f, -230f)],
    ];

    /// <summary>A level made in play, such as the day's puzzle, on the board of the authored level <paramref name="board"/>.</summary>
    public static Template<LevelPoints> Aside(Engine engine, Levels levels, int board, IReadOnlyList<Emoji> buttons, IReadOnlyList<Emoji> available, IReadOnlyList<Emoji> goals)
    {
        // Past four goals the square is used again, 120 lower each round: the fifth (i = 4) takes
        // the first place, at Y 250 - 120 = 130.
        var places = goals.Count <= 3 ? GoalPlaces[0] : GoalPlaces[1];
        var entry = new LevelEntry
        {
            Name = "Aside",
            Background = BackgroundOf(levels, board),
            Buttons = [.. buttons],
            Available = [.. available],
            Goals = [.. goals.Select((goal, i) => new GoalEntry { Emoji = goal, X = places[i % places.Length].X, Y = places[i % places.Length].Y - (i / places.Length * 120f) })],
        };
        return new Template<LevelPoints>(engine, e => Compose(e, entry));
    }

    // The authored levels keep their board only in their templates.
    private static string BackgroundOf(Levels levels, int board)
    {
        // Reading the key takes a whole cloned level, so the clone is destroyed once the key is
        // copied out; a level with no background gives an empty key.
        var points = levels.GetAuthored(board).Clone();
        var key = points.Background?.Key ?? "";
        points.SceneObject.Destroy();
        return key;
    }

    private static LevelPoints Compose(Engine engine, LevelEntry level)
    {
        var root = engine.CreateObject($"Level {level.Name}");
        var points = root.AddComponent<LevelPoints>();
        points._background = new Sprite(level.Background);
        points._emojis = [.. level.Buttons];
        points._availableEmojis = [.. level.Available];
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
        // The place is local to the level's root, so stickers move and scale with it.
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
