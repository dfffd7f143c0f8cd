/*
 * Builds the usage line and help text once, when the class is first used, by walking the option
 * table in CommandOptions.All. Usage nests each dependent option inside the brackets of the one it
 * requires, while Text lists the options one after another, with Plain turning README markup into
 * terminal text and Wrap folding it under a hanging indent.
 */
using System.Text;

namespace EmojiEras.Desktop;

/// <summary>The usage line and the help text, written from the option table.</summary>
internal static class CommandHelp
{
    private const int Width = 100;
    private const int NameColumn = 21;

    public static string Usage { get; } = "usage: EmojiEras " + string.Join(' ', CommandOptions.All.Where(o => o.Requires is null).Select(Bracketed));

    public static string Text { get; } = Build();

    /// <summary>The README's words as a terminal shows them: quotes for code marks, plain letters for the times sign.</summary>
    public static string Plain(string description) =>
        description.Replace('`', '\'').Replace("\\|", "|", StringComparison.Ordinal).Replace(" × ", " x ", StringComparison.Ordinal);

    // An option that needs another is shown inside that one's brackets: [--frames N [--screenshot PATH]].
    private static string Bracketed(CommandOption option)
    {
        // The recursion ends only while no chain of Requires leads back to itself.
        var companions = CommandOptions.All.Where(other => other.Requires is { } needed && option.Names.Contains(needed)).Select(Bracketed);
        return $"[{string.Join(' ', companions.Prepend(option.WithArgument))}]";
    }

    private static string Build()
    {
        var text = new StringBuilder();
        text.Append("Emoji Eras: a merge puzzle from the first fire to the modern age.\n\n");
        text.Append("usage: EmojiEras [options]\n\n");
        foreach (var option in CommandOptions.All)
        {
            // Two spaces, the padded name and one more space make 21 columns. A longer name such
            // as --install-desktop-entry (23 characters) is not cut: its lead grows to 26 and its
            // own lines indent to match.
            var spelled = "  " + option.Spelled.PadRight(NameColumn - 3) + " ";
            Wrap(text, spelled, Plain(option.Description));
        }

        text.Append('\n');
        Wrap(text, "", "EMOJI_ERAS_DATA_DIR=DIR in the environment keeps the progress in DIR, as --data-dir does (the option wins).");
        text.Append('\n');
        Wrap(text, "", "Exit codes: 0 done, 1 the game's files are missing or broken, 2 a bad argument or no display, 70 a crash (its report is written in the data folder).");
        return text.ToString().TrimEnd('\n');
    }

    private static void Wrap(StringBuilder text, string lead, string words)
    {
        var line = new StringBuilder(lead);
        var indent = new string(' ', lead.Length);
        foreach (var word in words.Split(' '))
        {
            // The 1 is the space appended after the word, so visible text ends by column 99. A
            // line holding only its indent takes any word, which keeps an overlong one from
            // leaving a blank line.
            if (line.Length + word.Length + 1 > Width && line.Length > indent.Length)
            {
                text.Append(line.ToString().TrimEnd()).Append('\n');
                line.Clear().Append(indent);
            }

            line.Append(word).Append(' ');
        }

        text.Append(line.ToString().TrimEnd()).Append('\n');
    }
}
