/*
 * Gives each skill of the tree its title, description and icon, found by the skill's id. Every
 * lookup goes through LookOf, which falls back to a secret look for an id without an entry. The
 * {0} in a text is filled while it is translated: titles take the numeral stored here,
 * descriptions take the value that comes with the skill. A skill that unlocks a leader also gets
 * that leader's bonus, worded by GetLeaderSkillDescription.
 */
using Quellix.App;
using Quellix.Net;

namespace Quellix.Rifts;

// The server sends the shape of the skill tree; the texts and icons are the client's.
public static partial class RiftConfig
{
    /// <summary>
    /// Serves as both title and description of a secret skill.
    /// </summary>
    private const string SecretText = "???";

    /// <summary>
    /// The keys are the skill ids that the server sends, so renumbering an entry would put its
    /// texts on another skill. The texts are also the keys of the translation lookup, so changing
    /// one here parts it from its translations.
    /// </summary>
    private static readonly Dictionary<int, SkillLook> Skills = new()
    {
        [1] = new("map", "Rift Map", "Unlocks rift map"),
        [2] = Reinforcements("I"),
        [3] = new("shield", "Cover up", "Unlocks shield perk"),
        [4] = new("stage-leaderstart", "Lead the gang", "Unlocks the ability to draw a Leader when starting a new run"),
        [5] = new("exploration", "Explorers league", "Unlocks exploration objectives and legendary paths"),
        [6] = Fortuna("I"),
        [7] = Secret("draw-uncommon"),
        [8] = Reinforcements("I"),
        [9] = Secret("draw-rare"),
        [10] = Reinforcements("II"),
        [11] = new("draw-ld", "Legendary gang", "Unlocks the possibility to draw Legendary cards from your collection"),
        [12] = Reinforcements("III"),
        [13] = new("draw-cr", "Collector gang", "Unlocks the possibility to draw Collector cards from your collection"),
        [14] = Reinforcements("IV"),
        [15] = new("prismatic-mode", "Rise of the prism", "Unlocks the Prismatic mode"),
        [16] = new("draw-infinite", "Biggest gang in town", "Allows you to draw all cards from your collection"),
        [17] = new("perk-ld", "Legendary powers", "Unlocks the possibility to draw Legendary perks"),
        [18] = new("perk-minushealth", "Backstab", "Unlocks the perk : decrease opponent health"),
        [19] = new("perk-cr", "Collector powers", "Unlocks the possibility to draw Collector perks"),
        [20] = new("perk-bonushealth", "Healthy meals", "Unlocks the perk : increase maximum health"),
        [21] = new("perk-randomlevel", "Intensive training", "Unlocks the perk : increase stars to random cards"),
        [22] = Secret("perk-ws"),
        [23] = new("perk-randompower", "Bodybuilding", "Unlocks the perk : increase power to random cards"),
        [24] = new("leader-unlock", "A spark of hope",
            "Unlocks the ability to draw the Leader : Kranig", Leader: (490, 329)),
        [25] = new("leader-ability", "Improvise, adapt, overcome",
            "Unlocks a new Leader passive ability in the rift : increase power each fight"),
        [26] = new("leader-unlock", "A great deal",
            "Unlocks the ability to draw the Leader : Dravel (if it is in your collection)", Leader: (274, 274)),
        [27] = new("leader-unlock", "Master of the metaverse",
            "Unlocks the ability to draw the Leader : Pellam (if it is in your collection)", Leader: (1715, 1421)),
        [28] = new("leader-unlock", "Toxic environment",
            "Unlocks the ability to draw the Leader : Ismund (if it is in your collection)", Leader: (492, 327)),
        [29] = new("leader-unlock", "You reap what you sow",
            "Unlocks the ability to draw the Leader : Mirva (if it is in your collection)", Leader: (1966, 1930)),
        [30] = new("path-common", "Common journey", "Unlocks the ability to discover Common paths"),
        [31] = new("path-uncommon", "uncommon journey", "Unlocks the ability to discover Uncommon paths"),
        [32] = new("stage-leader", "Leader's Headquarters", "Unlocks the ability to discover the Leaders special path"),
        [33] = new("path-rare", "Rare journey", "Unlocks the ability to discover Rare paths"),
        [34] = new("stage-bivouac", "Roasting marshmallows", "Unlocks the ability to discover the Campfire path"),
        [35] = new("path-cr", "Collector journey", "Unlocks the ability to discover Collector paths"),
        [36] = new("stage-shield", "Industrial era", "Unlocks the ability to discover the Shield factory path"),
        [37] = new("path-prismatic", "Colorful journey", "Unlocks the ability to discover Prismatic paths in Prismatic mode"),
        [38] = Fortuna("II"),
        [39] = Fortuna("III"),
        [40] = new("cr-reward", "Collector rewards", "Unlocks a chance to loot Collector cards in the end of run rewards"),
        [41] = Fortuna("IV"),
        [42] = Fortuna("V"),
        [43] = new("prismatic-reward", "Prismatic rewards",
            "Unlocks a chance to loot Prismatic cards in the end of run rewards"),
        [44] = new("stage-oculus", "Into the shadows", "Unlocks the ability to discover the Oculus special paths"),
    };

