namespace EmojiEras.Desktop;

/// <summary>
/// One row of the command line: the names it is given by, the value it takes, what it does, and how it
/// changes the options. The help, the usage line and the README's table are all written from these rows.
/// </summary>
/// <param name="Names">Every spelling, the short one first; the last is the one messages use.</param>
/// <param name="Argument">The value's placeholder (<c>DIR</c>, <c>N</c>); null for a switch.</param>
/// <param name="Description">What it does, in the README's words: <c>`code`</c> and <c>\|</c> as in a Markdown table.</param>
/// <param name="Apply">The options with this one applied; null when the value does not serve it.</param>
internal sealed record CommandOption(
    IReadOnlyList<string> Names, string? Argument, string Description, Func<DesktopOptions, string, DesktopOptions?> Apply)
{
    public string Name => Names[^1];

    /// <summary>Appended to "bad value" when a value is refused, to say what would serve.</summary>
    public string? Hint { get; init; }

    /// <summary>Another option this one means nothing without, such as a picture without a counted run.</summary>
    public string? Requires { get; init; }

    /// <summary>The name messages use with its value's placeholder: <c>--help</c>, or <c>--seed N</c>.</summary>
    public string WithArgument => Argument is null ? Name : $"{Name} {Argument}";

    /// <summary>The names as help shows them: <c>-h, --help</c>, or <c>--seed N</c>.</summary>
    public string Spelled => string.Join(", ", Names.SkipLast(1).Append(WithArgument));

    public string ReadmeRow => $"| {string.Join(", ", Spelled.Split(", ").Select(name => $"`{name}`"))} | {Description} |";
}
