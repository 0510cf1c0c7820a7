namespace Quellix.Journeys;

// A second real client of this journey's sandbox, played by the runner in a process of its own. The two share the
// companion's folder: the host leaves the client settings and a sign-in there, the companion leaves its report.
public abstract partial class Journey
{
    private const float CompanionPatience = 240;

    internal bool IsCompanion { get; set; }

    private string CompanionFolder => Path.Combine(folder, "companion");

    private string SharedConfigFile => Path.Combine(IsCompanion ? folder : CompanionFolder, "client-config.json");

    private string SignInFile => Path.Combine(IsCompanion ? folder : CompanionFolder, "sign-in");

    private string ReportFile => Path.Combine(IsCompanion ? folder : CompanionFolder, "report");

    /// <summary>Starts the companion journey for this account, and keeps both clocks to real time while it plays.</summary>
    public Task<(int ExitCode, string Output)> StartCompanion(string journeyName, Account account)
    {
        Directory.CreateDirectory(CompanionFolder);
        File.WriteAllText(SharedConfigFile, Sandbox.ClientConfig.ToJson());
        var token = Sandbox.IssueAccessToken(account);
        File.WriteAllLines(SignInFile, [token.Key, token.Secret]);
        KeepToRealTime();
        return Runner.RunSelf(["--play", $"{GetType().Name}.{journeyName}", CompanionFolder, "0"]);
    }

    /// <summary>Plays on until the companion has finished well, and returns what it reported.</summary>
    public string UntilCompanionEnds(Task<(int ExitCode, string Output)> companion)
    {
        Until(() => companion.IsCompleted, CompanionPatience, "the companion to finish");
        var (exitCode, output) = companion.Result;
        Assert.True(exitCode == 0, $"The companion failed:\n{output}");
        return File.ReadAllText(ReportFile);
    }

    /// <summary>In the companion: signs in as the host asked.</summary>
    public void SignInAsTheHostAsked()
    {
        var lines = File.ReadAllLines(SignInFile);
        StoreTokens(lines[0], lines[1]);
    }

    /// <summary>In the companion: leaves what it saw for the host to check.</summary>
    public void ReportToHost(string report) => File.WriteAllText(ReportFile, report);
}