    /// <summary>
    /// Must stay the key of the exploration entry in Skills.
    /// </summary>
    public static int GetExplorationTabUnlockSkillID() => 5;

    /// <summary>
    /// Must stay the key of the "leader-ability" entry in Skills.
    /// </summary>
    public static int GetLeaderPowerSkillID() => 25;

    public static string GetSkillTitle(RiftSkill skill) => GetSkillTitle(skill.ID);

    /// <summary>
    /// Titles without a {0} simply ignore the numeral; for entry 10, "Reinforcements {0}" and "II"
    /// give "Reinforcements II".
    /// </summary>
    public static string GetSkillTitle(int id) => T._(LookOf(id).Title, LookOf(id).Numeral);

    public static string GetSkillDescription(RiftSkill skill)
    {
        var look = LookOf(skill.ID);
        // A percentage arrives as a fraction and loses what is left after the whole percent: 0.25
        // shows as 25 and 0.125 as 12. Other values are shown as they come.
        var description = T._(look.Description, look.IsPercentage ? (int)(skill.Value * 100) : skill.Value);
        if (look.Leader is not { } leader)
            return description;

        // The two servers number the same card differently, so the id has to follow the build or
        // the bonus of another card would be looked up.
        var bonus = RiftMng.Instance.GetLeaderBonus(ServerConfig.IsDevBuild() ? leader.DevID : leader.ID);
        // The bonus is worded with its normal intensity, whatever mode the player is in.
        return $"{description}\n\n{T._("Bonus")} : {GetLeaderSkillDescription(bonus, prismaticMode: false)}";
    }

    /// <summary>
    /// Null when no picture is found under that name, so the caller has to cope with a missing
    /// icon.
    /// </summary>
    public static Picture? GetSkillIcon(RiftSkill skill) => Resources.Pictures.Find($"Rift/Skills/{LookOf(skill.ID).Icon}");

    /// <summary>
    /// An id that the server knows and this table does not is shown as a secret skill, instead of
    /// throwing.
    /// </summary>
    private static SkillLook LookOf(int id) => Skills.GetValueOrDefault(id) ?? Secret("path-common");

    /// <summary>
    /// Only the icon differs between secret skills. Entries 7, 9 and 22 are made here too, so on
    /// screen they read the same as an id without an entry.
    /// </summary>
    private static SkillLook Secret(string icon) => new(icon, SecretText, SecretText);

    /// <summary>
    /// The two placeholders are filled from different sources: the title takes the numeral, the
    /// description the skill's value as the number of cards. Changing the numeral therefore leaves
    /// the shown limit as it was.
    /// </summary>
    private static SkillLook Reinforcements(string numeral) =>
        new("draw-plus", "Reinforcements {0}", "Allows you to draw up to {0} cards from your collection", numeral);

    /// <summary>
    /// The percent sign is part of the text, so IsPercentage only turns the fraction into a number:
    /// a value of 0.25 reads "by 25%".
    /// </summary>
    private static SkillLook Fortuna(string numeral) =>
        new("didevir-reward", "Fortuna {0}", "Increase rewarded zembraz at the end of a run by {0}%", numeral,
            IsPercentage: true);

    /// <param name="Leader">The card that the skill unlocks, which has another id on the development server.</param>
    private sealed record SkillLook(
        string Icon, string Title, string Description, string Numeral = "", bool IsPercentage = false,
        (int ID, int DevID)? Leader = null);
}
