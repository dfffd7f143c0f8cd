namespace Content;

/// <summary>One IQ title of iq.json: its name and the emoji atlas picture shown with it.</summary>
internal sealed class IqTitleEntry
{
    public required string Name { get; init; }

    public required string Image { get; init; }
}
