using Quellix.Sandbox.Rift.Rules;
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift;

/// <summary>What a run met: the steps, stage types, weathers, modifiers and perks, and the faction tiers its hands reached.</summary>
public sealed class RunLog
{
    public HashSet<RunStep> Steps { get; } = [];
    public HashSet<StageType> StageTypes { get; } = [];
    public HashSet<SetKind> Weathers { get; } = [];
    public HashSet<PerkType> Perks { get; } = [];
    public HashSet<ModifierKind> Modifiers { get; } = [];

    /// <summary>Faction id and the count of its tier, on either side.</summary>
    public HashSet<(int Faction, int Count)> FactionTiers { get; } = [];

    public int Decisions { get; private set; }

    public void Note(RunService runs, RiftRun run)
    {
        Decisions++;
        Steps.Add(run.Step);
        StageTypes.Add(run.Stage.Type);
        if (run.Stage.Weather is { } weather)
            Weathers.Add(weather);
        Modifiers.UnionWith(run.Stage.Modifiers.Select(modifier => modifier.Kind));
        foreach (var perk in run.Perks)
            Perks.Add(perk.Type);
        if (run.OpponentPerk is { } played)
            Perks.Add(played.Type);
        foreach (var player in new[] { true, false })
        {
            foreach (var active in runs.Rules.Bonuses(run, player).Where(active => active.LeaderSlot == ActiveBonus.NoSlot))
                FactionTiers.Add((active.FactionId, RiftTables.Factions.First(faction => faction.Id == active.FactionId).Tiers.First(tier => tier.Bonus == active.Bonus).Count));
        }
    }
}
