using Content;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests.Content;

public class ContentCheckerTests
{
    /// <summary>
    /// The era spans levels 1 to 6, matching the six levels that Content builds by default; a test
    /// that changes the number of levels or eras has to keep the two in step unless the mismatch is
    /// its subject.
    /// </summary>
    private const string Eras = """{ "name": "One", "from": 1, "to": 6 }""";
    private const string Kit = "\"Fire\", \"Water\", \"Sky\"";
    private const string AllButtons = "\"Fire\", \"Water\", \"Sky\"";
    /// <summary>
    /// Steam takes one merge, Fire with Water. Six copies of this level therefore make a flat
    /// difficulty curve, which the checker accepts because it objects only to a drop within an era.
    /// </summary>
    private static readonly string _steamLevel = Level(Goal("Steam"), buttons: AllButtons);

    // Every pair of the starter kit makes something; what goes into no rule is named a final.
    private static readonly string[] _sampleRules =
    [
        "Fire + Water = Steam", "Steam + Sky = Cloud", "Cloud + Water = Rain", "Sky + Water = Cloud", "Sky + Sky = Wind", "Wind + Water = Wave",
        "Fire + Fire = Lava", "Water + Water = Sea", "Sky + Fire = Sun",
    ];

    private static readonly Emoji[] _finals = [Emoji.Rain, Emoji.Wave, Emoji.Lava, Emoji.Sea, Emoji.Sun, Emoji.Ash, Emoji.Sand, Emoji.Rainbow];

    // A new goal in each level, one merge each; the last level, which most fixtures replace, makes the Steam.
    private static readonly string[] _sampleLevels = [.. Single("Cloud", "Wind", "Sun", "Lava", "Sea"), _steamLevel];

    // Over ten levels in a row, four bring one new goal beside two goals met before.
    private static readonly string[] _repeatingLevels =
    [
        .. Single("Cloud", "Wind", "Sun", "Lava", "Sea"),
        Level($"{Goal("Steam")}, {Goal("Rain", 200)}", buttons: AllButtons),
        .. new[] { "Salt Cloud Wind", "Rainbow Lava Sea", "Stone Cloud Sun", "Wind Lava Tornado" }.Select(goals => Level(Goals(goals), buttons: AllButtons)),
    ];

    private static readonly string[] _repeatingRules = [.. _sampleRules, "Sea + Fire = Salt", "Sun + Water = Rainbow", "Lava + Water = Stone", "Wind + Fire = Tornado"];

    // Fifteen goals in six levels, so the fifteenth point of IQ, and the second title, comes in the last.
    private static readonly string[] _fifteenGoals =
        [.. new[] { "Cloud", "Wind Cloud", "Sun Cloud Wind", "Lava Cloud Wind Sun", "Sea Cloud Wind Sun", "Steam Cloud Wind Sun" }.Select(goals => Level(Goals(goals), buttons: AllButtons))];

