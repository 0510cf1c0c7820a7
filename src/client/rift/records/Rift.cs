/*
 * Keeps the state of one run as the server's answers describe it, for the run's screens to read.
 * Single values are bound to properties by their keys, and SetSpecificData builds the nested
 * records from the remaining keys. The two hands are updated inside their existing objects, while
 * the picks, perks, win rates, stage and map are replaced whole, so a reference held to one of
 * those goes out of date with the next answer that carries its key.
 */
namespace Quellix.Rifts;

/// <summary>The client's copy of a run. Later answers are merged in place, and the hands keep their card objects.</summary>
public sealed class Rift(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("step")] public RiftConfig.STEP Step { get; set; }
    [Key("date_creation")] public int DateCreation { get; private set; }
    [Key("time_expiration")] public int TimeExpiration { get; private set; }

    [Key("player_lives")] public int PlayerLives { get; private set; }
    [Key("player_max_lives")] public int PlayerMaxLives { get; private set; }
    [Key("player_shield")] public int PlayerShield { get; private set; }
    [Key("ai_lives")] public int OpponentLives { get; private set; }
    [Key("ai_max_lives")] public int OpponentMaxLives { get; private set; }
    [Key("ai_shield")] public int OpponentShield { get; private set; }

    [Key("continues")] public int Continues { get; private set; }
    [Key("nb_rewards")] public int RewardsCount { get; private set; }
    [Key("nb_picks_left")] public int PicksLeftCount { get; private set; }
    [Key("fights")] public int FightsCount { get; private set; }
    [Key("victories")] public int VictoriesCount { get; private set; }
    [Key("defeats")] public int DefeatsCount { get; private set; }
    [Key("prismatic_mode")] public bool PrismaticMode { get; private set; }

    // What the three stations gave.
    [Key("healed_lives")] public int RestHeal { get; private set; }
    [Key("generated_shield")] public int GeneratedShields { get; private set; }
    [Key("added_power")] public int AddedPower { get; private set; }

    public RiftStage? Stage { get; private set; }

    /// <summary>The node of the current position, with the tree of paths ahead.</summary>
    public RiftPath? FirstMapPath { get; private set; }

    /// <summary>
    /// Null until the first answer that carries the hand; from then on the object stays the same
    /// and only its contents change.
    /// </summary>
    public RiftHand? PlayerHand { get; private set; }
    public RiftHand? OpponentHand { get; private set; }

    /// <summary>The player's chance in percent, for each duel slot.</summary>
    public List<int> Winrates { get; private set; } = [];

    public List<RiftCard> Picks { get; private set; } = [];
    public List<RiftPerk> Perks { get; private set; } = [];

    /// <summary>The run screen clears it once it has been shown.</summary>
    public RiftPerk? LastOpponentPerk { get; set; }

    public RiftBonus? PlayerLeaderBonusGlobalAbility { get; private set; }
    public RiftBonus? OpponentLeaderBonusGlobalAbility { get; private set; }

    /// <summary>Every run is the tutorial until a first skill is unlocked; none is while the profile is unknown.</summary>
    public bool IsTutorial => RiftMng.Instance.RiftPlayer is { UnlockedSkillsIDs.Count: < 2 };

    protected override void SetSpecificData(string key, object? value)
    {
        switch (key)
        {
            // Tests Step and not the value, so it relies on Step already holding the new step when
            // this runs. The cards have to be cleared explicitly, because UpdateHand drops a card
            // only when a listed one takes its slot: an empty list would leave the old cards in
            // place.
            case "step" when Step == RiftConfig.STEP.MAP:
                OpponentHand?.Cards.Clear();
                break;
            // With cards 7, 8 and 9 in slots 0, 1 and 2, a list of 7 and 12 keeps the object of 7,
            // puts 12 in slot 1 in place of 8, and leaves 9 in slot 2.
            case "player_hand":
                (PlayerHand ??= new RiftHand()).UpdateHand(value);
                break;
            case "ai_hand":
                (OpponentHand ??= new RiftHand()).UpdateHand(value);
                break;
            case "picks":
                // The initializer runs after the constructor, so the list index and true win over
                // any position or pickable flag in the data.
                Picks = Raw.Records(value, (card, index) => new RiftCard(card) { Position = index, Pickable = true });
                break;
            case "perks":
                Perks = Raw.Records(value, (perk, index) => new RiftPerk(perk) { Position = index });
                break;
            case "win_rates":
                Winrates = Raw.List(value, Raw.Int);
                break;
            case "stage":
                Stage = new RiftStage(new Data(value));
                break;
            case "map":
                // The root has no parent whose paths could number it, hence 0; the nodes below it
                // get their index from RiftPath.
                FirstMapPath = new RiftPath(new Data(value), position: 0);
                break;
            // An empty map, or a value that is not a map, is skipped here and for the two leader
            // abilities below, so the earlier record stays instead of giving way to a blank one.
            case "last_ai_perk" when value is JsonMap { Count: > 0 }:
                LastOpponentPerk = new RiftPerk(new Data(value));
                break;
            case "player_global_leader_ability" when value is JsonMap { Count: > 0 }:
                PlayerLeaderBonusGlobalAbility = new RiftBonus(new Data(value));
                break;
            case "ai_global_leader_ability" when value is JsonMap { Count: > 0 }:
                OpponentLeaderBonusGlobalAbility = new RiftBonus(new Data(value));
                break;
        }
    }
}
