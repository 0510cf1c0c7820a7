using Quellix.Sandbox.Rift.Rules;
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift;

/// <summary>
/// Puts a player's run where a test or a journey wants it, through <c>Arrange</c>. Each change keeps what the client
/// relies on: seven cards a hand, fresh card ids, and a map that grows from the current stage.
/// </summary>
public sealed class RunStaging(RunService runs)
{
    /// <summary>Gives the skills, with the experience that pays for them.</summary>
    public void Skills(Account account, params int[] ids)
    {
        foreach (var id in ids)
            account.Rift.Learn(id);
    }

    /// <summary>Replaces cards of the player's hand, from slot 0, with these characters at their first level.</summary>
    public void Hand(Account account, params int[] characterIds)
    {
        var run = RunOf(account);
        for (var slot = 0; slot < characterIds.Length; slot++)
            run.PlayerHand[slot] = Card(run, characterIds[slot]);
    }

    /// <summary>The cards offered at the pick step that the run waits at.</summary>
    public void Offers(Account account, params int[] characterIds)
    {
        var run = RunOf(account);
        run.Picks = [.. characterIds.Select(id => Card(run, id))];
    }

    /// <summary>The perks offered at the perk step that the run waits at, at the given rarity.</summary>
    public void Perks(Account account, PathRarity rarity, params PerkType[] types) =>
        RunOf(account).Perks = [.. types.Select(type => PerkRules.Make(type, rarity))];

    /// <summary>The draws left; at 0, the next fight opens the prismatic mode to a player with its skill.</summary>
    public void Draws(Account account, int left) => RunOf(account).PicksLeft = left;

    /// <summary>Results that the next fights take instead of rolling, one list of seven a fight.</summary>
    public void Fights(Account account, params bool[][] results) =>
        RunOf(account).ScriptedFights.AddRange(results.Select(fight => fight.ToList()));

    /// <summary>
    /// The current stage becomes this one, with a new map ahead; a fight that waits starts again against a new opponent.
    /// </summary>
    public void Stage(Account account, RunStage stage)
    {
        var run = RunOf(account);
        run.Map = new MapNode { Stage = new RunStage { Type = stage.Type, Number = run.Stage.Number, Sets = stage.Sets } };
        runs.Maps.Grow(run, account.Rift);
        if (run.Step == RunStep.Play)
            runs.RestartFight(run);
    }

    /// <summary>At the map, the choices ahead become stages of these types.</summary>
    public void Paths(Account account, params StageType[] types)
    {
        var run = RunOf(account);
        var dice = new Random(run.Seed);
        run.Map.Paths.Clear();
        run.Map.Paths.AddRange(types.Select(type => new MapNode { Stage = runs.Stages.Make(type, run.Stage.Number + 1, dice) }));
        runs.Maps.Grow(run, account.Rift);
    }

    /// <summary>At the map, the choices ahead become stages of these weathers.</summary>
    public void Weathers(Account account, params SetKind[] weathers)
    {
        var run = RunOf(account);
        var dice = new Random(run.Seed);
        run.Map.Paths.Clear();
        run.Map.Paths.AddRange(weathers.Select(kind => new MapNode { Stage = runs.Stages.WithWeather(kind, run.Stage.Number + 1, dice) }));
        runs.Maps.Grow(run, account.Rift);
    }

    /// <summary>The current stage ends the path of this objective, which is done when the stage is.</summary>
    public void PathEnd(Account account, int achievementId)
    {
        var run = RunOf(account);
        var rarity = RiftTables.Achievements.First(path => path.Id == achievementId).Rarity;
        run.Map = new MapNode
        {
            Stage = run.Stage,
            Rarity = rarity,
            AchievementId = achievementId,
            PathStep = RiftTables.PathLength,
            Paths = run.Map.Paths,
        };
    }

    private static RiftRun RunOf(Account account) => account.Rift.Run ?? throw new InvalidOperationException("The player has no run.");

    private RunCard Card(RiftRun run, int characterId) =>
        runs.Dealer.New(run, runs.Rules.Catalogue.Card(characterId), runs.Rules.Catalogue.Card(characterId).LevelMin);
}
