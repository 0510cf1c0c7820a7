using Microsoft.Extensions.Time.Testing;

namespace Quellix.Sandbox.Tests;

/// <summary>Gives each test a sandbox of its own on a manual clock, and fails it if the sandbox went wrong inside.</summary>
public abstract class SandboxTest : IAsyncLifetime
{
    private readonly List<string> expectedFailures = [];

    protected string Folder { get; } = Directory.CreateTempSubdirectory("quellix-sandbox-").FullName;

    /// <summary>Starts on a Wednesday.</summary>
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 4, 10, 0, 0, TimeSpan.Zero));

    protected SandboxServer Server { get; private set; } = null!;

    protected World World => Server.World;

    /// <summary>Every saved file, by its path within the data folder.</summary>
    protected Dictionary<string, string> Saved() => Directory.GetFiles(Folder, "*.json", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetRelativePath(Folder, path), File.ReadAllText);

    protected virtual SandboxOptions Options => new() { DataFolder = Folder, Clock = Clock, Seed = 1, TinyPictures = true, CheckSaves = true };

    public async Task InitializeAsync() => Server = await SandboxServer.StartAsync(Options);

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
        AssertNoUnexpectedFailures();
    }

    /// <summary>From now on, failures of the sandbox that contain this text are part of the test.</summary>
    protected void ExpectFailures(string text) => expectedFailures.Add(text);

    protected TestClient Guest() => SignIn(Server.CreateGuest());

    protected TestClient Veteran() => SignIn(Server.Prepared(PreparedAccount.Veteran));

    protected TestClient SignIn(Account account)
    {
        var token = Server.IssueAccessToken(account);
        return new TestClient(Server, account) { Token = (token.Key, token.Secret) };
    }

    /// <summary>Restarts the sandbox and returns the same client, on its old token, for the new one.</summary>
    protected async Task<TestClient> Restart(TestClient client, Action? whileStopped = null)
    {
        await Server.DisposeAsync();
        AssertNoUnexpectedFailures();
        whileStopped?.Invoke();
        await InitializeAsync();
        return new TestClient(Server, World.Accounts.Get(client.Account.Id)) { Token = client.Token };
    }

    protected CardCopy Give(TestClient client, CardCopy copy, int quantity = 1)
    {
        Server.Arrange(world => world.Cards.Add(client.Account, copy, quantity));
        return copy;
    }

    /// <summary>A card of several levels that no guest starts with.</summary>
    protected CardDefinition CardOf(string rarity) =>
        World.Catalogue.Cards.Last(card => card.Rarity == rarity && card.Levels.Count > 1 && Editions.KindOf(card) is null);

    // The tildes put a plus sign into the Base64, which the address leaves unescaped.
    protected string LoginUrl(string consumerKey, string token) => $"{Server.ClientConfig.WebLoginUrl}?auth="
        + Wire.Base64($$"""{"pad":"~~~","consumer_key":"{{consumerKey}}","token_key":"{{token}}"}""");

    private void AssertNoUnexpectedFailures()
    {
        var unexpected = World.Failures.Where(failure => !expectedFailures.Exists(failure.Contains)).ToList();
        Assert.True(unexpected.Count == 0, string.Join("\n", unexpected));
    }

    /// <summary>Asserts that the call is refused for this reason and leaves the saved game as it was.</summary>
    protected async Task AssertRefused(TestClient client, string call, object? parameters, string reason)
    {
        var before = Saved();
        Assert.Contains(reason, (await client.Refused(call, parameters)).Message);
        Assert.Equal(before, Saved());
    }
}
