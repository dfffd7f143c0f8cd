namespace Content;

/// <summary>One IQ title as iq.json names it: what players earn and the atlas picture shown with it.</summary>
public sealed record IqTitle(string TitleName, Sprite Image);
