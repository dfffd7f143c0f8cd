using Content;
using EmojiEras.Platform;

namespace Languages;

/// <summary>
/// The language the running game speaks, kept with the engine's assets so every component of every scene
/// reads the same one. Emoji, era and title names come from the content in English and from the string
/// files in every other language, under "emoji.NAME", "era.N", "title.N" and "title.percent".
/// </summary>
public sealed class Words
{
    public const string AssetName = "Words";

    private StringTable _table;

    private Words(StringTable table)
    {
        _table = table;
    }

    public StringTable Table => _table;

    public string Code => _table.Code;

    /// <summary>The game's words, English until told otherwise.</summary>
    public static Words Of(Engine engine)
    {
        if (engine.Assets.Contains(AssetName))
        {
            return engine.Assets.Load<Words>(AssetName);
        }

        var words = new Words(StringFiles.Load(Language.EnglishCode));
        engine.Assets.Register(AssetName, words);
        return words;
    }

    /// <summary>Speaks <paramref name="code"/> from now on; what is already on screen changes when it is built again.</summary>
    public void Use(string code)
    {
        if (code == Code)
        {
            return;
        }

        _table = code == PseudoLanguage.Code ? PseudoLanguage.Table() : StringFiles.Load(Language.Find(code).Code);
    }

    public string Get(string key) => _table.Get(key);

    public string Format(string key, params (string Name, object Value)[] values) => _table.Format(key, values);

    public string Plural(string key, long count, params (string Name, object Value)[] values) => _table.Plural(key, count, values);

    public string EmojiName(EmojiData data) => Named(EmojiKey(data.Emoji), data.Name);

    /// <summary>The name of the era at <paramref name="index"/> in the level catalogue, given its English name.</summary>
    public string EraName(int index, string english) => Named(EraKey(index), english);

    public string TitleName(int index, string english) => Named(TitleKey(index), english);

    /// <summary>A text the content writes in English, under its key in every other language.</summary>
    public string Content(string key, string english) => Named(key, english);

    /// <summary>The IQ card's line under the title; "%" stands for the share of players.</summary>
    public const string PercentKey = "title.percent";

    public static string EmojiKey(Emoji emoji) => "emoji." + emoji;

    public static string EraKey(int index) => FormattableString.Invariant($"era.{index}");

    public static string TitleKey(int index) => FormattableString.Invariant($"title.{index}");

    private string Named(string key, string english) => Code switch
    {
        Language.EnglishCode => english,
        PseudoLanguage.Code => PseudoLanguage.Of(english),
        _ => _table.Has(key) ? _table.Get(key) : english,
    };
}
