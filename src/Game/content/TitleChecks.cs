namespace Content;

/// <summary>
/// IQ titles in step with the campaign: each title's picture is an emoji the player has made by the
/// level that earns it, and the titles hold enough IQ for the goals of every level.
/// </summary>
internal static class TitleChecks
{
    private const string File = IqTitlesReader.FileName;

    public static void Check(AuthoredContent content, List<string> faults)
    {
        var goals = content.Levels.Levels.Sum(level => level.Goals.Count);
        var cap = IqTitles.CapFor(content.Titles.Count);
        if (content.Titles.Count > 0 && goals > cap)
        {
            faults.Add($"{File}: {content.Titles.Count} titles hold IQ up to {cap}, but the campaign's {goals} goals go past it; add titles so IQ grows to the last level");
        }

        var firstMade = FirstMade(content.Levels);
        var earnedAt = EarningLevels(content.Levels);
        for (var k = 1; k < content.Titles.Count && k - 1 < earnedAt.Count; k++)
        {
            var title = content.Titles[k];

            // A picture that names no emoji ("5", "fire", "Fire, Water") is the atlas check's line, not a level's.
            if (!ContentReader.IsEmojiName(title.Image))
            {
                continue;
            }

            var level = earnedAt[k - 1];
            var made = firstMade.GetValueOrDefault(Enum.Parse<Emoji>(title.Image), int.MaxValue);
            if (made >= level)
            {
                var when = made == int.MaxValue ? "is made in no level" : $"is first made in level {made + 1}";
                faults.Add($"{File}: $.titles[{k}] \"{title.Name}\": earned in level {level + 1}, but its picture {title.Image} {when}");
            }
        }
    }

    /// <summary>The level (from 0) whose goals first make each emoji; the starter kit is made before level 0.</summary>
    private static Dictionary<Emoji, int> FirstMade(LevelsFile levels)
    {
        var made = levels.StarterKit.Distinct().ToDictionary(e => e, _ => -1);
        for (var i = 0; i < levels.Levels.Count; i++)
        {
            foreach (var goal in levels.Levels[i].Goals)
            {
                made.TryAdd(goal.Emoji, i);
            }
        }

        return made;
    }

    /// <summary>The level (from 0) in which each step of IQ points is reached, one point a goal, in play order.</summary>
    private static List<int> EarningLevels(LevelsFile levels)
    {
        var earned = new List<int>();
        var points = 0;
        for (var i = 0; i < levels.Levels.Count; i++)
        {
            for (var goal = 0; goal < levels.Levels[i].Goals.Count; goal++)
            {
                points++;
                if (points % IqTitles.DefaultStep == 0)
                {
                    earned.Add(i);
                }
            }
        }

        return earned;
    }
}
