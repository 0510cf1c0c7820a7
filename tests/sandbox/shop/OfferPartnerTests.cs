/*
 * Posts forms to the partner's view and complete actions and checks what the player is paid. The
 * view action hands out an id with its credits and length, and the complete action turns that id
 * into credits once the manual clock has moved far enough. Ask folds a 404 into null, so a refusal
 * and a payment are both read from its result.
 */
using Quellix.Sandbox.Shop;

namespace Quellix.Sandbox.Tests;

/// <summary>The advertising partner's part: a served video pays its credits once, and only once it has run to its end.</summary>
public sealed class OfferPartnerTests : SandboxTest
{
    [Fact]
    public async Task AVideoSeenToItsEndPaysWhatItPromisedOnce()
    {
        var player = Server.CreateGuest();
        var credits = World.Run(() => player.Credits);
        var served = await Ask("view", ("user", $"{player.Id}"), ("placement", OfferPartner.RewardedVideosPlacement));
        var view = (string)served!["view"]!;
        Assert.Equal((5, OfferPartner.VideoSeconds), ((int)served["credits"]!, (int)served["seconds"]!));

        // Refused because no time has passed; the view survives this early try, since the same id
        // pays below.
        Assert.Null(await Ask("complete", ("view", view)));
        // Exactly the promised length is enough, so the limit itself counts as reached.
        Clock.Advance(TimeSpan.FromSeconds(OfferPartner.VideoSeconds));
        Assert.Equal(5, (int)(await Ask("complete", ("view", view)))!["credits"]!);
        Assert.Null(await Ask("complete", ("view", view)));
        Assert.Equal(credits + 5, World.Run(() => player.Credits));
    }

    [Fact]
    public async Task AViewServedAgainReplacesTheFirstAndStrangersAreServedNothing()
    {
        var player = Server.CreateGuest();
        var first = (string)(await Ask("view", ("user", $"{player.Id}"), ("placement", OfferPartner.OfferWallPlacement)))!["view"]!;
        var second = (string)(await Ask("view", ("user", $"{player.Id}"), ("placement", OfferPartner.OfferWallPlacement)))!["view"]!;
        Clock.Advance(TimeSpan.FromSeconds(OfferPartner.VideoSeconds));
        // The first view has had its full time as well, so the refusal can only come from its
        // being replaced.
        Assert.Null(await Ask("complete", ("view", first)));
        Assert.Equal(10, (int)(await Ask("complete", ("view", second)))!["credits"]!);

        Assert.Null(await Ask("view", ("user", "999999"), ("placement", OfferPartner.OfferWallPlacement)));
        Assert.Null(await Ask("view", ("user", $"{player.Id}"), ("placement", "ELSEWHERE")));
        Assert.Null(await Ask("complete", ("view", "guessed")));
    }

    // The answer's JSON, or null when the partner refused.
    private async Task<JsonNode?> Ask(string action, params (string Name, string Value)[] fields)
    {
        var form = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        using var answer = await TestClient.Http.PostAsync(new Uri(Server.Address, "/partner/offers/" + action), form);
        // Only a 404 means refused; another failing status throws below, so a broken server can't
        // pass for a refusal.
        if (answer.StatusCode == HttpStatusCode.NotFound)
            return null;

        answer.EnsureSuccessStatusCode();
        return JsonNode.Parse(await answer.Content.ReadAsStringAsync());
    }
}
