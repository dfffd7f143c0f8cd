using EmojiEras.Game.Tests;

namespace EmojiEras.Desktop.Tests;

/// <summary>Every screen in the make-believe language in the real window at the largest text size a player can pick: no text runs out of its box.</summary>
[TakesSeconds]
public sealed class PseudoLanguageLargeTextWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-pseudo-large-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // On every screen a run can open on, at the smallest, the tall and the wide window.
    [SkippableTheory]
    [InlineData("360x640")]
    [InlineData("540x960")]
    [InlineData("1280x720")]
    public void EveryScreenInThePseudoLanguageFitsItsTextToItsBoxesAtTheLargestTextSize(string size) => PseudoLanguageScreens.FitTheirText(_folder, size, 150);
}
