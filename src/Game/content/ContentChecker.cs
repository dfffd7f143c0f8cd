using System.Text.Json;

namespace Content;

/// <summary>
/// Checks that the authored content can be played through: every goal has a recipe and can be
/// made from the level's buttons, the eras cover the levels, every sticker sits on its board, and
/// every level stays within the campaign's difficulty. Run at every start, from the command line and by CI.
/// </summary>
public static class ContentChecker
{
    private const int MinimumLevels = 6;
    private const string LevelsFile = ContentReader.LevelsFileName;

    /// <summary>Prints one line per fault and a summary; 0 when the content is sound, 1 otherwise.</summary>
    public static int Run(string assetsDir, TextWriter output, bool report = false)
    {
        List<string> faults;
        AuthoredContent content;
        try
        {
            (content, _, faults) = ReadAndCheck(assetsDir);
        }
        catch (ContentException ex)
        {
            output.WriteLine(ex.Message);
            output.WriteLine("content check: the content could not be read");
            return 1;
        }

        foreach (var fault in faults)
        {
            output.WriteLine(fault);
        }

        if (report)
        {
            DifficultyReport.Write(content, output);
        }

        output.WriteLine(
            $"content check: {content.Levels.Levels.Count} levels, {content.Rules.AllRules.Count} rules, " +
            $"{CountReachable(content)} emoji reachable, {CountGoals(content)} goal emoji, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>The content as the game starts on it, refused with every fault's line when it is broken.</summary>
    /// <exception cref="ContentException">A file cannot be read, or the content has faults (one per line).</exception>
    internal static (AuthoredContent Content, IqTitles Titles) ReadChecked(string assetsDir)
    {
        var (content, titles, faults) = ReadAndCheck(assetsDir);
        return faults.Count == 0 ? (content, titles) : throw new ContentException(string.Join(Environment.NewLine, faults));
    }

    // The titles file is read once: its entries go to the checks, its titles to the game.
    private static (AuthoredContent Content, IqTitles Titles, List<string> Faults) ReadAndCheck(string assetsDir)
    {
        var content = ContentReader.Read(assetsDir, []);
        var iq = content.Files.Get<IqFile>();
        content = content with { Titles = iq.Titles, Pictures = AtlasPictures(assetsDir) };
        var titles = IqTitlesReader.FromFile(iq);
        return (content, titles, CheckedVerdicts.Of(assetsDir, () => Check(content)));
    }

    private static HashSet<string> AtlasPictures(string assetsDir)
    {
        const string index = "emoji/atlas.json";
        try
        {
            using var atlas = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(assetsDir, index)));
            return [.. atlas.RootElement.GetProperty("sprites").EnumerateObject().Select(p => p.Name)];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new ContentException($"{index}: the picture index cannot be read: {ex.Message}", ex);
        }
    }

    internal static List<string> Check(AuthoredContent content)
    {
        var faults = new List<string>();
        foreach (var file in ContentFiles.All)
        {
            file.Checks(content, faults);
        }

        return faults;
    }

    internal static void CheckRules(AuthoredContent content, List<string> faults)
    {
        // A refused rule whose loss leaves its result made by no rule is told once, with that cost, by the table's check.
        var told = RuleTableChecks.ToldWithTheirCost(content.Rules, content.Levels.StarterKit, content.RefusedRules);
        faults.AddRange(content.RefusedRules.Except(told).Select(rule => rule.Line));
        if (content.Rules.AllRules.Count == 0)
        {
            faults.Add($"{ContentReader.RulesFileName}: $.rules: there are no rules");
        }
    }

    internal static void CheckLevelsFile(AuthoredContent content, List<string> faults)
    {
        var levels = content.Levels;
        var rulesToCheck = content.Rules.AllRules.Count > 0;
        var tableChecked = rulesToCheck && levels.StarterKit.Count > 0;
        var accounted = tableChecked ? RuleTableChecks.Accounted(content.Rules, levels.StarterKit) : [];
        var levelFaults = new List<string>();
        var lostGoals = CheckLevels(levels, rulesToCheck ? content.Rules : null, accounted, levelFaults);
        if (levels.StarterKit.Count == 0)
        {
            faults.Add($"{LevelsFile}: $.starterKit: the starter kit is empty");
        }
        else if (tableChecked)
        {
            RuleTableChecks.Check(content.Rules, levels.StarterKit, content.Finals, lostGoals, content.RefusedRules, faults);
        }

        faults.AddRange(levelFaults);
        CheckLevelCount(levels.Levels.Count, faults);
        CheckEras(levels.Eras, levels.Levels.Count, faults);
        if (rulesToCheck && levels.StarterKit.Count > 0 && levels.Levels.Count > 0)
        {
            CampaignChecks.Check(content, faults);
        }
    }