    // Each broken fixture differs from the sound one by one fault, and that fault is its only line. A changed
    // level goes last, where a harder one does not dip the curve of the levels after it.
    private static readonly Dictionary<string, Func<AuthoredContent>> _broken = new()
    {
        ["a second rule for a pair"] = () => Content(rules: [.. _sampleRules, "Water + Sky = Wind"]),
        ["a starter pair that makes nothing"] = () => Content(rules: [.. _sampleRules.Where(r => r != "Fire + Fire = Lava")], levels: [.. Single("Cloud", "Wind", "Sun", "Sea", "Steam", "Rain")]),
        ["a dead end that is no final"] = () => Content(finals: [.. _finals.Where(e => e != Emoji.Wave)]),
        ["a level far harder than the one before"] = () => Content(last: Level($"{Goal("Rain")}, {Goal("Wave", 200)}", buttons: AllButtons)),
        ["an era easier than the one before"] = () => Content(
            eras: """{ "name": "One", "from": 1, "to": 3 }, { "name": "Two", "from": 4, "to": 6 }""",
            levels: [.. Single("Cloud", "Rain", "Wave", "Wind", "Sun", "Steam")]),
        ["a level with nothing new"] = () => Content(last: Level(Goal("Cloud"), buttons: AllButtons)),
        ["too many goals met before"] = () => Content(rules: _repeatingRules, eras: """{ "name": "One", "from": 1, "to": 10 }""", levels: _repeatingLevels, finals: AllEmoji),
        ["a title earned before its picture is made"] = () => Content(levels: _fifteenGoals) with { Titles = Titles("Fire", "Rain") },
        ["a title whose picture the same level makes"] = () => Content(levels: _fifteenGoals) with { Titles = Titles("Fire", "Steam") },
        ["a title picture given as a number"] = () => Content(levels: _fifteenGoals) with { Titles = Titles("Fire", "300") },
        ["a title picture in another case"] = () => Content(levels: _fifteenGoals) with { Titles = Titles("Fire", "steam") },
        ["a title picture naming two emoji"] = () => Content(levels: _fifteenGoals) with { Titles = Titles("Fire", "Rain, Sand") },
        ["a result in the starter kit"] = () => Content(rules: [.. _sampleRules, "Wind + Wind = Fire"]),
        ["two rules that make each other"] = () => Content(rules: [.. _sampleRules, "Rain + Water = Cloud"]),
        ["an ingredient no rule makes"] = () => Content(rules: [.. _sampleRules, "Gold + Fire = Wind", "Gold + Sky = Rainbow"]),
        ["a rule that gives back an ingredient"] = () => Content(rules: [.. _sampleRules, "Steam + Steam = Steam"]),
        ["no rules"] = () => Content(rules: []),
        ["an emoji listed twice in the catalogue"] = () => Content() with { EmojiData = new ListOfEmojiData([.. FullCatalogue().All, new EmojiData(Emoji.Rain, "Drizzle", new Sprite("Rain"))]) },
        ["a goal that is one of its level's buttons"] = () => Content(last: Level(Goal("Steam"), buttons: $"{AllButtons}, \"Steam\"")),
        ["an empty starter kit"] = () => Content(kit: ""),
        ["an empty catalogue"] = () => Content() with { EmojiData = new ListOfEmojiData([]) },
        ["no eras"] = () => Content(eras: ""),
        ["an era from -1"] = () => Content(eras: """{ "name": "One", "from": -1, "to": 6 }"""),
        ["no levels"] = () => Content(levels: []),
        ["a level without goals"] = () => Content(last: Level("", buttons: AllButtons)),
        ["a level without buttons"] = () => Content(last: Level(Goal("Steam"), buttons: "")),
        ["five goals"] = () => Content(rules: [.. _sampleRules, "Wave + Fire = Sand"], last: Level(string.Join(", ", new[] { "Steam", "Wind", "Rain", "Wave", "Sand" }.Select((g, i) => Goal(g, -400 + (200 * i)))), buttons: AllButtons)),
        ["thirteen available emoji"] = () => Content(last: Level(Goal("Steam"), buttons: AllButtons, available: string.Join(", ", Enum.GetNames<Emoji>().Take(13).Select(n => $"\"{n}\"")))),
        ["a goal far off the board"] = () => Content(last: Level($"{Goal("Steam")}, {{ \"emoji\": \"Wind\", \"x\": 1e308, \"y\": 0 }}", buttons: AllButtons)),
        ["a goal just off the board"] = () => Content(last: Level(Goal("Steam", y: -361), buttons: AllButtons)),
        ["overlapping stickers"] = () => Content(last: Level($"{Goal("Steam")}, {Goal("Wind", 150, 150)}", buttons: AllButtons)),
        ["a sticker over a tutorial target"] = () => Content(last: Level(Goal("Steam"), buttons: AllButtons)[..^1] + """, "tutorialTargets": [ { "number": "First", "x": 50, "y": -100 } ] }"""),
        ["an unknown background"] = () => Content(last: Level(Goal("Steam"), buttons: AllButtons).Replace("meadow", "moon", StringComparison.Ordinal)),
        ["goals out of order"] = () => Content(last: Level($"{Goal("Wave")}, {Goal("Wind", 200)}", buttons: AllButtons)),
        ["a goal's ingredient out of reach"] = () => Content(last: Level(Goal("Wave"), buttons: "\"Fire\", \"Water\"")),
        ["an emoji made in no level"] = () => Content(
            rules: [.. _sampleRules, "Ground + Fire = Sand", "Ground + Water = Sand", "Ground + Sky = Sand", "Ground + Ground = Sand"], kit: $"{Kit}, \"Ground\""),
        ["a picture not in the atlas"] = () => Content() with { EmojiData = new ListOfEmojiData(FullCatalogue().All.Select(d => d.Emoji == Emoji.Gold ? new EmojiData(d.Emoji, d.Name, new Sprite("GoldBar")) : d)) },
        ["an IQ title picture not in the atlas"] = () => Content() with { Titles = [new IqTitleEntry { Name = "Curious Pebble", Image = "Pebble" }] },
        ["a level past the merge limit"] = () => Content(rules: [.. _sampleRules, .. Doubling.Skip(1)], last: Level(Goal("Ash"), buttons: AllButtons)),
        ["a dip within an era"] = () => Content(levels: [.. Single("Wave", "Cloud", "Wind", "Sun", "Lava", "Steam")]),
        ["a last level that leaves out an era"] = () => Content(
            eras: """{ "name": "One", "from": 1, "to": 2 }, { "name": "Two", "from": 3, "to": 4 }, { "name": "Three", "from": 5, "to": 6 }"""),
        ["an era that opens harder"] = () => Content(
            eras: """{ "name": "One", "from": 1, "to": 3 }, { "name": "Two", "from": 4, "to": 6 }""",
            levels: [.. Single("Cloud", "Wind", "Sun", "Wave", "Rain"), Level($"{Goal("Steam")}, {Goal("Sea", 200)}", buttons: AllButtons)]),
    };

