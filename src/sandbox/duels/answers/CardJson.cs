using System.Text.Json.Nodes;
using Quellix.Content.Languages;

namespace Quellix.Sandbox.Duels.Answers;

/// <summary>Writes one card of a duel, withholding what its viewer must not know yet.</summary>
internal static class CardJson
{
    private const int None = -1;
    private const int HiddenClanId = 38;

    private static readonly Phrase BlockedLeaders = Phrase.Frame("Two different leaders in one hand block each other's abilities.");

    public static JsonObject Of(DuelView view, int seat, int slot)
    {
        var hand = view.State.Sides[seat].Hand;
        var card = hand[slot];
        var seen = view.IsDisguised(seat, slot) ? hand[card.DisguisedAs!.Value] : card;

        // The client replays the round from the abilities it is sent, so a copying card shows what it became.
        if (view.Resolved?.Cards[seat] is { } fought && fought.Move.Slot == slot)
            seen = seen with { Ability = fought.Ability, Bonus = fought.Bonus };

        return Face(view.IsInFog(seat, slot) ? null : seen, hand)
            .With(new { inBattleID = Duel.InBattleId(seat, slot), extraRound = BringsExtraRound(view, seat, slot) })
            .With(RoundValues(view, seat, slot));
    }

    /// <summary>A null card is one hidden by the fog.</summary>
    private static JsonObject Face(DuelCard? card, IReadOnlyList<DuelCard> hand) => Wire.ToObject(new
    {
        id = card?.Definition.Id ?? 0,
        name = card?.Definition.Name ?? "???",
        clanID = card?.Definition.ClanId ?? HiddenClanId,

        // After "clanID": it makes the client drop the clan that it had looked up for the slot's previous card.
        clan_id = card?.Definition.ClanId ?? HiddenClanId,
        rarity = card?.Definition.Rarity ?? Rarities.Common,
        level = card?.Level ?? 1,
        state = card?.State ?? Editions.Plain,
        infiltratedClanID = card?.Infiltrated?.Id ?? None,
        mockCharacterID = card?.DisguisedAs is { } model ? hand[model].Definition.Id : None,
        Ability = card is null ? Words("???", "???") : Ability(card),
        Bonus = card is null ? Words("???", "???") : Rule(card.EffectiveClan.Id, card.Bonus),
    });

    // Without structured data, or the client would count the blocked leader's effect on the whole hand.
    private static JsonObject Ability(DuelCard card) => card.BlockedAbility is { } blocked && card.Ability is null
        ? Blocked(blocked)
        : Rule(card.Definition.Id, card.Ability);

    // An object without texts reads as "No ability" or "No bonus", and replaces what an earlier status said.
    private static JsonObject Rule(int id, AbilityRule? rule) =>
        rule is null ? new JsonObject { ["id"] = 0 } : CatalogueJson.BattleAbility(id, rule);

    private static JsonObject Blocked(AbilityRule blocked)
    {
        var json = Words(blocked.ShortText, BlockedLeaders.English);
        json[CatalogueJson.ShortPieces] = blocked.ShortPhrase.ToJson();
        json[CatalogueJson.LongPieces] = BlockedLeaders.ToJson();
        return json;
    }

    private static JsonObject Words(string description, string longDescription) =>
        Wire.ToObject(new { id = 0, description, longDescription });

    private static object RoundValues(DuelView view, int seat, int slot)
    {
        var state = view.State;
        var isWaiting = seat == state.Attacker && state.Pending?.Slot == slot;
        var played = isWaiting ? state.Round : view.LastRoundOf(seat, slot);
        var round = state.Rounds.ElementAtOrDefault(played);
        var result = round?.Cards[seat];
        return new
        {
            roundPlayed = played,
            roundWon = round?.Winner == seat,
            grumzUsed = result?.GrumzUsed ?? None,
            isFury = result?.Move.Fury ?? false,
            roundPower = result?.Power ?? None,
            roundDamage = result?.Damage ?? None,
            roundAttack = result?.Attack ?? None,
        };
    }

    // Flagged only when the fifth round is certain: the client goes on to it whatever the status says.
    private static bool BringsExtraRound(DuelView view, int seat, int slot)
    {
        var state = view.State;
        var result = state.Rounds.ElementAtOrDefault(view.LastRoundOf(seat, slot))?.Cards[seat];
        var isCertain = state.IsExtraRoundDue || state.Round > DuelState.RegularRounds;
        return isCertain && (slot == DuelState.HandSize || result?.Triggered == Special.ExtraRound);
    }
}