    internal static void CheckCatalogue(AuthoredContent content, List<string> faults)
    {
        if (content.EmojiData.All.Count == 0)
        {
            faults.Add($"{ContentReader.EmojiFileName}: $.emoji: the catalogue is empty");
            return;
        }

        // Lookups take the first entry of a kind, so a second one is never shown.
        foreach (var repeated in content.EmojiData.All.GroupBy(data => data.Emoji).Where(group => group.Count() > 1))
        {
            faults.Add($"{ContentReader.EmojiFileName}: {repeated.Key} is listed {Times(repeated.Count())}; the game shows only the first entry (\"{repeated.First().Name}\")");
        }

        var described = content.EmojiData.All.Select(data => data.Emoji).ToHashSet();
        foreach (var emoji in Enum.GetValues<Emoji>().Where(e => !described.Contains(e)))
        {
            faults.Add($"{ContentReader.EmojiFileName}: no data for emoji {emoji}");
        }

        if (content.Pictures is not { } pictures)
        {
            return;
        }

        foreach (var data in content.EmojiData.All.Where(d => d.Icon is null || !pictures.Contains(d.Icon.Key)))
        {
            faults.Add($"{ContentReader.EmojiFileName}: {data.Emoji}: picture \"{data.Icon?.Key}\" is not in the emoji atlas");
        }
    }

    private static string Times(int count) => count == 2 ? "twice" : $"{count} times";

    internal static void CheckTitles(AuthoredContent content, List<string> faults)
    {
        if (content.Pictures is not { } pictures)
        {
            return;
        }

        foreach (var (title, i) in content.Titles.Select((t, i) => (t, i)).Where(t => !pictures.Contains(t.t.Image)))
        {
            faults.Add($"{IqTitlesReader.FileName}: $.titles[{i}] \"{title.Name}\": picture \"{title.Image}\" is not in the emoji atlas");
        }
    }

    // Without rules every goal would fail on its own; the one line about the rules says it all.
    /// <returns>Per level, the goals lost to the rule table's roots, which its lines count.</returns>
    private static List<List<Emoji>> CheckLevels(LevelsFile levels, RulesOfMerge? rules, IReadOnlySet<Emoji> accounted, List<string> faults)
    {
        var lostGoals = new List<List<Emoji>>();
        if (levels.Levels.Count == 0)
        {
            faults.Add($"{LevelsFile}: $.levels: there is no level to play");
            return lostGoals;
        }

        var backgrounds = BackgroundGradients.Keys;
        for (var i = 0; i < levels.Levels.Count; i++)
        {
            var level = levels.Levels[i];
            lostGoals.Add([]);
            LevelChecks.Check(level, $"{LevelsFile}: $.levels[{i}] \"{level.Name}\"", rules, backgrounds, accounted, lostGoals[^1], faults);
        }

        return lostGoals;
    }

    private static void CheckLevelCount(int count, List<string> faults)
    {
        if (count is > 0 and < MinimumLevels)
        {
            faults.Add($"{LevelsFile}: {count} levels; play past the last level needs at least {MinimumLevels}");
        }
    }

    private static void CheckEras(List<EraEntry> eras, int levelCount, List<string> faults)
    {
        // Eras for no levels at all are not a second fault.
        if (levelCount == 0)
        {
            return;
        }

        if (eras.Count == 0)
        {
            faults.Add($"{LevelsFile}: $.eras: there are no eras");
            return;
        }

        var next = 1;
        for (var i = 0; i < eras.Count; i++)
        {
            var era = eras[i];
            if (era.From != next || era.To < era.From)
            {
                faults.Add(
                    $"{LevelsFile}: $.eras[{i}] \"{era.Name}\" spans {era.From} to {era.To}; " +
                    $"it must start at level {next} and not end before it starts");
            }

            next = Math.Max(next, era.To + 1);
        }

        if (next - 1 != levelCount)
        {
            faults.Add($"{LevelsFile}: the eras end at level {next - 1}, the levels at {levelCount}");
        }
    }

    /// <summary>
    /// Every emoji a level can make: buttons never run out, so anything made once can be made again
    /// and the set grows until no rule adds to it.
    /// </summary>
    internal static HashSet<Emoji> Reachable(IEnumerable<Emoji> buttons, RulesOfMerge rules)
    {
        var made = buttons.ToHashSet();
        var grew = true;
        while (grew)
        {
            grew = false;
            foreach (var rule in rules.AllRules)
            {
                if (made.Contains(rule.First) && made.Contains(rule.Second) && made.Add(rule.Result))
                {
                    grew = true;
                }
            }
        }

        return made;
    }

    private static int CountGoals(AuthoredContent content) =>
        content.Levels.Levels.SelectMany(level => level.Goals).Select(goal => goal.Emoji).Distinct().Count();

    private static int CountReachable(AuthoredContent content)
    {
        var all = new HashSet<Emoji>();
        foreach (var level in content.Levels.Levels)
        {
            all.UnionWith(Reachable(level.Buttons, content.Rules));
        }

        return all.Count;
    }
}
