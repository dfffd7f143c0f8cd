namespace EncyclopediaSystem;

/// <summary>
/// Where the parts of an entry card sit for what it holds, as distances down from the card's top edge:
/// "Goes into" follows straight after the last recipe, the close button straight after the last row of
/// results, and the card ends below it, so a short card is short rather than a tall one with holes.
/// The results take as many rows as fit under <see cref="MaxHeight"/>; when even those are too few,
/// the last tile counts the rest.
/// </summary>
internal sealed class EntryCardLayout
{
    public const int Columns = 4;
    public const float MaxHeight = 1480f;
    public const float RecipePitch = 96f;
    public const float RecipeHeight = 84f;
    public const float UsePitchX = 200f;
    public const float UsePitchY = 150f;
    public const float UseHeight = 138f;
    public const float CaptionHeight = 50f;
    public const float NoteHeight = 50f;
    public const float CloseHeight = 120f;

    // The picture and the name above the sections never move.
    public const float Icon = 150f;
    public const float Name = 295f;
    public const float MadeFrom = 365f;

    private const float FirstRecipe = 440f;
    private const float SectionGap = 30f;
    private const float CaptionGap = 20f;
    private const float BottomMargin = 45f;

    private EntryCardLayout(int recipes, int uses)
    {
        var madeFromEnd = recipes == 0
            ? FirstRecipe - (RecipeHeight / 2f) + NoteHeight
            : FirstRecipe + ((recipes - 1) * RecipePitch) + (RecipeHeight / 2f);
        GoesInto = madeFromEnd + SectionGap + (CaptionHeight / 2f);
        var firstRow = GoesInto + (CaptionHeight / 2f) + CaptionGap + (UseHeight / 2f);
        FirstUse = firstRow;

        // Rows that fit once the close button and the margin below it are counted.
        var room = MaxHeight - BottomMargin - CloseHeight - SectionGap - (firstRow - (UseHeight / 2f));
        var maxRows = Math.Max(1, (int)((room - UseHeight) / UsePitchY) + 1);
        var rows = Math.Min((uses + Columns - 1) / Columns, maxRows);
        var tiles = rows * Columns;
        Results = uses > tiles ? tiles - 1 : uses;
        More = uses - Results;
        var usesEnd = uses == 0
            ? GoesInto + (CaptionHeight / 2f) + CaptionGap + NoteHeight
            : firstRow + ((rows - 1) * UsePitchY) + (UseHeight / 2f);
        Close = usesEnd + SectionGap + (CloseHeight / 2f);
        Height = Close + (CloseHeight / 2f) + BottomMargin;
    }

    public float GoesInto { get; }

    /// <summary>The centre of the first row of results.</summary>
    public float FirstUse { get; }

    /// <summary>How many results show as tiles.</summary>
    public int Results { get; }

    /// <summary>How many results did not fit; the tile after the last result counts them.</summary>
    public int More { get; }

    public float Close { get; }

    public float Height { get; }

    public static EntryCardLayout For(int recipes, int uses) => new(recipes, uses);

    public static float Recipe(int index) => FirstRecipe + (index * RecipePitch);

    public static float NoRecipe => FirstRecipe - (RecipeHeight / 2f) + (NoteHeight / 2f);

    public float NoUses => GoesInto + (CaptionHeight / 2f) + CaptionGap + (NoteHeight / 2f);

    /// <summary>How many tiles show: the results, and one more to count those left over.</summary>
    public int Tiles => Results + (More > 0 ? 1 : 0);

    /// <summary>
    /// The centre of tile <paramref name="index"/>, across from the card's middle and down from its top;
    /// a last row that is not full sits in the middle, under the rows above it.
    /// </summary>
    public (float X, float Y) Use(int index)
    {
        var row = index / Columns;
        var inRow = Math.Clamp(Tiles - (row * Columns), 1, Columns);
        return (((index % Columns) - ((inRow - 1) / 2f)) * UsePitchX, FirstUse + (row * UsePitchY));
    }

    /// <summary>The most tiles any card can need: the rows that fit under the shortest "Made from".</summary>
    public static int MostTiles => For(0, int.MaxValue / 2).Results + 1;
}
