using Microsoft.AspNetCore.Builder;

namespace Quellix.Sandbox;

/// <summary>The local stand-in for the game's servers, and the handles by which tests arrange and disturb it.</summary>
public sealed class SandboxServer : IAsyncDisposable
{
    private readonly WebApplication host;

    private SandboxServer(SandboxOptions options)
    {
        World = new World(options);
        var router = new CallRouter();
        var routes = new WebRoutes();
        routes.Add(SitePaths.Api, new ApiEndpoint(World, router, Calls, Faults).Handle);
        routes.Add(SitePaths.Socket, new SocketEndpoint(World, Sockets).Handle);
        routes.Add(SitePaths.Status, Status.Handle);
        Features.Register(World, router, routes);
        host = LoopbackHost.Build(options.Port, Downloads.Around(routes.Dispatch));
    }

    /// <summary>The game itself. From outside a call, touch it only inside <see cref="World.Run(Action)"/>.</summary>
    public World World { get; }

    public CallLog Calls { get; } = new();

    public FaultPlan Faults { get; } = new();

    public StatusPage Status { get; } = new();

    public DownloadFaults Downloads { get; } = new();

    public SocketControl Sockets { get; } = new();

    /// <summary>Makes the data folder refuse what the game writes, as a full disk would.</summary>
    public DiskFaults Disk => World.Disk;

    public Uri Address => World.Address;

    public ClientConfig ClientConfig => World.ClientConfig;

    public static async Task<SandboxServer> StartAsync(SandboxOptions options)
    {
        var server = new SandboxServer(options);
        try
        {
            await server.host.StartAsync().ConfigureAwait(false);
            server.World.Open(new Uri(server.host.Urls.Single()));
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>A new account, as the new-player button makes it.</summary>
    public Account CreateGuest() => World.Run(() => World.Accounts.CreateGuest());

    public Account Prepared(PreparedAccount prepared) => World.Run(() => World.Accounts.Prepared(prepared));

    public Account? FindAccount(string name) => World.Run(() => World.Accounts.Find(name));

    /// <summary>The human's account that was created last: the guest of a client that has just registered.</summary>
    public Account NewestAccount => World.Run(() => World.Accounts.AllToRead.Last(account => !account.IsResident));

    /// <summary>Changes the game under its lock, and saves it whole.</summary>
    public void Arrange(Action<World> change) => Arrange(world =>
    {
        change(world);
        return true;
    });

    /// <summary>Reads or makes something under the game's lock, and saves it whole.</summary>
    public T Arrange<T>(Func<World, T> step) => World.Run(() => step(World));

    /// <summary>A token that lets a client start signed in.</summary>
    public Token IssueAccessToken(Account account) => World.Run(() => World.Tokens.IssueAccess(account));

    /// <summary>Does what picking an account, and giving its password if it has one, does on the login page that a client has opened.</summary>
    public void CompleteWebLogin(string loginPageUrl, Account account, string password = "") => World.Run(() =>
    {
        var token = LoginPage.TokenOf(World, new Uri(loginPageUrl).Query)
            ?? throw new ArgumentException("The address names no request token of this sandbox.", nameof(loginPageUrl));
        if (LoginPage.SignIn(World, token, account, password) is { } refusal)
            throw new InvalidOperationException($"The login page refused {account.Name}: {refusal}");
    });

    public void SendPush(Account account, Push push, object? payload = null) =>
        World.Run(() => World.Pushes.Send(account.Id, push, payload));

    /// <summary>Sends any text over an account's socket, well-formed or not.</summary>
    public void SendFrame(Account account, string text) => World.Run(() => World.Pushes.SendFrame(account.Id, text));

    public async ValueTask DisposeAsync()
    {
        World.Close();
        Sockets.Refuse = true;
        Sockets.DropAll();

        // Already cancelled, so that open connections are cut instead of awaited.
        await host.StopAsync(new CancellationToken(canceled: true)).ConfigureAwait(false);
        await host.DisposeAsync().ConfigureAwait(false);
    }
}
