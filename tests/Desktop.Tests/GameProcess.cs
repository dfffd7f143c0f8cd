using System.Diagnostics;

namespace EmojiEras.Desktop.Tests;

/// <summary>Runs the built game as its own process, the way a player starts it.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string StandardOutput, string StandardError)
    {
        public string[] ErrorLines => StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>The program the Desktop project built, in the same configuration as these tests.</summary>
    public static string ProgramPath()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        var built = Path.Combine(RepoRoot.Folder, "src", "Desktop", "bin", configuration, framework, "EmojiEras.Desktop.dll");
        return File.Exists(built) ? built : Path.Combine(here.FullName, "EmojiEras.Desktop.dll");
    }

    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    /// <param name="program">Another copy of the game's program to run in place of the built one.</param>
    public static Result Run(
        IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? program = null)
    {
        var start = StartInfo(args, environment, program);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {Limit}: {start.FileName} {string.Join(' ', start.ArgumentList)}");
        }

        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>How to start the game with both its outputs redirected; the parameters are those of <see cref="Run"/>.</summary>
    public static ProcessStartInfo StartInfo(
        IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? program = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args.Prepend(program ?? ProgramPath()))
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
                continue;
            }

            start.Environment[name] = value;
        }

        return start;
    }

    /// <summary>Finds a program on PATH; null when there is none.</summary>
    public static string? OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
