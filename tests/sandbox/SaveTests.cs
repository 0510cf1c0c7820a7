namespace Quellix.Sandbox.Tests;

public sealed class SaveTests : SandboxTest
{
    private const string OldAccount = """{"Id":1001,"Name":"Oldtimer","Didevir":7,"Locale":"fr"}""";

    [Fact]
    public async Task ACallSavesOnlyTheRecordsItChanged()
    {
        var (mover, bystander) = (Guest(), Guest());
        await Task.WhenAll(mover.Call("general.config"), bystander.Call("general.config"));
        var before = Saved();

        await mover.Call("general.setLocale", new { locale = "de" });

        var after = Saved();
        Assert.Equal([Path.Combine("accounts", $"{mover.Account.Id}.json")], after.Keys.Where(path => after[path] != before.GetValueOrDefault(path)));
        Assert.Contains("\"de\"", after[Path.Combine("accounts", $"{mover.Account.Id}.json")]);
    }

    [Fact]
    public async Task AGameFileOfOldIsReadAndItsPlayersMovedApart()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Folder, "old")).FullName;
        await File.WriteAllTextAsync(Path.Combine(folder, "sandbox.json"), $$"""
            {"ConsumerKey":"k1","ConsumerSecret":"s1","LastId":1001,"Accounts":[{{OldAccount}}],
             "Tokens":[{"Key":"ab12","Secret":"cd34","IsAccess":true,"AccountId":1001}],"Duels":[]}
            """);

        for (var start = 0; start < 2; start++)
        {
            await using var server = await SandboxServer.StartAsync(Options with { DataFolder = folder });
            var client = new TestClient(server) { Token = ("ab12", "cd34") };
            Assert.Equal("Oldtimer", (await client.Call("general.initPlayer")).Text("Player", "name"));
            Assert.Equal("k1", server.ClientConfig.ConsumerKey);
            Assert.Empty(server.World.Failures);
        }

        Assert.DoesNotContain("Oldtimer", await File.ReadAllTextAsync(Path.Combine(folder, "sandbox.json")));
        Assert.Contains("Oldtimer", await File.ReadAllTextAsync(Path.Combine(folder, "accounts", "1001.json")));
    }

    [Fact]
    public async Task AStepCutShortIsFinishedAtTheNextStart()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Folder, "cut")).FullName;
        var path = Path.Combine("accounts", "1001.json");
        await File.WriteAllTextAsync(Path.Combine(folder, "sandbox.step.json"), $$"""{"{{path}}":{{OldAccount}}}""");

        await using var server = await SandboxServer.StartAsync(Options with { DataFolder = folder });

        Assert.Equal(7, server.FindAccount("Oldtimer")?.Didevir);
        Assert.False(File.Exists(Path.Combine(folder, "sandbox.step.json")));
    }

    [Fact]
    public async Task APushLeavesOnlyOnceTheStepThatSentItIsOnDisk()
    {
        var client = Guest();
        using var socket = await client.Connect();
        await socket.Drain();
        var file = Path.Combine(Folder, "accounts", $"{client.Account.Id}.json");

        // The step lingers after sending, as a slow disk or a long step would make it.
        var step = Task.Run(() => Server.Arrange(world =>
        {
            client.Account.Didevir = 4242;
            world.Pushes.Send(client.Account.Id, Push.CardsChanged);
            Thread.Sleep(300);
        }));
        var frame = await socket.Receive();
        var onDisk = await File.ReadAllTextAsync(file);
        await step;

        Assert.Equal("35", frame);
        Assert.Contains("4242", onDisk);
    }
}
