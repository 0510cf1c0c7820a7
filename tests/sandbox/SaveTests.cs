/*
 * Checks that a step, meaning one call, timer or arranged change, is saved whole or leaves no
 * trace. The game lies in sandbox.json with one file per account beside it, and a step is first
 * written to sandbox.step.json, from which an interrupted one can be finished. Tests make the disk
 * fail with Server.Disk, or alter files around a restart, and then compare Saved, the files, with
 * Memory, the state in memory. Pushes and timers belong to the step and share its fate.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Quellix.Sandbox.State;

namespace Quellix.Sandbox.Tests;

public sealed class SaveTests : SandboxTest
{
    /// <summary>
    /// An account as the files hold it. Tests look for its name or its Didevir of 7 to see whether
    /// this very record was read, and compare the whole text to see whether it was left alone.
    /// </summary>
    private const string OldAccount = """{"Id":1001,"Name":"Oldtimer","Didevir":7,"Locale":"fr"}""";
    private const string NotSaved = "The game could not be saved. Please try again in a moment.";
    private const string GameFile = "sandbox.json";

    private static readonly object Registration = new { nicknameOrEmail = "", password = "", email = "", encoded = true };
    private static readonly JsonSerializerOptions RecordFormat = new() { Converters = { new JsonStringEnumConverter() } };

    [Fact]
    public async Task ACallSavesOnlyTheRecordsItChanged()
    {
        var (mover, bystander) = (Guest(), Guest());
        // Both guests make a call before the snapshot, so that whatever a first signed call
        // changes is already on disk and does not show up as a difference.
        await Task.WhenAll(mover.Call("general.config"), bystander.Call("general.config"));
        var before = Saved();

        await mover.Call("general.setLocale", new { locale = "de" });

        var after = Saved();
        // A file that did not exist before gives null here and so counts as changed. The
        // bystander's record and the game file must both be missing from the result.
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

        // The first start reads the single old file and moves its player into a record of their
        // own. The second start must find the same player, token and key in the new layout.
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
        // A step file maps each path to the content that belongs there. Here it is all that the
        // folder holds, as if the game had stopped before writing the record itself.
        await File.WriteAllTextAsync(Path.Combine(folder, "sandbox.step.json"), $$"""{"{{path}}":{{OldAccount}}}""");

        await using var server = await SandboxServer.StartAsync(Options with { DataFolder = folder });

        Assert.Equal(7, server.FindAccount("Oldtimer")?.Didevir);
        // The step file goes once its content is in place; left behind, it would be applied again
        // at a later start and undo newer changes.
        Assert.False(File.Exists(Path.Combine(folder, "sandbox.step.json")));
    }

    [Fact]
    public async Task APushLeavesOnlyOnceTheStepThatSentItIsOnDisk()
    {
        var client = Guest();
        using var socket = await client.Connect();
        // Empties the socket, so that the next frame received is the push sent by the step.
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
        // The file is read as soon as the frame arrives and before the step is awaited. Had the
        // push left when it was sent, the file would still lack 4242 during the 300 milliseconds
        // that the step lingers.
        var onDisk = await File.ReadAllTextAsync(file);
        await step;

        Assert.Equal("35", frame);
        Assert.Contains("4242", onDisk);
    }

    [Fact]
    public async Task ACallThatCannotBeSavedIsAnsweredBusyAndLeavesTheGameAsItWasInMemoryToo()
    {
        ExpectFailures("could not be saved");
        var player = Guest();
        // Two clients are stopped at different points of signing in. The newcomer holds a request
        // token and no account, while the returning one holds an access token that has not signed
        // a call yet.
        var newcomer = new TestClient(Server);
        await newcomer.TakeToken("auth.getRequestToken");
        var returning = new TestClient(Server);
        await returning.TakeToken("auth.getRequestToken");
        await returning.Call("auth.register", Registration);
        await returning.TakeToken("auth.getAccessToken");

        (TestClient Client, string Call, object? Parameters)[] calls =
        [
            (player, "slotmachine.spin", new { bet = 100 }),
            (player, "general.setBio", new { bio = "Kept only if it is on disk" }),
            (newcomer, "auth.register", Registration),
            // Its first signed call lets go of the request token it was traded for.
            (returning, "general.initPlayer", null),
        ];
        var held = new object[] { player.Account, player.Account.Missions, player.Account.Mailbox, World.State.Teams, World.State.Club };
        // Each call is tried with a full disk and must leave both snapshots equal. It is then
        // repeated with room on the disk, which shows that the failed try left nothing behind that
        // blocks the real one.
        foreach (var (client, call, parameters) in calls)
        {
            var (disk, memory) = (Saved(), Memory());
            Server.Disk.Fill();
            Assert.Equal((ApiException.Busy, NotSaved), await client.Refused(call, parameters));
            Assert.Equal(disk, Saved());
            Assert.Equal(memory, Memory());

            Server.Disk.Clear();
            await client.Call(call, parameters);
        }

        // Mended where they lie: timers and services that hold them still hold the game's own.
        Assert.Equal(held, [player.Account, player.Account.Missions, player.Account.Mailbox, World.State.Teams, World.State.Club]);

        // The login page binds the token only once it can be saved.
        var page = LoginUrl(Server.ClientConfig.ConsumerKey, newcomer.Token!.Value.Key);
        var choice = new FormUrlEncodedContent([new("account", PreparedAccount.Veteran.Name)]);
        // The same form is posted twice: with a full disk the page answers 503, and afterwards the
        // unchanged token can still be bound.
        Server.Disk.Fill();
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await TestClient.Http.PostAsync(page, choice)).StatusCode);
        Server.Disk.Clear();
        Assert.Equal(HttpStatusCode.OK, (await TestClient.Http.PostAsync(page, choice)).StatusCode);

        // After a restart memory is filled from disk alone, so equality means that every accepted
        // change had been saved.
        var acknowledged = Memory();
        await Restart(player);
        Assert.Equal(acknowledged, Memory());
    }

    [Fact]
    public async Task APushOrATimerWhoseStepCannotBeSavedIsNotAnnouncedAndTheTimerRingsAgain()
    {
        ExpectFailures("could not be saved");
        var client = Guest();
        using var socket = await client.Connect();
        await socket.Drain();
        var account = client.Account;
        var didevir = account.Didevir;
        var rungAfterTakingBack = false;
        // This timer is set while the disk still works, so it outlives the failures below. Its
        // action makes a change and sends a push, both of which depend on the step being saved.
        Server.Arrange(world => world.After(TimeSpan.FromMinutes(1), () =>
        {
            world.Accounts.Get(account.Id).Didevir = 4242;
            world.Pushes.Send(account.Id, Push.CardsChanged);
        }));

        Server.Disk.Fill();
        // The step fails as a whole, so its change, its push and the timer it set are all
        // withdrawn. That timer is due within a second and would ring during the Advance below if
        // it had survived.
        Assert.Throws<StepNotSavedException>(() => Server.Arrange(world =>
        {
            account.Didevir = 1;
            world.Pushes.Send(account.Id, Push.CardsChanged);
            world.After(TimeSpan.FromSeconds(1), () => rungAfterTakingBack = true);
        }));
        // The timer rings with the disk still full. Its change is taken back and nothing is
        // announced, but the timer itself is kept for another try.
        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(didevir, account.Didevir);
        Assert.Empty(await socket.Drain());

        Server.Disk.Clear();
        // Five seconds are enough for the next try. Exactly one "35" arrives, so neither failed
        // step left a push waiting.
        Clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(4242, account.Didevir);
        Assert.Equal(["35"], await socket.Drain());
        Assert.False(rungAfterTakingBack);
    }

    [Fact]
    public async Task AStepWhoseStepFileIsOnDiskStandsAndTheNextStepFinishesIt()
    {
        ExpectFailures("not all its files were written");
        var newcomer = new TestClient(Server);
        await newcomer.TakeToken("auth.getRequestToken");

        // One write succeeds and the next fails, which stops the step between its step file and
        // the account's record. From the step file the change can still be completed, so the call
        // is answered as a success.
        Server.Disk.FillAfter(1);
        var id = (int)(await newcomer.Call("auth.register", Registration))["id"]!;
        Assert.True(File.Exists(Path.Combine(Folder, "sandbox.step.json")));
        Assert.False(File.Exists(Path.Combine(Folder, "accounts", $"{id}.json")));

        Server.Disk.Clear();
        // Any later step finishes the earlier one first, even when it comes from another player.
        await Guest().Call("general.setBio", new { bio = "Next" });
        Assert.False(File.Exists(Path.Combine(Folder, "sandbox.step.json")));
        Assert.True(File.Exists(Path.Combine(Folder, "accounts", $"{id}.json")));
    }

    /// <summary>
    /// The game file is lost in three ways: deleted under the running server, gone at the start, or
    /// cut off in the middle. The records must be enough to rebuild it, and new ids must not fall
    /// on existing files.
    /// </summary>
    [Theory]
    [InlineData("deleted while running")]
    [InlineData("lost")]
    [InlineData("damaged")]
    public async Task ALostGameFileIsRebuiltFromTheRecordsAndNoRecordIsOverwritten(string loss)
    {
        ExpectFailures("rebuilt from");
        ExpectFailures("unreadable");
        var guests = new[] { Guest(), Guest(), Guest() };
        var card = CardOf(Rarities.Collector);
        // An immortal card gets a numbered certificate. This is the first for the card, so the
        // serial of the next one shows whether the count was rebuilt.
        Give(guests[0], new CardCopy(card.Id, card.LevelMin, Editions.Immortal));
        await guests[0].Call("general.setBio", new { bio = "First of three" });
        var credentials = (Server.ClientConfig.ConsumerKey, Server.ClientConfig.ConsumerSecret);
        // The client's settings also hold the key and secret, so the credentials can outlive the
        // game file. Without this file there would be nothing to restore them from.
        await File.WriteAllTextAsync(Path.Combine(Folder, ClientConfig.FileName), Server.ClientConfig.ToJson());
        var game = Path.Combine(Folder, GameFile);
        // The running game still holds everything in memory and writes the file anew, so this case
        // needs no rebuilding and reports none.
        if (loss == "deleted while running")
            File.Delete(game);
        var files = guests.Select(guest => Path.Combine(Folder, "accounts", $"{guest.Account.Id}.json")).ToList();
        var before = files.Select(File.ReadAllText).ToList();

        var client = await Restart(guests[0], () =>
        {
            if (loss == "lost")
                File.Delete(game);
            else if (loss == "damaged")
                File.WriteAllText(game, """{"LastId":10""");
        });

        // As many newcomers as there were guests: if ids started again from a low number, they
        // would land on the guests' own files.
        var newcomers = new[] { Server.CreateGuest(), Server.CreateGuest(), Server.CreateGuest() };
        Assert.All(newcomers, newcomer => Assert.True(newcomer.Id > guests.Max(guest => guest.Account.Id)));
        Assert.Equal(before, files.Select(File.ReadAllText));
        Assert.Equal(credentials, (Server.ClientConfig.ConsumerKey, Server.ClientConfig.ConsumerSecret));
        await client.Call("general.initPlayer");
        Give(SignIn(newcomers[0]), new CardCopy(card.Id, card.LevelMin, Editions.Immortal));
        // The guest's certificate had serial 1, so the newcomer's must be 2. A forgotten count
        // would hand out 1 twice.
        Assert.Equal(2, Assert.Single(newcomers[0].Certificates).Serial);
        Assert.Equal(loss != "deleted while running", World.Failures.Any(failure => failure.Contains("rebuilt from")));
        // A damaged file is kept under another name for inspection, while a deleted one leaves
        // nothing to set aside.
        Assert.Equal(loss == "damaged" ? 1 : 0, Directory.GetFiles(Folder, GameFile + ".damaged-*").Length);
    }

    [Fact]
    public async Task ANewRecordNeverReplacesAFileThatTheGameDoesNotKnow()
    {
        ExpectFailures("does not know");
        // A file already lies where the next account would be written, and the game has not read
        // it.
        var path = Path.Combine(Folder, "accounts", $"{World.State.LastId + 1}.json");
        await File.WriteAllTextAsync(path, OldAccount);

        Assert.Throws<StepNotSavedException>(() => Server.CreateGuest());
        Assert.Equal(OldAccount, await File.ReadAllTextAsync(path));
        // The failed step also gave its id back, so LastId + 1 still names the account that was
        // not made.
        Assert.Null(World.Accounts.Find(World.State.LastId + 1));
    }

    [Fact]
    public async Task ARefusedOrFailedStepIsTakenBackWholeWhereverItStopped()
    {
        ExpectFailures("market.sell failed");
        var (seller, other) = (Guest(), Guest());
        using var socket = await seller.Connect();
        await socket.Drain();
        var card = CardOf(Rarities.Common);
        var copy = Give(seller, new CardCopy(card.Id, card.LevelMin), 2);
        var rang = false;

        // The offer that the next id would make is there already, so that the sale fails once the copy has left.
        Server.Arrange(world => world.State.Market.Offers.Add(new Trading.Offer(world.State.LastId + 1, other.Account.Id, copy, 5, world.Now)));
        // Taken after the offer is planted, so that the comparisons see only what the failing
        // steps leave behind.
        var (disk, memory) = (Saved(), Memory());
        Assert.Equal(ApiException.Refused, (await seller.Refused("market.sell", new { id = card.Id, level = copy.Level, type = "public", quantity = 1, price = 9 })).Id);
        Assert.Equal(disk, Saved());
        Assert.Equal(memory, Memory());

        // The step is stopped at three points: by a refusal, by an unexpected exception, and by
        // deferred work that runs after the step's own code has finished. Each comes after a card
        // was removed, a push sent and a timer set.
        Action<World>[] stopped =
        [
            _ => throw new ApiException("Refused halfway"),
            _ => throw new InvalidOperationException("Failed halfway"),
            world => world.Defer(() => throw new InvalidOperationException("Failed in what it deferred")),
        ];
        foreach (var stop in stopped)
        {
            Assert.ThrowsAny<Exception>(() => Server.Arrange(world =>
            {
                world.Cards.Remove(seller.Account, copy, 1);
                world.Pushes.Send(seller.Account.Id, Push.CardsChanged);
                world.After(TimeSpan.FromSeconds(1), () => rang = true);
                stop(world);
            }));
            Assert.Equal(disk, Saved());
            Assert.Equal(memory, Memory());
        }

        // Well past the one second of the timers set above, so one that had survived would have
        // rung by now.
        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.False(rang);
        Assert.Empty(await socket.Drain());
        Assert.Equal(2, seller.Account.Owned(copy));
    }

    [Fact]
    public async Task AnOfferWhoseSellerIsLostIsListedToNobodyAndBuyingItTakesNothing()
    {
        ExpectFailures("unreadable");
        var (seller, buyer) = (Guest(), Guest());
        var card = CardOf(Rarities.Common);
        var copy = Give(seller, new CardCopy(card.Id, card.LevelMin));
        await seller.Call("market.sell", new { id = card.Id, level = copy.Level, type = "public", quantity = 1, price = 321 });
        var offer = World.State.Market.Offers.ToRead.Single(offer => offer.SellerId == seller.Account.Id).Id;
        var sellerFile = Path.Combine(Folder, "accounts", $"{seller.Account.Id}.json");

        // Cutting the seller's record to a third leaves JSON that cannot be read. The seller is
        // gone after the restart, but the offer that names them may still be there.
        buyer = await Restart(buyer, () => File.WriteAllText(sellerFile, File.ReadAllText(sellerFile)[..(int)(new FileInfo(sellerFile).Length / 3)]));

        Assert.DoesNotContain((await buyer.Call("market.characterSales", new { id = card.Id })).List("Sales"), sale => sale.Number("id") == offer);
        var didevir = buyer.Account.Didevir;
        // Tried twice, because a first attempt that took the offer away or charged the buyer would
        // change how the second one is answered.
        for (var tries = 0; tries < 2; tries++)
            await AssertRefused(buyer, "market.purchase", new { id = offer }, "This player does not exist");
        Assert.Equal((didevir, 0), (buyer.Account.Didevir, buyer.Account.Owned(copy)));
    }

    [Theory]
    [InlineData("an older copy")]
    [InlineData("an empty one")]
    [InlineData("a lowered last id")]
    public async Task AGameFileThatIsPutBackCarriesOnAboveEveryIdOnDiskWithTheClientsCredentials(string putBack)
    {
        ExpectFailures("older than the records");
        var (seller, writer, reader, latecomer) = (Guest(), Guest(), Guest(), Guest());
        var card = CardOf(Rarities.Common);
        // Sixteen copies cover the eight sales before the restart and the eight after it, so none
        // may be left at the end.
        var copy = Give(seller, new CardCopy(card.Id, card.LevelMin), 16);
        var sale = new { id = card.Id, level = copy.Level, type = "public", quantity = 1, price = 50 };
        await File.WriteAllTextAsync(Path.Combine(Folder, ClientConfig.FileName), Server.ClientConfig.ToJson());
        var credentials = (Server.ClientConfig.ConsumerKey, Server.ClientConfig.ConsumerSecret);
        var game = Path.Combine(Folder, GameFile);
        // This copy is the older state put back later. What is made from here on is known to the
        // records but not to it.
        var older = await File.ReadAllTextAsync(game);

        // Made after the copy was taken: their ids lie above the one that it names.
        Server.Arrange(world => world.Mail.Write(latecomer.Account, reader.Account, "First", "Before the copy came back"));
        for (var made = 0; made < 8; made++)
            await seller.Call("market.sell", sale);
        var newest = Server.CreateGuest();

        // The three cases give the restarted game too low a last id in different ways: an outdated
        // file, one with no content, and one whose number alone was lowered to 1001.
        seller = await Restart(seller, () => File.WriteAllText(game, putBack switch
        {
            "an older copy" => older,
            "an empty one" => "{}",
            _ => System.Text.RegularExpressions.Regex.Replace(older, "\"LastId\":[0-9]+", "\"LastId\":1001"),
        }));

        // The accounts are looked up again by id, because the objects from before the restart
        // belong to the server that has stopped.
        Server.Arrange(world => world.Mail.Write(world.Accounts.Get(writer.Account.Id), world.Accounts.Get(reader.Account.Id), "Second", "After"));
        for (var made = 0; made < 8; made++)
            await seller.Call("market.sell", sale);
        Assert.True(Server.CreateGuest().Id > newest.Id);
        Assert.Equal(credentials, (Server.ClientConfig.ConsumerKey, Server.ClientConfig.ConsumerSecret));
        Assert.Equal(0, seller.Account.Owned(copy));
        // All sixteen offers must be there. An id given out twice would have made a later offer
        // replace an earlier one.
        Assert.Equal(16, World.State.Market.Offers.ToRead.Count(offer => offer.SellerId == seller.Account.Id));
        var threads = World.Accounts.Get(reader.Account.Id).Mailbox.Threads;
        // One letter was written before the file was put back and one after, each by a different
        // player. They must lie in two threads with different ids; a reused id would mix the
        // conversations. Sorting puts the writer first, whose account is the older.
        Assert.Equal([(writer.Account.Id, 1), (latecomer.Account.Id, 1)], threads.Select(thread => (thread.OtherId, thread.Letters.Count)).Order());
        Assert.Equal(2, threads.DistinctBy(thread => thread.Id).Count());
    }

    /// <summary>
    /// The cases are an empty file, JSON that breaks off, an array instead of an object, a path
    /// that climbs out of the folder and an absolute path outside it. Each must be set aside
    /// without stopping the start.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"accounts/1001.json\":{\"Id\":10")]
    [InlineData("[1]")]
    [InlineData("{\"../../outside.json\":{\"Id\":1001}}")]
    [InlineData("{\"OUTSIDE\":{\"Id\":1001}}")]
    public async Task ADamagedStepFileIsSetAsideAndNothingOutsideTheFolderIsWritten(string step)
    {
        // The data folder lies two levels deep, so "../../outside.json" points to
        // "a/outside.json", which is still inside the test's own folder and can be checked.
        var folder = Directory.CreateDirectory(Path.Combine(Folder, "a", "b", "data")).FullName;
        var outside = Path.Combine(Folder, "a", "outside.json");
        // The absolute path is known only at run time and is put in here, with its backslashes
        // doubled because it stands inside a JSON string.
        await File.WriteAllTextAsync(Path.Combine(folder, "sandbox.step.json"), step.Replace("OUTSIDE", outside.Replace("\\", "\\\\")));

        await using var server = await SandboxServer.StartAsync(Options with { DataFolder = folder });

        Assert.False(File.Exists(outside));
        Assert.False(File.Exists(Path.Combine(folder, "sandbox.step.json")));
        // The bad file is renamed and not deleted, and the single failure names it, so that
        // somebody can look into it.
        Assert.Single(Directory.GetFiles(folder, "sandbox.step.json.damaged-*"));
        Assert.Contains("sandbox.step.json", Assert.Single(server.World.Failures));
        Assert.True(server.CreateGuest().Id > 1000);
    }

    [Fact]
    public async Task AWebPageSavesOnlyWhatItChanged()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Folder, "pages")).FullName;
        await using var server = await SandboxServer.StartAsync(Options with { DataFolder = folder, CheckSaves = false });
        var guest = server.CreateGuest();
        var file = Path.Combine(folder, "accounts", $"{guest.Id}.json");
        var before = await File.ReadAllTextAsync(file);

        // Changed behind the game's back: only a step that reaches every record would save it.
        guest.Bio = "Not reached by any page";
        // Each page is opened while the guest carries a change that no step made. If a page saved
        // every record, that Bio would reach the file and the comparison below would fail.
        foreach (var page in new[] { "", "game/rules/", "game/rankings/", "player/" })
            Assert.Equal(HttpStatusCode.OK, (await TestClient.Http.GetAsync(server.Address + page)).StatusCode);

        Assert.Equal(before, await File.ReadAllTextAsync(file));
        Assert.Empty(server.World.Failures);
    }

    // What the game holds in memory of its accounts, tokens and ids, written as the disk would hold it. Tokens are read
    // back in the order of their keys.
    private string Memory() => JsonSerializer.Serialize(
        new { Accounts = World.State.Accounts.ToRead, Tokens = World.State.Tokens.ToRead.OrderBy(token => token.Key), World.State.LastId, World.State.LastSerials },
        RecordFormat);
}
