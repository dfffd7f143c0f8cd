namespace EmojiEras.Desktop.Tests;

/// <summary>
/// Tests that open the real window run one at a time: a display server swamped by several software-GL
/// windows starting at once refuses connections, and the window library crashes on a refused one.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "real window";
}
