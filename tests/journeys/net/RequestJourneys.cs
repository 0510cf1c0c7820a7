/*
 * Checks the queue behind API.Send: one request in flight at a time, waiting calls sent in order
 * or together, and each kind of answer reported to its caller. The journeys hold or spoil the
 * sandbox's answer to a call, queue others behind it, then compare the callbacks heard with the
 * calls the server saw. Two more journeys cover what depends on such timing elsewhere: edits made
 * while a deck is being saved, and the popup that asks for a rating.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Journeys;

public sealed class RequestJourneys : OnlineJourney
{
    private const string Probe = "collections.decks";

    [Journey]
    public void RequestsGoOneAtATimeInOrder()
    {
        LaunchToHome();
        var answered = new List<int>();
        // The number is recorded before the extra action runs, so call 2 counts as answered
        // although its callback throws.
        long Ask(int number, Action? then = null) => API.Send(Probe, new() { ["number"] = number }, _ =>
        {
            answered.Add(number);
            then?.Invoke();
        });

        // Holding the first answer keeps call 1 in flight while the others are queued and
        // cancelled behind it.
        using var first = Sandbox.Faults.Hold(Probe);
        // Call 5 is asked from the callback of call 1, when 2 and 4 are already waiting, so it
        // comes last.
        var inFlight = Ask(1, () => Ask(5));
        Ask(2, () => throw new InvalidOperationException("A careless callback"));
        API.CancelAPIRequest(Ask(3));
        Ask(4);
        // Cancelling works only on a call that still waits: 3 is never sent, while 1 is already on
        // its way and is answered all the same.
        API.CancelAPIRequest(inFlight);
        Pass(1);
        Assert.Equal(1, CallsTo(Probe));

        ExpectError("A careless callback");
        first.Release();
        Until(() => !API.IsProcessingRequests);
        Assert.Equal([1, 2, 4, 5], answered);
        Assert.Equal([1, 2, 4, 5], Sandbox.Calls.Named(Probe).Select(call => (int)call.Params["number"]!));
        Assert.Equal(1, Sandbox.Calls.MostAtOnce);
    }

    [Journey]
    public void CallsThatWaitTogetherShareOneRequest()
    {
        LaunchToHome();
        var heard = new List<string>();
        // Success and failure go to the same list, so its order shows which calls shared a fate.
        void Ask(string call, string name) => API.Send(call, null, _ => heard.Add(name), () => heard.Add(name + " failed"));

        // Behind a call in flight, a careless callback ends only itself.
        using (var first = Sandbox.Faults.Hold(Probe))
        {
            Ask(Probe, "first");
            API.Send("craft.get", null, _ => throw new InvalidOperationException("A careless callback"));
            Ask("news.get", "news");
            ExpectError("A careless callback");
            first.Release();
            Until(() => !API.IsProcessingRequests);
        }

        Assert.Equal(["first", "news"], heard);

        // A lost answer takes all the calls of its request with it; a name that comes again waits for the next request.
        heard.Clear();
        using (var first = Sandbox.Faults.Hold(Probe))
        {
            Ask(Probe, "first");
            // Only craft.get is spoiled, so news.get can fail only by travelling with it. The
            // requests are first, then news with craft, then again, which succeeds because the
            // fault is used up.
            Sandbox.Faults.Once("craft.get", Fault.NoAnswer);
            Ask("news.get", "news");
            Ask("craft.get", "craft");
            Ask("news.get", "again");
            first.Release();
            Until(() => !API.IsProcessingRequests);
        }

        Assert.Equal(["first", "news failed", "craft failed", "again"], heard);
        Assert.True(Sees(ConnectionError));

        // With nothing in flight, what is asked together, or by the callbacks of one answer, also travels together.
        heard.Clear();
        Sandbox.Faults.Once("craft.get", Fault.NoAnswer);
        // With nothing in flight, a bare first call would leave at once and alone; Together makes
        // it wait for the second, so the one fault fails both.
        API.Together(() =>
        {
            Ask("news.get", "news");
            Ask("craft.get", "craft");
        });
        Until(() => !API.IsProcessingRequests);
        Sandbox.Faults.Once("craft.get", Fault.NoAnswer);
        API.Send(Probe, null, _ =>
        {
            Ask("news.get", "later news");
            Ask("craft.get", "later craft");
        });
        Until(() => !API.IsProcessingRequests);
        Assert.Equal(["news failed", "craft failed", "later news failed", "later craft failed"], heard);
        Assert.Equal(1, Sandbox.Calls.MostAtOnce);
    }

    [Journey]
    public void EveryKindOfAnswerCallsBack()
    {
        LaunchToHome();
        (Fault Fault, string Outcome)[] answers =
        [
            (Fault.Body(""), "Unreadable answer#200"),
            (Fault.Body("[]"), "Unreadable answer#200"),
            (Fault.Body("a=1&a=2"), "Unreadable answer#200"),
            (Fault.Body("""{"errors":"none"}"""), "Unreadable answer#200"),
            (Fault.Http(401), "HTTP 401 Unauthorized#401"),
            (Fault.NoAnswer, "Cannot connect to destination host#0"),
            (Fault.Body("a=1&b=2"), "{} "),
            (Fault.Body("""{"collections.decks":"text"}"""), "{} "),
            (Fault.Body("""{"data":{"a":1},"errors":[]}"""), """{"a":1} 0"""),
            (Fault.Error("No"), "{} 1"),
        ];
        foreach (var (fault, expected) in answers)
        {
            Sandbox.Faults.Once(Probe, fault);
            Assert.Equal(expected, Outcome());
            // A '#' stands only in outcomes that came through the failure callback, as the message
            // and the HTTP status, or 0 when there was no answer. An error reported by the server
            // itself, as in the last row, is an answer and shows no connection error.
            Assert.Equal(expected.Contains('#'), Sees(ConnectionError));
            // Closed so that the next round does not see this one's message.
            GenericPopupView.Instance.Hide();
        }

        using var held = Sandbox.Faults.Hold(Probe);
        // One second before the limit the call still waits; moving the clock by 2 s takes it one
        // second past. The spin gives background work up to 10 s of real time to end before
        // Outcome starts its short wait.
        Assert.Equal("Request timeout#0", Outcome(meanwhile: () =>
        {
            Pass(ServerConfig.TIMEOUT_SECONDS - 1);
            Assert.True(held.IsWaiting);
            Clock.Advance(TimeSpan.FromSeconds(2));
            SpinWait.SpinUntil(() => Background.Pending == 0, TimeSpan.FromSeconds(10));
        }));
        Assert.True(PlayerMng.Instance.IsConnected);
    }

    [Journey]
    public void EditsMadeWhileADeckIsSavedStayUnsaved()
    {
        LaunchToHome();
        Deck? deck = null;
        CollectionHandler.GetDecks(PlayerMng.Instance, decks => deck = decks[0]);
        Until(() => deck is not null);
        // Taken before the edits, as the size that the saved deck must have.
        var size = deck!.NbCards;

        deck.TemporaryName = "Sent";
        CollectionHandler.SaveDeck(deck, null);
        // The save took its values when it was called, so these edits miss it. A deck of 10 ends
        // with 10 saved cards, while NbCards, which follows the edit, gives 9.
        deck.TemporaryName = "Typed later";
        deck.TemporaryCharacters.RemoveAt(0);
        Until(() => deck.Name == "Sent");
        Assert.Equal((size, size - 1, "Typed later"), (deck.Cards.Count, deck.NbCards, deck.TemporaryName));
    }

    [Journey]
    public void AcceptingToRateOpensTheStoreAndTheGameGoesOn() => Legs(
        () =>
        {
            LaunchToHome();
            SettingsMng.HAS_OPENED_PACK = true;
            SettingsMng.Instance.CheckShowRatingPopup();
            // Too early: the popup also needs WAIT_TIME_ELAPSED_POPUP seconds to have passed,
            // which the clock supplies next, with a step for the game to take it in.
            Assert.False(Sees("Do you like"));

            Clock.Advance(TimeSpan.FromSeconds(SettingsMng.WAIT_TIME_ELAPSED_POPUP));
            Step();
            Platform.BrowserOpens = false;
            SettingsMng.Instance.CheckShowRatingPopup();
            Moment("review");
            Click("Yes");
            Assert.Equal(ServerConfig.STORE_URL, Platform.OpenedUrls[^1]);
            Assert.False(Game.HasQuit);

            // With no browser the store's address is offered, as every link's is.
            UntilSeen(SecureWebMng.NoBrowserText);
            Moment("no browser");
            Click("Yes");
            Assert.Equal(ServerConfig.STORE_URL, Platform.Clipboard);
            Click("OK");
            Assert.False(Game.HasQuit);
            Assert.NotNull(HomeView.Running);
        },
        () =>
        {
            Launch();
            // Read after a new launch, so the step reached by accepting has been saved.
            Assert.Equal(2, SettingsMng.Instance.ShowRatingPopupStep);
        });

    /// <summary>
    /// Brings both callbacks to one text: the data as JSON, a space and the number of errors, or
    /// the failure text alone. Without an errors object the number is left out, so "{} " ends in a
    /// space. The optional action runs once the call is made and before the wait.
    /// </summary>
    private string? Outcome(Action? meanwhile = null)
    {
        string? outcome = null;
        API.DoSingleApiCall(new APICall(
            Probe, null, (data, errors) => outcome = $"{Json.Serialize(data)} {errors?.Errors.Count}", text => outcome = text));
        meanwhile?.Invoke();
        Until(() => outcome is not null, patience: 1);
        return outcome;
    }
}
