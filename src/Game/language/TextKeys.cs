/*
 * Holds the string keys for the game's fixed texts, to be looked up through Words, whose Get,
 * Format and Plural ask the StringTable of the current language. The match is ordinal and on the
 * whole key, so a value here and its entry in the string files must agree letter for letter; the
 * compiler checks only the constant's name. A text that counts something has its bare key here,
 * and Plural appends the form, such as "[one]". Names of emoji, eras, titles and achievements have
 * keys built from a name, index or id elsewhere, so they get no constant.
 */
namespace Languages;

/// <summary>
/// The keys of every text the game shows, as the string files in language/strings name them. A new text
/// gets its key here and its words in every one of those files.
/// </summary>
public static class TextKeys
{
    /// <summary>
    /// If this value changed here but not in the string files, Get would miss in the current
    /// language, miss again in the English fallback and return "level.pill" itself, which the
    /// player would then read on screen. Changed in one translation only, that language would show
    /// the English text.
    /// </summary>
    public const string LevelPill = "level.pill";

    public const string AchievementsTitle = "modes.achievements.title";

    /// <summary>
    /// Shares its name with the AchievementToast component but is only a key. The achievement's own
    /// name in that notice comes from Achievement.NameKey, "achievement.ID.name", which is outside
    /// this "modes.achievements" group.
    /// </summary>
    public const string AchievementToast = "modes.achievements.toast";

    public const string StatsTitle = "modes.stats.title";

    public const string StatsTime = "modes.stats.time";

    public const string StatsOpened = "modes.stats.opened";

    public const string StatsMerges = "modes.stats.merges";

    public const string StatsHints = "modes.stats.hints";

    public const string StatsChart = "modes.stats.chart";

    public const string DurationSeconds = "modes.duration.seconds";

    public const string DurationMinutes = "modes.duration.minutes";

    public const string DurationHours = "modes.duration.hours";

    public const string MapTitle = "modes.map.title";

    public const string MapShort = "modes.map.short";

    public const string ReplayPill = "modes.replay.pill";

    public const string ReplayTitle = "modes.replay.title";

    public const string ReplayTries = "modes.replay.tries";

    public const string ReplayBest = "modes.replay.best";

    public const string ReplayBack = "modes.replay.back";

    public const string CompletedCheer = "completed.cheer";

    public const string CompletedLevel = "completed.level";

    /// <summary>
    /// Case counts, because StringFiles.Read builds its dictionary with an ordinal comparer: an
    /// entry written "completed.goalsmade" would not be found.
    /// </summary>
    public const string CompletedGoalsMade = "completed.goalsMade";

    public const string CompletedNextEra = "completed.nextEra";

    public const string CompletedNext = "completed.next";

    public const string FreePlayName = "freePlay.name";

    /// <summary>
    /// A separate entry from "iq.close", so rewording one leaves the other as it was in every
    /// language.
    /// </summary>
    public const string CommonClose = "common.close";

    public const string EncyclopediaTitle = "encyclopedia.title";

    public const string EncyclopediaElsewhere = "encyclopedia.elsewhere";

    public const string EntryMadeFrom = "entry.madeFrom";

    public const string EntryNoRecipe = "entry.noRecipe";

    public const string EntryGoesInto = "entry.goesInto";

    public const string EntryNoUses = "entry.noUses";

    public const string EntryMore = "entry.more";

    /// <summary>
    /// Starts with "modes." while the other Entry constants start with "entry.", so the key can't
    /// be worked out from the constant's name; "entry.back" would be a different key.
    /// </summary>
    public const string EntryBack = "modes.entry.back";

    public const string RecipesTitle = "modes.recipes.title";

    public const string DailyTitle = "modes.daily.title";

    public const string WorkshopTitle = "modes.workshop.title";

    public const string WorkshopPill = "modes.workshop.pill";

    public const string DailyPill = "modes.daily.pill";

    public const string DailyStreak = "modes.daily.streak";

    public const string DailyButton = "modes.daily.button";

    public const string DailyCopy = "modes.daily.copy";

    public const string DailyShare = "modes.daily.share";

    public const string RecipesNone = "modes.recipes.none";

    public const string SearchHint = "modes.search.hint";

    public const string SearchNone = "modes.search.none";

    public const string NewElementTitle = "newElement.title";

    public const string HintTitle = "hint.title";

    /// <summary>The heading of the steps under a hint.</summary>
    public const string HintFirstMake = "hint.firstMake";

    /// <summary>The heading of the steps when one of them makes an emoji the player has made before; {emoji}, {first}, {second}.</summary>
    public const string HintMadeBefore = "hint.madeBefore";

    public const string IqHeading = "iq.heading";

    public const string IqClose = "iq.close";

    public const string IqScore = "iq.score";

    public const string IqShort = "iq.short";

    public const string CampaignCheer = "campaign.cheer";

    public const string CampaignEveryEra = "campaign.everyEra";

    public const string CampaignLevelsDone = "campaign.levelsDone";

    public const string CampaignOpened = "campaign.opened";

    public const string CampaignTitle = "campaign.title";

    public const string CampaignLevels = "campaign.levels";

    public const string ToastNew = "toast.new";

    public const string BannerHeading = "banner.heading";

    public const string TipHint = "tip.hint";

    public const string TipBook = "tip.book";

    public const string TipBin = "tip.bin";

    public const string TipReset = "tip.reset";

    public const string TutorialFirst = "tutorial.first";

    public const string TutorialNext = "tutorial.next";

    public const string TutorialTakeOut = "tutorial.takeOut";

    public const string RefusedLine = "refused.line";

    public const string GoalAdded = "goal.added";

    public const string SettingsTitle = "settings.title";

    public const string SettingsMusic = "settings.music";

    public const string SettingsEffects = "settings.effects";

    public const string SettingsSound = "settings.sound";

    public const string SettingsFullscreen = "settings.fullscreen";

    public const string SettingsMuted = "settings.muted";

    /// <summary>
    /// "settings.sound" is the beginning of this key, but lookups compare whole keys, so the two
    /// never stand in for each other, and each needs its own entry.
    /// </summary>
    public const string SettingsSoundOn = "settings.soundOn";

    public const string SettingsOn = "settings.on";

    public const string SettingsOff = "settings.off";

    public const string SettingsReset = "settings.reset";

    public const string SettingsResetQuestion = "settings.resetQuestion";

    public const string SettingsResetDetail = "settings.resetDetail";

    public const string SettingsResetConfirm = "settings.resetConfirm";

    public const string SettingsCancel = "settings.cancel";

    public const string SettingsVersion = "settings.version";

    public const string SettingsCredits = "settings.credits";

    public const string SettingsLanguage = "settings.language";

    public const string SaveUnreadable = "save.unreadable";

    /// <summary>
    /// Belongs with the "hint." keys by its value; its place in the class has no effect, since
    /// texts are found by string and not by order.
    /// </summary>
    public const string HintGotIt = "hint.gotIt";

    public const string FieldFull = "field.full";

    public const string SettingsAccessibility = "settings.accessibility";

    public const string SettingsTextSize = "settings.textSize";

    public const string SettingsTextSizeValue = "settings.textSizeValue";

    public const string SettingsReducedMotion = "settings.reducedMotion";

    public const string SettingsHighContrast = "settings.highContrast";

    public const string SettingsPauseUnfocused = "settings.pauseUnfocused";
}
