/*
 * Runs the built desktop assembly in a child process and checks its exit code and what it prints.
 * Run starts the process in the test's own temporary folder and hands back both results, so a test
 * writes the input files it needs there first and asserts afterwards. Dispose deletes the folder
 * with whatever the program left in it.
 */
using System.Diagnostics;

namespace Quellix.Desktop.Tests;

/// <summary>The executable itself, started as a user would start it.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quellix-program-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("--size huge", "--size")]
    [InlineData("--config absent.json", "absent.json")]
    [InlineData("--config broken.json", "broken.json")]
    [InlineData("--config partial.json", "API_URL")]
    public void AProblemIsOneLineAndAFailingExit(string arguments, string mentioned)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "broken.json"), "{ nonsense");
        File.WriteAllText(Path.Combine(folder.FullName, "partial.json"), "{}");

        var (exitCode, lines) = Run(arguments);

        Assert.NotEqual(0, exitCode);
        Assert.Contains(mentioned, Assert.Single(lines));
    }

    [Fact]
    public void WithoutADisplayItSaysSo()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var (exitCode, lines) = Run("--size 800x600");

        Assert.Equal(1, exitCode);
        Assert.Contains("no display", Assert.Single(lines));
    }

    private (int ExitCode, string[] Lines) Run(string arguments)
    {
        // Relative names such as "data" and "broken.json" resolve against the temporary folder.
        // The null display variables are left out of the child's environment, so a desktop
        // session's screen does not reach it.
        var start = new ProcessStartInfo("dotnet", [typeof(Options).Assembly.Location, "--data-dir", "data", .. arguments.Split(' ')])
        {
            WorkingDirectory = folder.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
        };
        using var process = Process.Start(start)!;
        // Both streams are joined before the split, so Assert.Single also fails on a stray line in
        // the other stream.
        var printed = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, printed.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
