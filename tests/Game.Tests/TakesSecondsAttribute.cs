namespace EmojiEras.Game.Tests;

/// <summary>
/// Marks a test class whose tests together take seconds (a whole-source compile, a year of puzzles, a screen
/// opened dozens of times): such classes start first, so none of them is left running alone at the end.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TakesSecondsAttribute : Attribute
{
}
