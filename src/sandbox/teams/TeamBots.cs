namespace Quellix.Sandbox.Teams;

/// <summary>The bots of a team battle: they ready, ban, pick, build, agree to give up, and talk to a human mate.</summary>
internal sealed class TeamBots(World world)
{
    private static readonly TimeSpan ThinkDelay = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan TalkDelay = TimeSpan.FromSeconds(3);
    private static readonly int[] FriendlyEmotes = [2, 9, 12];

    /// <summary>A bot picks this many clans, then declares its picks done.</summary>
    private const int ClansWanted = 2;

    private const int TipGrumz = 2;

    private readonly Dictionary<int, IDisposable> pending = [];

    // The duel and round each bot last tipped: a bot gives one tip a round, however often it is asked.
    private readonly Dictionary<int, (int Duel, int Round)> lastTips = [];

    /// <summary>Plans the next thing that a bot of the team battle has to do, if any.</summary>
    public void Act(TeamBattle battle)
    {
        if (pending.Remove(battle.Id, out var old))
            old.Dispose();

        if (DueBot(battle) is not { } bot)
            return;

        var moment = (battle.Step, battle.TurnPlayerId, battle.StepStartedAt);
        pending[battle.Id] = world.After(ThinkDelay, () =>
        {
            pending.Remove(battle.Id);
            if (world.State.Teams.Battles.Contains(battle) && (battle.Step, battle.TurnPlayerId, battle.StepStartedAt) == moment)
                Do(battle, bot);
        });
    }

    public void ConsiderForfeit(TeamBattle battle, Team team)
    {
        if (team.Members.Find(member => !member.Forfeits && Battles.IsBot(member)) is not { } bot)
            return;

        world.After(ThinkDelay, () =>
        {
            if (battle.Step == TeamStep.Battles && team.Members.Exists(member => member.Forfeits) && !bot.Forfeits)
                Battles.Forfeit(world.Accounts.Get(bot.PlayerId), battle.Id);
        });
    }

    /// <summary>A bot whose human mate starts a duel gives it a tip; a bot that starts one asks its human mate for help.</summary>
    public void DuelStarted(TeamBattle battle, Duel duel)
    {
        foreach (var team in Battles.TeamsOf(battle))
        {
            if (team.Members.Find(member => duel.IsPlayedBy(member.PlayerId)) is not { } player
                || team.MateOf(player.PlayerId) is not { } mate || Battles.IsBot(player) == Battles.IsBot(mate))
            {
                continue;
            }

            if (Battles.IsBot(mate))
                world.After(TalkDelay, () => Tip(mate.PlayerId, player.PlayerId));
            else
                world.After(TalkDelay, () => world.Pushes.Relay(player.PlayerId, mate.PlayerId, Push.AskTeammateHelp));
        }
    }

    public void Greet(Team team, Account bot)
    {
        if (team.MateOf(bot.Id) is { } mate)
            world.After(TalkDelay, () => world.Pushes.Relay(bot.Id, mate.PlayerId, Push.TeammateEmote, Pick(FriendlyEmotes)));
    }

    /// <summary>What a bot does when its mate asks for help or sends an emote.</summary>
    public void Hear(Account bot, Push push)
    {
        if (world.Teams.TeamOf(bot.Id)?.MateOf(bot.Id) is not { } mate)
            return;

        if (push == Push.AskTeammateHelp)
            world.After(TalkDelay, () => Tip(bot.Id, mate.PlayerId));
        else if (push == Push.TeammateEmote)
            world.After(TalkDelay, () => world.Pushes.Relay(bot.Id, mate.PlayerId, Push.TeammateEmote, Pick(FriendlyEmotes)));
    }

    private TeamBattleService Battles => world.TeamBattles;

    private Member? DueBot(TeamBattle battle) => battle.Step switch
    {
        TeamStep.Ready => Battles.MembersOf(battle).FirstOrDefault(member => Battles.IsBot(member) && !member.IsReady),
        TeamStep.Bans or TeamStep.Picks => Battles.MembersOf(battle)
            .FirstOrDefault(member => Battles.IsBot(member) && member.PlayerId == battle.TurnPlayerId),
        TeamStep.Decks => Battles.MembersOf(battle).FirstOrDefault(member => Battles.IsBot(member) && member.Deck.Count == 0),
        _ => null,
    };

    private void Do(TeamBattle battle, Member bot)
    {
        var account = world.Accounts.Get(bot.PlayerId);
        switch (battle.Step)
        {
            case TeamStep.Ready:
                Battles.Ready(account, battle.Id);
                break;
            case TeamStep.Bans:
                var open = Battles.Available.Except(Battles.Banned(battle)).ToList();
                Battles.Ban(account, battle.Id, open.Count == 0 ? DraftRules.Done : open[world.Random.Next(open.Count)]);
                break;
            case TeamStep.Picks:
                var enough = bot.Picks.Count(clan => clan > 0) >= ClansWanted || Battles.Pickable(battle, bot).Count == 0;
                Battles.Pick(account, battle.Id, enough && DraftRules.CanFinish(bot.Picks) ? DraftRules.Done : DraftRules.Random);
                break;
            case TeamStep.Decks:
                Battles.SendDeck(account, battle.Id, DraftRules.AutoDeck(world.Catalogue, Battles.Offered(account)));
                break;
        }
    }

    /// <summary>A tip for the mate's duel in turn: the card, Grumz, round and fury, as the mate's client reads it.</summary>
    private void Tip(int botId, int mateId)
    {
        if (Battles.BattleOf(mateId) is not { Step: TeamStep.Battles } battle
            || world.Duels.Ongoing.FirstOrDefault(duel => duel.Id == battle.DuelInTurn && duel.IsPlayedBy(mateId)) is not { } duel)
        {
            return;
        }

        var state = world.Duels.StateOf(duel);
        if (lastTips.GetValueOrDefault(botId) == (duel.Id, state.Round))
            return;

        lastTips[botId] = (duel.Id, state.Round);
        var seat = duel.SeatOf(world.Accounts.Get(mateId));
        var move = state.SeatToMove == seat
            ? new BotStrategy(state, new Random(duel.Terms.Seed + duel.Moves.Count)).Choose()
            : new Move(state.PlayableSlots(seat).First(), Math.Min(TipGrumz, state.Sides[seat].Grumz), Fury: false);
        // The round being played, counted from 1 as the duel shows it.
        var tip = $"{move.Slot + 1}_{move.Bet}_{state.Round + 1}_{(move.Fury ? 1 : 0)}";
        world.Pushes.Relay(botId, mateId, Push.TeammateTip, tip);
    }

    private int Pick(int[] choices) => choices[world.Random.Next(choices.Length)];
}
