namespace Quellix.Sandbox.Duels.Answers;

/// <summary>Writes the battle object of "battles.status". The client merges it, so every key is sent every time.</summary>
internal static class StatusJson
{
    /// <summary>The clans whose life and Grumz bonus the client shows by itself. Listing it would show it twice.</summary>
    private static readonly string[] ShownByClient = ["crumbolt", "velustra", "melkar", "sklevins", "thaddox"];

    public static object Of(World world, DuelView view)
    {
        var (duel, state, weather) = (view.Duel, view.State, view.State.Weather);
        var status = duel.Status == DuelStatus.Done && !state.IsOver ? DuelStatus.Playing : duel.Status;
        return new
        {
            id = duel.Id,
            battleRuleID = (int)view.Room.Mode,
            creationTime = duel.CreatedAt,
            teamBattleManagerID = duel.TeamBattleId,
            status = status.ToString().ToLowerInvariant(),
            round = state.Round,
            turnPlayerID = duel.Seats[SeatOnTurn(view)].PlayerId,
            roundTotalTime = duel.TurnSeconds,
            roundElapsedTime = Math.Clamp(world.Now - duel.TurnStartsAt, 0, duel.TurnSeconds),
            BattleWeather = weather == Weather.None ? null : new { id = (int)weather.Kind, value = weather.Value },
            Player0 = Side(world, view, 0),
            Player1 = Side(world, view, 1),
        };
    }

    /// <summary>The client works out who attacks from the turn, so a resolved round keeps its last one.</summary>
    private static int SeatOnTurn(DuelView view)
    {
        if (view.Resolved is null)
            return view.State.SeatToMove;

        // The cards of the extra round are not yet on the client's table when it looks.
        var attacker = view.State.AttackerOf(view.Round);
        return view.Round == DuelState.RegularRounds ? attacker : 1 - attacker;
    }

    private static object Side(World world, DuelView view, int seat)
    {
        var (state, side) = (view.State, view.State.Sides[seat]);
        var staked = state.Pending is { } move && seat == state.Attacker && seat == view.Viewer ? state.CostOf(seat, move) : 0;
        return new
        {
            Player = OpponentJson.Of(world, world.Accounts.Get(view.Duel.Seats[seat].PlayerId), view.Account),
            life = side.Life,
            baseLife = side.Start.Life,
            grumz = side.Grumz - staked,
            baseGrumz = side.Start.Grumz,
            Characters = side.Hand.Select((_, slot) => CardJson.Of(view, seat, slot)),
            postRoundAbilities = Effects(view, seat),
            teamBattleEffects = TeamEffects(view, seat),
        };
    }

    /// <summary>The client plays a side's team bonuses at each round start, so they come with the first round only.</summary>
    private static IEnumerable<object> TeamEffects(DuelView view, int seat) =>
        from bonus in view.Round == 0 ? view.Duel.Bonuses : []
        where bonus.ToPlayerId == view.Duel.Seats[seat].PlayerId
        select new
        {
            id = bonus.Kind,
            fromPlayerID = bonus.FromPlayerId,
            toPlayerID = bonus.ToPlayerId,
            attributeAffected = bonus.Affected,
            attributeAction = "increase",
            isPermanent = false,
            quantity = bonus.Quantity,
        };

    private static IEnumerable<object> Effects(DuelView view, int seat) =>
        from effect in view.Resolved?.Effects ?? []
        where effect.Source == seat && !(effect.Origin == EffectOrigin.Bonus && ClientShowsBonus(view, seat))
        select new
        {
            playerID = view.Duel.Seats[effect.Target].PlayerId,
            attributeAffected = effect.Stat == Stats.Life ? "life" : "grumz",
            attributeAction = effect.Action == StatAction.Increase ? "increase" : "decrease",
            isPermanent = effect.Origin == EffectOrigin.Lasting,
            quantity = effect.Quantity,
        };

    // The client looks at the card's own clan here, so it shows nothing for a lone Oculus.
    private static bool ClientShowsBonus(DuelView view, int seat)
    {
        var side = view.State.Sides[seat];
        var card = side.Hand[view.Resolved!.Cards[seat].Move.Slot];
        return ShownByClient.Contains(card.EffectiveClan.Codename) && side.HasBonusOf(card.Definition.Clan);
    }
}
