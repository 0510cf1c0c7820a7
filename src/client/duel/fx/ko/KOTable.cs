/*
 * Holds the fixed table of knockout templates and answers lookups in it. Rows builds the templates
 * once, when the class is initialized, passing each through Row, which fills in the usual times.
 * ByCode indexes them by lower-case clan code, and ByPath indexes the same objects by path. Find
 * and Load read these indexes and give null for an unknown key, while All walks the templates
 * themselves. The table does not change afterwards, so a further knockout takes one more line in
 * Rows, with a stem that is not yet in use.
 */
namespace Quellix.Duel;

/// <summary>The knockout of every clan, of leader cards and of Oculus cards, by code name.</summary>
public static class KOTable
{
    /// <summary>
    /// Seconds for a row that names no duration of its own. Together with the default Added, such a
    /// template has a Wait of 2.5 + 1.55 = 4.05 seconds.
    /// </summary>
    private const float Duration = 2.5f;
    private const float Added = 1.55f;

    /// <summary>
    /// ToDictionary throws on a repeated key, so two stems that differ only in case would make the
    /// class fail to initialize, and every lookup with it.
    /// </summary>
    private static readonly Dictionary<string, KOTemplate> ByCode = Rows().ToDictionary(row => row.ClanCode);
    /// <summary>
    /// Has to stay below ByCode: static fields are initialized in the order they are written, and
    /// this one reads ByCode.Values.
    /// </summary>
    private static readonly Dictionary<string, KOTemplate> ByPath = ByCode.Values.ToDictionary(row => row.Path);

    public static IEnumerable<KOTemplate> All => ByCode.Values;

    /// <summary>
    /// The match is exact and case matters: "brimmots" finds its template, "Brimmots" gives null.
    /// </summary>
    public static KOTemplate? Find(string clanCode) => ByCode.GetValueOrDefault(clanCode);

    /// <summary>A template by its path, "KOs/KO-" followed by its stem.</summary>
    public static KOTemplate? Load(string path) => ByPath.GetValueOrDefault(path);

