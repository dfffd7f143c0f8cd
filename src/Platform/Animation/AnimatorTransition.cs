namespace EmojiEras.Platform.Animation;

/// <summary>Leave for <paramref name="ToState"/> once <paramref name="Parameter"/> holds <paramref name="Value"/>.</summary>
public readonly record struct AnimatorTransition(string Parameter, bool Value, string ToState);