    public static TheoryData<string, string> BrokenCases => new()
    {
        { "a second rule for a pair", "rules.json: \"Water + Sky = Wind\" never fires: \"Sky + Water = Cloud\" comes first for the same pair" },
        { "a starter pair that makes nothing", "rules.json: Fire + Fire, both in the starter kit, make nothing; give the pair a rule" },
        { "a dead end that is no final", "rules.json: Wave goes into no rule; use it in one, or list it under \"finals\" if its chain ends there" },
        { "a level far harder than the one before", "levels.json: $.levels[5] \"L\": needs 4 merges after the 1 of the level before; a level asks at most 1.6 times the one before plus 2 (3)" },
        { "an era easier than the one before", "levels.json: $.eras[1] \"Two\": its levels need a median of 1 merges, below the 2 of \"One\"; each era asks at least as much as the one before" },
        { "a level with nothing new", "levels.json: $.levels[5] \"L\": brings nothing new; each of its goals was met before" },
        { "too many goals met before", "levels.json: levels 1 to 10 repeat 8 of their 19 goals; over any 10 levels at most a quarter of the goals may have been goals before" },
        { "a title earned before its picture is made", "iq.json: $.titles[1] \"Title 1\": earned in level 6, but its picture Rain is made in no level" },
        { "a title whose picture the same level makes", "iq.json: $.titles[1] \"Title 1\": earned in level 6, but its picture Steam is first made in level 6" },
        { "a title picture given as a number", "iq.json: $.titles[1] \"Title 1\": picture \"300\" is not in the emoji atlas" },
        { "a title picture in another case", "iq.json: $.titles[1] \"Title 1\": picture \"steam\" is not in the emoji atlas" },
        { "a title picture naming two emoji", "iq.json: $.titles[1] \"Title 1\": picture \"Rain, Sand\" is not in the emoji atlas" },
        { "a result in the starter kit", "rules.json: \"Wind + Wind = Fire\" makes Fire, which the starter kit already holds" },
        { "two rules that make each other", "rules.json: \"Cloud + Water = Rain\" and \"Rain + Water = Cloud\" make each other" },
        { "an ingredient no rule makes", "rules.json: Gold is made by no rule and is not in the starter kit, so the 2 rules that use it never fire" },
        { "a rule that gives back an ingredient", "rules.json: \"Steam + Steam = Steam\" gives back its own ingredient, so the merge only costs an item" },
        { "no rules", "rules.json: $.rules: there are no rules" },
        { "an emoji listed twice in the catalogue", "emoji.json: Rain is listed twice; the game shows only the first entry (\"Rain\")" },
        { "a goal that is one of its level's buttons", "levels.json: $.levels[5] \"L\": goal Steam is also one of the level's buttons; a press makes it without reaching the goal" },
        { "an empty starter kit", "levels.json: $.starterKit: the starter kit is empty" },
        { "an empty catalogue", "emoji.json: $.emoji: the catalogue is empty" },
        { "no eras", "levels.json: $.eras: there are no eras" },
        { "an era from -1", "levels.json: $.eras[0] \"One\" spans -1 to 6; it must start at level 1 and not end before it starts" },
        { "no levels", "levels.json: $.levels: there is no level to play" },
        { "a level without goals", "levels.json: $.levels[5] \"L\": there are no goals" },
        { "a level without buttons", "levels.json: $.levels[5] \"L\": there are no buttons" },
        { "five goals", "levels.json: $.levels[5] \"L\": there are 5 goals; a level has at most 4" },
        { "thirteen available emoji", "levels.json: $.levels[5] \"L\": 13 emoji are available; a level offers at most 12" },
        { "a goal far off the board", "levels.json: $.levels[5] \"L\": goal Wind at (Infinity, 0) is off the board; x stays within ±420, y within ±360" },
        { "a goal just off the board", "levels.json: $.levels[5] \"L\": goal Steam at (0, -361) is off the board; x stays within ±420, y within ±360" },
        { "overlapping stickers", "levels.json: $.levels[5] \"L\": goal Steam and goal Wind overlap; keep them 160 apart on one axis" },
        { "a sticker over a tutorial target", "levels.json: $.levels[5] \"L\": goal Steam and tutorial target First overlap; keep them 160 apart on one axis" },
        { "an unknown background", "levels.json: $.levels[5] \"L\": background \"moon\" is unknown; it is one of meadow, beach, desert, snow, forest, volcano, night, village, castle, city" },
        { "goals out of order", "levels.json: $.levels[5] \"L\": goal Wave is listed before Wind, which its recipe needs; list goals in the order a player meets them" },
        { "a goal's ingredient out of reach", "levels.json: $.levels[5] \"L\": goal Wave cannot be made from the level's buttons (missing Wind)" },
        { "an emoji made in no level", "levels.json: Sand is made in no level" },
        { "a picture not in the atlas", "emoji.json: Gold: picture \"GoldBar\" is not in the emoji atlas" },
        { "an IQ title picture not in the atlas", "iq.json: $.titles[0] \"Curious Pebble\": picture \"Pebble\" is not in the emoji atlas" },
        { "a level past the merge limit", "levels.json: $.levels[5] \"L\": needs 15 merges; a level asks for at most 14" },
        { "a dip within an era", "levels.json: $.levels[1] \"L\": needs 1 merges, fewer than the 2 of the level before; the curve rises within the era \"One\"" },
        { "a last level that leaves out an era", "levels.json: $.levels[5] \"L\": its goals, followed down their first recipes, use nothing of \"Two\"; the last level of the campaign draws on every era" },
        { "an era that opens harder", "levels.json: $.levels[3] \"L\": opens the era \"Two\" with 2 merges, more than the 1 of the hardest level of \"One\"; a new era starts easier" },
    };

