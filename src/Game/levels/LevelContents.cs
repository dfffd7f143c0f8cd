namespace Content;

/// <summary>The emoji one level names: its buttons, its goals and those it offers as new buttons.</summary>
public sealed record LevelContents(Emoji[] Buttons, Emoji[] Goals, Emoji[] Available);
