using System.Diagnostics;
using System.Runtime.Versioning;

namespace EmojiEras.Desktop.Tests;

/// <summary>
/// The release's launcher in a folder of its own, beside a stand-in program that says what it was started with,
/// and a stand-in getconf that reports a given C library version (or fails, for none).
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class LauncherFolder : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-launcher-").FullName;

    public LauncherFolder(string? cLibraryVersion)
    {
        var tools = Path.Combine(_folder, "tools");
        Directory.CreateDirectory(tools);
        Script(Path.Combine(tools, "getconf"), cLibraryVersion is null ? "exit 1" : $"echo 'glibc {cLibraryVersion}'");
        Script(Path.Combine(_folder, "EmojiEras.bin"), "echo \"started $*\"");
        File.Copy(Path.Combine(RepoRoot.Folder, "packaging", "linux", "launcher.sh"), Launcher);
    }

    private string Launcher => Path.Combine(_folder, "EmojiEras");

    public GameProcess.Result Start(params string[] args)
    {
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Launcher);
        args.ToList().ForEach(start.ArgumentList.Add);
        start.Environment["PATH"] = $"{Path.Combine(_folder, "tools")}:/usr/bin:/bin";
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return new GameProcess.Result(process.ExitCode, output.Result, error);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static void Script(string path, string body)
    {
        File.WriteAllText(path, $"#!/bin/sh\n{body}\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
