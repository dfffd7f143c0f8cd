namespace Content;

/// <summary>The IQ titles in rank order and the template of the percent line shown with a new title.</summary>
public sealed record IqTitles(IReadOnlyList<IqTitle> Titles, string PercentTemplate);
