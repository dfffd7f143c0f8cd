namespace Content;

/// <summary>Faults of one level: its board, its buttons and whether its goals can be made, in order.</summary>
internal static class LevelChecks
{
    // The board is 1000 by 880 with its origin at the centre; a sticker of about 150 units stays on it
    // within these bounds, and two stickers closer than a sticker and a margin on both axes overlap.
    internal const float BoardHalfWidth = 420;
    internal const float BoardHalfHeight = 360;
    internal const float StickerSpacing = 160;

    // The board has room for four stickers; the solver tries every order of first makes, so the
    // goals and available emoji together stay few enough to measure at every start.
    internal const int MaxGoals = 4;
    internal const int MaxAvailable = 12;

    /// <param name="accounted">Emoji whose loss the rule table's lines already report; a goal among them goes to <paramref name="lostGoals"/>.</param>
    public static void Check(LevelEntry level, string where, RulesOfMerge? rules, IReadOnlySet<string> backgrounds, IReadOnlySet<Emoji> accounted, List<Emoji> lostGoals, List<string> faults)
    {
        if (!backgrounds.Contains(level.Background))
        {
            faults.Add($"{where}: background \"{level.Background}\" is unknown; it is one of {string.Join(", ", backgrounds)}");
        }

        if (level.Buttons.Count == 0)
        {
            faults.Add($"{where}: there are no buttons");
        }

        if (level.Goals.Count == 0)
        {
            faults.Add($"{where}: there are no goals");
        }

        if (level.Goals.Count > MaxGoals)
        {
            faults.Add($"{where}: there are {level.Goals.Count} goals; a level has at most {MaxGoals}");
        }

        if (level.Available.Count > MaxAvailable)
        {
            faults.Add($"{where}: {level.Available.Count} emoji are available; a level offers at most {MaxAvailable}");
        }

        // Pressing a button makes an item without a merge, and only a merge reaches a goal.
        foreach (var goal in level.Goals.Select(g => g.Emoji).Distinct().Where(level.Buttons.Contains))
        {
            faults.Add($"{where}: goal {goal} is also one of the level's buttons; a press makes it without reaching the goal");
        }

        CheckBoard(level, where, faults);
        // Without buttons every goal is out of reach; the line about the buttons says it all.
        if (rules is not null && level.Buttons.Count > 0)
        {
            CheckGoals(level, where, rules, accounted, lostGoals, faults);
        }
    }

    private static void CheckBoard(LevelEntry level, string where, List<string> faults)
    {
        var places = level.Goals.Select(g => ($"goal {g.Emoji}", g.X, g.Y))
            .Concat(level.TutorialTargets.Select(t => ($"tutorial target {t.Number}", t.X, t.Y)))
            .ToList();
        var onBoard = places.Where(p => IsOnBoard(p.X, p.Y)).ToList();
        foreach (var (what, x, y) in places.Except(onBoard))
        {
            faults.Add(FormattableString.Invariant($"{where}: {what} at ({x}, {y}) is off the board; x stays within ±{BoardHalfWidth}, y within ±{BoardHalfHeight}"));
        }

        for (var i = 0; i < onBoard.Count; i++)
        {
            for (var j = i + 1; j < onBoard.Count; j++)
            {
                if (Math.Abs(onBoard[i].X - onBoard[j].X) < StickerSpacing && Math.Abs(onBoard[i].Y - onBoard[j].Y) < StickerSpacing)
                {
                    faults.Add($"{where}: {onBoard[i].Item1} and {onBoard[j].Item1} overlap; keep them {StickerSpacing} apart on one axis");
                }
            }
        }
    }

    // NaN fails both comparisons, so it is off the board too.
    private static bool IsOnBoard(float x, float y) => Math.Abs(x) <= BoardHalfWidth && Math.Abs(y) <= BoardHalfHeight;

    private static void CheckGoals(LevelEntry level, string where, RulesOfMerge rules, IReadOnlySet<Emoji> accounted, List<Emoji> lostGoals, List<string> faults)
    {
        var reachable = ContentChecker.Reachable(level.Buttons, rules);
        var seen = new HashSet<Emoji>();
        var goals = level.Goals.Select(g => g.Emoji).ToList();
        foreach (var goal in goals)
        {
            if (!seen.Add(goal))
            {
                faults.Add($"{where}: goal {goal} is listed twice");
                continue;
            }

            // Said once already, as a button; whatever its recipes lack follows from that.
            if (level.Buttons.Contains(goal))
            {
                continue;
            }

            var recipes = rules.FindRules(goal);

            // Lost to a root of the rule table: said once, there, which counts it.
            if ((recipes.Count == 0 || !reachable.Contains(goal)) && accounted.Contains(goal))
            {
                lostGoals.Add(goal);
                continue;
            }
            if (recipes.Count == 0)
            {
                faults.Add($"{where}: goal {goal} has no recipe without itself as an ingredient");
            }

            if (recipes.Count > 0 && !reachable.Contains(goal))
            {
                var missing = recipes.SelectMany(r => r).Where(e => !reachable.Contains(e)).Distinct();
                faults.Add($"{where}: goal {goal} cannot be made from the level's buttons (missing {string.Join(", ", missing)})");
            }

            // One recipe free of later goals is enough: the hint picks among them.
            var later = recipes.Select(r => r.FirstOrDefault(e => goals.IndexOf(e) > goals.IndexOf(goal), goal)).ToList();
            if (later.Count > 0 && later.All(e => e != goal))
            {
                faults.Add($"{where}: goal {goal} is listed before {later[0]}, which its recipe needs; list goals in the order a player meets them");
            }
        }
    }
}
