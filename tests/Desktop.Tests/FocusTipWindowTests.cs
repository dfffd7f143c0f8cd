namespace EmojiEras.Desktop.Tests;

/// <summary>Real Tab presses of the X server over the book in the make-believe language, where many names are cut short.</summary>
[Collection(WindowCollection.Name)]
public sealed class FocusTipWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-focus-tip-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The pointer rests in a corner with nothing under it; the ring walks the shelves by Tab, and a name cut
    // short where the ring rests shows whole in its tip, as it does under the pointer.
    [SkippableFact]
    public void ALabelCutShortShowsWholeWhereTheKeysFocusRests()
    {
        var xdotool = GameProcess.OnPath("xdotool");
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "real key presses need the display the tests run under (run them under xvfb-run)");
        Skip.If(xdotool is null, "xdotool is not installed, so no real key presses can be sent");
        var data = Path.Combine(_folder, "data");
        LanguageWindowTests.WriteEveryEmojiOpened(data);
        string[] args = ["--lang", Languages.PseudoLanguage.Code, "--dev", "--windowed", "1280x720", "--frames", "100000", "--data-dir", data, "--open", "book"];

        var game = Task.Run(() => GameProcess.Run(args, [], TestWindow.NullAudio(_folder)));
        var window = Xdotool.Run(xdotool!, "search", "--sync", "--name", "Emoji Eras").Split('\n')[0];
        Thread.Sleep(6000);
        Xdotool.Run(xdotool!, "windowfocus", "--sync", window);
        Xdotool.Run(xdotool!, "mousemove", "--window", window, "1278", "718");
        Thread.Sleep(500);
        for (var press = 0; press < 24; press++)
        {
            Xdotool.Run(xdotool!, "key", "Tab");
            Thread.Sleep(200);
        }

        Xdotool.Run(xdotool!, "key", "ctrl+q");
        var result = game.Result;

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        var tips = result.ErrorLines.Where(line => line.Contains("tip shows", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(tips);
        Assert.All(tips, tip => Assert.DoesNotContain("…", tip, StringComparison.Ordinal));
    }
}