    /// <summary>
    /// Each row states only where it departs from the defaults. Rows that give Drain more than 1
    /// also lengthen the duration, because the course has to fit inside it: Esquarro pairs 2.75
    /// with 3.25 seconds, Suldrane 2.5 with 3. Quolves replaces the sound derived from its stem by
    /// means of "with", which copies the finished record.
    /// </summary>
    private static KOTemplate[] Rows()
    {
        // Built once and handed to several rows, so these templates share one course; a row that
        // needs other timing must be given its own.
        var one = KOCourse.Drain(1);
        return
        [
            Row("Brimmots", one, new("fx/flame", KOMotion.Rise, "fx/rays", 0.6f) { Climax = "fx/spark" }),
            Row("Crumbolt", KOCourse.Drain(2), new("fx/shard", KOMotion.Fountain, "fx/burst", 0.8f), duration: 2.75f),
            Row("Drabbitz", one, new("fx/confetti", KOMotion.Fountain, "fx/burst", 0.4f) { Climax = "fx/star" }),
            Row("Esquarro", KOCourse.Drain(2.75f), new("fx/slash", KOMotion.Sweep, "fx/rays", 0.5f), duration: 3.25f),
            Row("Ferrasko", KOCourse.Common, new("fx/spark", KOMotion.Burst, "fx/ring", 0.7f) { Climax = "fx/shard" }),
            Row("Glenvaxes", KOCourse.Common, new("fx/bubble", KOMotion.Rise, "fx/glow", 0.4f)),
            Row("Gullocks", KOCourse.Common, new("fx/drop", KOMotion.Rain, "fx/smoke", 0.4f) { Climax = "fx/bubble" }),
            Row("Hestavel", new() { Delay = 1, DrainLead = 2 }, new("fx/star", KOMotion.Swirl, "fx/rays", 0.5f), added: 2.55f, duration: 2.75f),
            Row("Ilvaresk", new() { ObjectAt = 0.5f, DrainLead = 0.4f }, new("fx/shard", KOMotion.Burst, "fx/glow", 0.6f) { Climax = "fx/star" }),
            Row("Kestrowe", one, new("fx/leaf", KOMotion.Sweep, "fx/smoke", 0.4f)),
            Row("Ladvins", KOCourse.Common, new("fx/bolt", KOMotion.Rain, "fx/burst", 0.6f)),
            Row("LaOstrav", KOCourse.Common, new("fx/flake", KOMotion.Swirl, "fx/ring", 0.4f)),
            Row("Leader", one, new("fx/star", KOMotion.Burst, "fx/rays", 0.8f) { Climax = "fx/burst" }),
            Row("Melkar", KOCourse.Common, new("fx/heart", KOMotion.Rise, "fx/glow", 0.3f)),
            Row("Merrowins", one, new("fx/drop", KOMotion.Fountain, "fx/ring", 0.5f)),
            Row("Nalb", new() { SoundAt = 0.5f, DrainLead = 1 }, new("fx/star", KOMotion.Rain, "fx/glow", 0.5f)),
            Row("Obrecht", new() { SoundAt = 0.5f, DrainLead = 1 }, new("fx/spark", KOMotion.Sweep, "fx/burst", 0.9f) { Climax = "fx/burst" }),
            Row("Oculus", KOCourse.Common, new("fx/ring", KOMotion.Swirl, "fx/glow", 0.6f) { Climax = "fx/spark" }),
            Row("Pandrel", KOCourse.Common, new("fx/leaf", KOMotion.Swirl, "fx/burst", 0.4f)),
            Row("Pardonyx", KOCourse.Common, new("fx/disc", KOMotion.Burst, "fx/ring", 0.5f) { Climax = "fx/ring" }),
            Row("Pravelle", KOCourse.Common, new("fx/flake", KOMotion.Rain, "fx/smoke", 0.4f)),
            Row("Quibbord", new() { DrainLead = 1, Fate = KOCardFate.Kept }, new("fx/bubble", KOMotion.Fountain, "fx/burst", 0.3f), added: 1),
            Row("Quolves", KOCourse.Common, new("fx/slash", KOMotion.Burst, "fx/smoke", 0.7f)) with { Sound = "ko_quolves_*" },
            Row("Sklevins", new() { Fate = KOCardFate.ShrunkRed }, new("fx/spark", KOMotion.Rise, "fx/glow", 0.3f), duration: 3.25f),
            Row("Sopretti", KOCourse.Common, new("fx/heart", KOMotion.Fountain, "fx/rays", 0.4f) { Climax = "fx/confetti" }),
            Row("Suldrane", KOCourse.Drain(2.5f), new("fx/smoke", KOMotion.Swirl, "fx/smoke", 0.5f) { Climax = "fx/shard" }, duration: 3),
            Row("Tarquell", new() { DrainLead = 1, Fate = KOCardFate.Vanished }, new("fx/bolt", KOMotion.Burst, "fx/rays", 0.7f)),
            Row("Tembril", KOCourse.Common, new("fx/flame", KOMotion.Swirl, "fx/burst", 0.6f)),
            Row("Thaddox", KOCourse.Common, new("fx/shard", KOMotion.Rain, "fx/smoke", 0.8f) { Climax = "fx/bolt" }),
            Row("Tollocks", KOCourse.Common, new("fx/confetti", KOMotion.Rain, "fx/rays", 0.4f)),
            Row("Velustra", KOCourse.Common, new("fx/star", KOMotion.Rise, "fx/ring", 0.4f) { Climax = "fx/heart" }),
            Row("Vimbles", KOCourse.Drain(2.25f), new("fx/bubble", KOMotion.Swirl, "fx/glow", 0.3f), duration: 2.75f),
            Row("Vornish", KOCourse.Common, new("fx/leaf", KOMotion.Rain, "fx/ring", 0.5f) { Climax = "fx/slash" }),
            Row("Wermotide", new() { Fate = KOCardFate.Torn }, new("fx/drop", KOMotion.Sweep, "fx/smoke", 0.6f)),
            Row("Wimbrel", one, new("fx/leaf", KOMotion.Fountain, "fx/glow", 0.4f) { Climax = "fx/flake" }),
        ];
    }

    /// <summary>
    /// The record takes duration before added, the reverse of the order here. Both are floats, so a
    /// swap would compile unnoticed; the rows therefore name these arguments. Hestavel, with added
    /// 2.55 and duration 2.75, gets a Wait of 5.3 seconds.
    /// </summary>
    private static KOTemplate Row(string stem, KOCourse course, KOLook look, float added = Added, float duration = Duration) =>
        new(stem, duration, added, course, look);
}
