/*
 * Holds one trivially true test, which passes whenever the project builds.
 */
namespace EmojiEras.Platform.Tests;

public class Placeholder
{
    [Fact]
    public void Builds() => Assert.Equal(2, 1 + 1);
}
