/*
 * Builds named fighters from a table that is read once, when the class is first used. Find looks a
 * key up and returns null for an unknown one, the plain figure where the sign is "-", and
 * otherwise a round emote with the sign on it.
 */
using Quellix.Engine.Drawing;

namespace Quellix.Content.Art;

/// <summary>Fighters whose parts are chosen by hand: the guides, the faces of the game modes and those of the emotes.</summary>
internal static class Characters
{
    private const float EmoteSize = 192;

    private static readonly Dictionary<string, Character> Cast = Read();

    public static PaintedPicture? Find(string key) => Cast.GetValueOrDefault(key) switch
    {
        null => null,
        { Sign: "-" } character => FighterPainter.Figure(character.Dress, character.Level),
        var character => Inker.Centred(EmoteSize, EmoteSize, inker => PaintEmote(inker, character)),
    };

    private static void PaintEmote(Inker inker, Character character)
    {
        var fighter = character.Dress();
        using var disc = Geometry.Parse("circle 0 0 86");
        inker.Inked(disc, fighter.Clan.Glow);
        // Limits the clip to the disc's contents, so that the sign drawn afterwards can overlap
        // the rim.
        using (inker.At(0, 0))
        {
            inker.Canvas.ClipPath(disc, antialias: true);
            inker.Rays(0, 0, 100, 12, fighter.Clan.Primary.WithAlpha(0.4f));
            using (inker.At(-4, 86, 0.92f))
                new FighterRig(fighter, character.Level).Paint(inker, withAura: false);
        }

        inker.Draw(character.Sign, character.Sign == "icons/heart" ? Palette.Damage : Palette.Paper, 56, 54, 0.78f, 8);
    }

    private static Dictionary<string, Character> Read()
    {
        var cast = new Dictionary<string, Character>();
        foreach (var row in ArtTable.Rows("art/fighters/characters.tsv"))
        {
            // The second column names either an earlier row or a clan. A row based on another
            // keeps that one's Name, the seed in Dress, and so its face; its own choices come last
            // and overrule inherited ones for the same slot. The base must therefore stand above
            // it.
            var model = cast.GetValueOrDefault(row[1]) ?? new Character(row[0], row[1], 1, "", []);
            string[] choices = [.. model.Choices, .. ArtTable.Words(row.ElementAtOrDefault(4) ?? "")];
            cast[row[0]] = model with { Level = (int)ArtTable.Number(row[2]), Sign = row[3], Choices = choices };
        }

        return cast;
    }

    private sealed record Character(string Name, string Clan, int Level, string Sign, string[] Choices)
    {
        public Fighter Dress() => new(new Dice(Name).Below(1000), ClanLooks.For(Clan), Choices);
    }
}
