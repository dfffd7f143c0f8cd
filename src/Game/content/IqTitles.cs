namespace Content;

/// <summary>The IQ titles in rank order and the template of the percent line shown with a new title.</summary>
public sealed record IqTitles(IReadOnlyList<IqTitle> Titles, string PercentTemplate)
{
    /// <summary>IQ points from one title to the next.</summary>
    public const int DefaultStep = 15;

    /// <summary>The least the IQ score may reach, whatever the titles.</summary>
    public const int DefaultCap = 233;

    /// <summary>
    /// The score's cap for this many titles of <see cref="DefaultStep"/> points: the last point the last
    /// title holds, so every score up to it has its title and more titles let IQ grow further.
    /// </summary>
    public static int CapFor(int titles) => Math.Max(DefaultCap, (titles * DefaultStep) - 1);
}
