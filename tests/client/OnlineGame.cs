using System.Diagnostics;
using Quellix.App;
using Quellix.Content.Cards;
using Quellix.Net;
using Quellix.Sandbox;
using Quellix.UI;

namespace Quellix.Tests;

/// <summary>Base of tests that need the managers and a sandbox to talk to, but no screen.</summary>
public abstract class OnlineGame(Catalogue? catalogue = null) : OfflineGame, IAsyncLifetime
{
    protected SandboxServer Server { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        var options = new SandboxOptions { DataFolder = PathOf("server"), Clock = Clock, Catalogue = catalogue };
        Server = await SandboxServer.StartAsync(options);
        ServerConfig.Load(Server.ClientConfig.ToJson());
    }

    public async Task DisposeAsync() => await Server.DisposeAsync();

    /// <summary>Runs frames until every request is answered.</summary>
    protected static void Settle()
    {
        var waited = Stopwatch.StartNew();
        while (API.IsProcessingRequests)
        {
            Assert.True(waited.Elapsed.TotalSeconds < 30, "The request never ended.");
            Thread.Sleep(1);
            Game.Frame();
        }
    }

    /// <summary>As a new guest, with the clans loaded.</summary>
    protected void SignIn()
    {
        Scenes.Open(Ui.Page(
            new CoroutinesMng(), new SoundMng(), new ServerMng(), new ClansMng(), new SettingsMng(), new DaytimeMng(),
            new GenericPopupView()));
        var token = Server.IssueAccessToken(Server.CreateGuest());
        ServerMng.Instance.OAuth.AddAccessToken(token.Key, token.Secret);
        ClansMng.Instance.LoadClans(null);
        Settle();
        Server.Calls.Clear();
    }
}