    /// <summary>Each merge doubles the items the next one needs: Ash takes 1 + 2 × (1 + 2 × (1 + 2)) = 15 merges from Fire.</summary>
    internal static string[] Doubling => ["Fire + Fire = Lava", "Lava + Lava = LavaRiver", "LavaRiver + LavaRiver = Volcano", "Volcano + Volcano = Ash"];

    [Fact]
    public void TheShippedContentPasses()
    {
        var output = new StringWriter();

        var code = ContentChecker.Run(ContentLoader.AssetsDirectory, output);

        // The checker's output doubles as the failure message, so a content mistake shows its own
        // lines and not just a wrong exit code.
        Assert.True(code == 0, output.ToString());
        Assert.StartsWith("content check: ", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TitlesTooFewForTheCampaignsGoalsAreOneLine()
    {
        // The shipped campaign has more goals than sixteen titles hold points; pictures of the starter kit are made before any level.
        var shipped = ContentReader.Read(ContentLoader.AssetsDirectory) with { Titles = Titles([.. Enumerable.Repeat("Fire", 16)]), Pictures = Enum.GetNames<Emoji>().ToHashSet() };

        var fault = Assert.Single(ContentChecker.Check(shipped));

        Assert.Matches(@"^iq\.json: 16 titles hold IQ up to 239, but the campaign's \d+ goals go past it; add titles so IQ grows to the last level$", fault);
    }

    [Fact]
    public void TheSoundFixtureHasNoFaults()
    {
        // The broken fixtures rest on this one: a fault in the sound content would appear in their
        // results too and hide which change caused what.
        Assert.Empty(ContentChecker.Check(Content()));
    }

    [Theory]
    [MemberData(nameof(BrokenCases))]
    public void EachFaultIsOneLineAtItsRoot(string fixture, string expected)
    {
        // The whole list is compared, so a fault that sets off further lines fails as well. Gold,
        // for example, is used by two rules that can never fire, yet it must give one line at the
        // cause and not one for each rule.
        Assert.Equal([expected], ContentChecker.Check(_broken[fixture]()));
    }

    [Theory]
    [InlineData("Rainbow", "levels.json: $.levels[5] \"L\": goal Rainbow has no recipe without itself as an ingredient")]
    [InlineData("Fire", "levels.json: $.levels[5] \"L\": goal Fire is also one of the level's buttons; a press makes it without reaching the goal", "levels.json: $.levels[5] \"L\": brings nothing new; each of its goals was met before")]
    public void AGoalNeedsARecipe(string goal, params string[] expected)
    {
        Assert.Equal(expected, ContentChecker.Check(Content(last: Level(Goal(goal), buttons: AllButtons))));
    }

    [Fact]
    public void AGoalWithTwoRecipesIsSoundAndOneRecipeFreeOfLaterGoalsKeepsItsOrder()
    {
        // Cloud comes from Steam + Sky or from Sky + Water: listing Steam after it leaves one recipe that needs no later goal.
        Assert.Empty(ContentChecker.Check(Content(last: Level($"{Goal("Cloud")}, {Goal("Steam", 200)}", buttons: AllButtons))));
    }

    [Fact]
    public void ARepeatedGoalIsReportedOnceAsRepeated()
    {
        var content = Content(last: Level($"{Goal("Rainbow")}, {Goal("Rainbow", 200)}", buttons: AllButtons));

        Assert.Equal(
            [
                "levels.json: $.levels[5] \"L\": goal Rainbow has no recipe without itself as an ingredient",
                "levels.json: $.levels[5] \"L\": goal Rainbow is listed twice",
            ],
            ContentChecker.Check(content));
    }

    [Fact]
    public void ARuleThatTakesThePairOfTheFirstLevelsSteamIsCaught()
    {
        // The new rule names the pair in the other order, which must still count as the same pair.
        // It stands first, so it wins over Fire + Water. The usual rule for Wave is dropped to
        // leave Wave with a single recipe.
        var faults = ContentChecker.Check(Content(rules: ["Water + Fire = Wave", .. _sampleRules.Where(r => r != "Wind + Water = Wave")]));

        // Only this line is looked for, because the levels still ask for Steam, which its rule can
        // no longer make, and that may bring lines of its own.
        Assert.Contains("rules.json: \"Fire + Water = Steam\" never fires: \"Water + Fire = Wave\" comes first for the same pair", faults);
    }

    [Fact]
    public void EveryBadRuleHasItsLine()
    {
        // The rule at index 1 is sound, which shows that the reported indexes are places in the
        // file and not a count of faults. The number 138 is there because .NET's enum parsing
        // accepts numeric text, so a plain parse would let it through as an emoji.
        var rules = """{ "rules": [ "Fire + Wter = Steam", "Sky + Sky = Wind", "Sky and Fire = Sun", "Sky + Fire = 138" ] }""";
        var output = new StringWriter();

        var code = ContentChecker.Run(AssetsWith("rules.json", rules), output);

        // The last line is the summary, so the number of faults it states must equal the remaining
        // lines. The comparison below keeps only the lines about single rules, since replacing the
        // rules can upset other checks on the shipped levels.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1, code);
        Assert.Equal(
            [
                "rules.json: $.rules[0]: unknown emoji \"Wter\"",
                "rules.json: $.rules[2]: \"Sky and Fire = Sun\" is not of the form \"First + Second = Result\"",
                "rules.json: $.rules[3]: unknown emoji \"138\"",
            ],
            lines.Where(line => line.StartsWith("rules.json: $.rules[", StringComparison.Ordinal)));
        Assert.StartsWith("content check: ", lines[^1], StringComparison.Ordinal);
        Assert.EndsWith($" {lines.Length - 1} faults", lines[^1], StringComparison.Ordinal);
    }

    // A typo that loses a rule costs what the rule made: said in the typo's own line, not in a line per lost goal.
    [Fact]
    public void ARefusedRuleIsOneLineWithWhatItsLossCosts()
    {
        // The Brush has one recipe, and painted tiles are made with it.
        var shipped = File.ReadAllText(Path.Combine(ContentLoader.AssetsDirectory, "content", "rules.json"));
        Assert.Contains("\"Stick + Feather = Brush\"", shipped, StringComparison.Ordinal);
        var output = new StringWriter();

        ContentChecker.Run(AssetsWith("rules.json", shipped.Replace("\"Stick + Feather = Brush\"", "\"Stick + Fether = Brush\"", StringComparison.Ordinal)), output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var fault = Assert.Single(lines[..^1]);
        Assert.Matches(@"^rules\.json: \$\.rules\[\d+\]: unknown emoji ""Fether""; without it, Brush is made by no rule and is not in the starter kit, so the \d+ rules that use it never fire and \d+ goals in \d+ levels cannot be made$", fault);
    }

    [Fact]
    public void InvalidUtf8IsOneLineWithItsPlace()
    {
        var shipped = File.ReadAllBytes(Path.Combine(ContentLoader.AssetsDirectory, "content", "emoji.json"));
        var at = Array.IndexOf(shipped, (byte)'F');
        var broken = shipped.ToArray();
        // 0xC3 opens a two-byte UTF-8 sequence. The byte after a plain F starts a new character
        // and so cannot complete it, which makes the file invalid at exactly this place.
        broken[at] = 0xC3;
        var output = new StringWriter();

        var code = ContentChecker.Run(AssetsWith("emoji.json", broken), output);

        Assert.Equal(1, code);
        // The pattern is anchored at the start, so the first thing printed has to be the place of
        // the bad byte, not a general reading error.
        Assert.Matches(@"^emoji\.json: line \d+, position \d+: invalid UTF-8 \(byte 0xC3\)\r?\n", output.ToString());
    }

    [Fact]
    public void StartUpRefusesBrokenContentWithTheCheckersLines()
    {
        // The shipped levels are changed only in memory, and AssetsWith supplies a folder that
        // holds the changed text in place of levels.json.
        var levels = File.ReadAllText(Path.Combine(ContentLoader.AssetsDirectory, "content", "levels.json"))
            .Replace("\"meadow\"", "\"moon\"", StringComparison.Ordinal);

        // The loader the game starts with must refuse the content too, not just the checker. Its
        // exception carries the fault lines joined by line breaks, so they can be split and
        // checked one by one.
        var error = Assert.Throws<ContentException>(() => ContentLoader.Read(AssetsWith("levels.json", levels)));

        var lines = error.Message.Split(Environment.NewLine);
        Assert.NotEmpty(lines);
        // A level that used the replaced background gives one line of this form; a line of another
        // kind would mean that the loader reported something besides the changed background.
        Assert.All(lines, line => Assert.Matches("^levels.json: \\$.levels\\[\\d+\\] \".*\": background \"moon\" is unknown", line));
    }

    [Fact]
    public void UnreadableContentFailsWithItsLine()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        Directory.CreateDirectory(Path.Combine(folder, "content"));
        // The text stops inside the array, so the JSON reader fails before there is a catalogue to
        // check. This is the only file in the folder, and the test looks only at the start of the
        // output, where the error for it must stand.
        File.WriteAllText(Path.Combine(folder, "content", "emoji.json"), "{ \"emoji\": [ ");
        var output = new StringWriter();

        var code = ContentChecker.Run(folder, output);

        Assert.Equal(1, code);
        Assert.StartsWith("emoji.json: line ", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheReportHasARowPerLevelAndAnEraSummary()
    {
        var output = new StringWriter();

        ContentChecker.Run(ContentLoader.AssetsDirectory, output, report: true);

        // Level rows begin with a digit and the era and summary lines with a letter, so the first
        // character is enough to tell them apart.
        var rows = output.ToString().Split('\n').Where(line => line.Length > 0 && char.IsDigit(line[0])).ToList();
        var levels = ContentReader.Read(ContentLoader.AssetsDirectory).Levels;
        // The expected counts are read from the shipped levels, so adding a level or an era does
        // not break this test.
        Assert.Equal(levels.Levels.Count, rows.Count);
        // A row is a number, a name and five more numbers, parted by tabs. The optional carriage
        // return allows for Windows line ends, which splitting on the newline leaves behind.
        Assert.All(rows, row => Assert.Matches(@"^\d+\t[^\t]+\t\d+\t\d+\t\d+\t\d+\t\d+\r?$", row));
        Assert.Equal(levels.Eras.Count, output.ToString().Split('\n').Count(line => line.StartsWith("era ", StringComparison.Ordinal)));
    }

    private static readonly ContentFileSet ShippedFiles = ContentFiles.Read(ContentLoader.AssetsDirectory);

    private static Emoji[] AllEmoji => Enum.GetValues<Emoji>();

    private static IEnumerable<string> Single(params string[] goals) => goals.Select(goal => Level(Goal(goal), buttons: AllButtons));

    // Goals side by side on one row, 200 apart.
    private static string Goals(string goals) => string.Join(", ", goals.Split(' ').Select((goal, i) => Goal(goal, -400 + (200 * i))));

    private static IqTitleEntry[] Titles(params string[] pictures) =>
        [.. pictures.Select((picture, i) => new IqTitleEntry { Name = $"Title {i}", Image = picture })];

    private static AuthoredContent Content(
        string[]? rules = null, string kit = Kit, string eras = Eras, IEnumerable<string>? levels = null, string? last = null, Emoji[]? finals = null)
    {
        var all = (levels ?? _sampleLevels).ToList();
        if (last is not null)
        {
            all[^1] = last;
        }

        var table = ContentReader.ToTable(new RulesFile { Rules = [.. rules ?? _sampleRules] });
        // The files the fixture does not make itself are the shipped ones, so every file's checks have theirs.
        return new AuthoredContent(FullCatalogue(), table, LevelsFile(Catalogue(all, eras, kit)))
        {
            Files = ShippedFiles,
            Pictures = Enum.GetNames<Emoji>().ToHashSet(),
            Finals = finals ?? _finals,
        };
    }
}
