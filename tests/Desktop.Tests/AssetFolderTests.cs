/*
 * Tests where the game finds its assets, first by calling AssetFolder.Find on folder trees built
 * in a temporary folder, then by starting a copied program that has none. The temporary root plays
 * the checkout in the first test and a plain folder in the second. xUnit makes a new instance for
 * each case, so no case sees another's folders.
 */
namespace EmojiEras.Desktop.Tests;

public sealed class AssetFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("emoji-eras-assets-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    // A release: the assets sit beside the program.
    [InlineData("game", "game/assets", "game/assets")]
    // A build run from a checkout without copied assets: the checkout's own folder.
    [InlineData("src/Desktop/bin/Debug/net10.0", "assets", "assets")]
    // Beside the program wins over the checkout.
    [InlineData("src/Desktop/bin/Debug/net10.0", "assets|src/Desktop/bin/Debug/net10.0/assets", "src/Desktop/bin/Debug/net10.0/assets")]
    // A folder called assets above the program but outside a checkout is someone else's.
    [InlineData("elsewhere/game", "elsewhere/assets", null)]
    [InlineData("game", "", null)]
    public void FindsTheAssetsBesideTheProgramOrInItsCheckout(string program, string folders, string? expected)
    {
        // The solution file makes the root a checkout. The folder "elsewhere" has none, which is
        // why assets lying there must not be found.
        File.WriteAllText(Path.Combine(_root, "EmojiEras.slnx"), "<Solution />");
        Directory.CreateDirectory(Path.Combine(_root, "elsewhere", "game"));
        Directory.CreateDirectory(Path.Combine(_root, program));
        foreach (var folder in folders.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            Directory.CreateDirectory(Path.Combine(_root, folder));
        }

        var found = AssetFolder.Find(Path.Combine(_root, program), out var besideProgram);

        Assert.Equal(expected is null ? null : Path.Combine(_root, expected), found);
        // The path beside the program is reported in every case, even when the assets were found
        // in the checkout or not at all.
        Assert.Equal(Path.Combine(_root, program, "assets"), besideProgram);
    }

    [Fact]
    public void AProgramWithoutItsAssetsNamesTheFolderItLookedInAndExitsWithOne()
    {
        var built = Path.GetDirectoryName(GameProcess.ProgramPath())!;
        var program = Path.Combine(_root, "game");
        Directory.CreateDirectory(program);
        // Only files at the top level are copied, so the program gets its libraries but no assets
        // subfolder. This test writes no solution file either, so the root does not pass for a
        // checkout.
        foreach (var file in Directory.EnumerateFiles(built))
        {
            File.Copy(file, Path.Combine(program, Path.GetFileName(file)));
        }

        var result = GameProcess.Run(["--frames", "3"], program: Path.Combine(program, "EmojiEras.Desktop.dll"));

        Assert.Equal(1, result.ExitCode);
        // Exactly one error line is allowed, so a stack trace printed along with the message would
        // fail.
        var line = Assert.Single(result.ErrorLines);
        Assert.Equal($"error: the game's files are missing: there is no folder '{Path.Combine(program, "assets")}'", line);
    }
}
