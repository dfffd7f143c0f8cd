namespace Content;

/// <summary>
/// A rule the reader could not take: the line that says why, and the emoji it would have made when that much
/// of it reads, so a check of the table can say what its loss costs in the same line.
/// </summary>
internal sealed record RefusedRule(string Line, Emoji? Makes);
