using Content;

namespace EncyclopediaSystem;

/// <summary>One recipe the player has made: two ingredients, in the order they were first dropped, and the result.</summary>
public sealed record Recipe(Emoji First, Emoji Second, Emoji Result)
{
    /// <summary>The ingredient beside <paramref name="one"/>; itself for a recipe of one emoji twice.</summary>
    public Emoji PartnerOf(Emoji one) => one == First ? Second : First;

    public bool Joins(Emoji a, Emoji b) => (First == a && Second == b) || (First == b && Second == a);
}
