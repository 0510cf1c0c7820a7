/*
 * Looks pictures up by key on ArtShelf and lays them out on contact sheets by theme. A test only
 * gathers keys, from names the content code lists or from words written here, and hands them to
 * Check, which finds, saves and compares the pictures.
 */
using Quellix.Content.Art;
using Quellix.Content.Cards;
using SkiaSharp;

namespace Quellix.Content.Tests.Art;

[Trait("Category", "Sheets")]
public class PictureSheets
{
    private static readonly SKSizeI Icon = new(96, 96);

    [Fact]
    public void Icons() => Check("icons", 16, Icon, Drawings.NamesIn("icons"));

    /// <summary>
    /// Only the part after the last slash of a drawing's name is kept, so rift/skills/x becomes the
    /// key Rift/Skills/x.
    /// </summary>
    [Fact]
    public void RiftMarks() => Check("rift", 12, Icon,
    [
        .. Drawings.NamesIn("rift/skills").Select(name => "Rift/Skills/" + name.Split('/')[^1]),
        .. Drawings.NamesIn("rift/map").Select(name => "Rift/Map/" + name.Split('/')[^1]),
    ]);

    /// <summary>
    /// The first line names groups that NamesIn expands into their drawings, while the lines after
    /// it make complete keys.
    /// </summary>
    [Fact]
    public void Badges() => Check("badges", 16, Icon,
    [
        .. Words("stars rarities editions weather leagues fx").SelectMany(Drawings.NamesIn),
        .. Words("fx/glow fx/rays fx/smoke"),
        .. Numbered("certificates/", 0, 10),
        .. Numbered("Certifications/", 0, 5),
        .. Words("FR DE US BR JP ZW WO").Select(country => $"Flags/{country}"),
        .. Words("Guardians Morvanes Activists Psychos Supernaturals Technophiles Leaders Oculus Unknown")
            .Select(faction => $"Factions/{faction}/Logo"),
    ]);

    [Fact]
    public void Emblems()
    {
        // The three extra words follow the clans, so they get emblems too, while the first six
        // codes, used for the headquarters below, stay those of clans.
        var codes = Catalogue.Default.Clans.Select(clan => clan.Codename).Concat(Words("all none hidden")).ToList();
        Check("emblems", 13, new SKSizeI(112, 112),
            Words("logolow logofulllow").SelectMany(kind => codes.Select(code => $"Clans/{code}/{kind}")));
        Check("headquarters", 3, new SKSizeI(480, 270), codes.Take(6).Select(code => $"Clans/{code}/qg"));
    }

    [Fact]
    public void EmotesBordersAndModes()
    {
        var modes = Words("1 2 3 4 5 6 10 12 20 99");
        Check("emotes", 10, new SKSizeI(150, 150),
        [
            .. Numbered("Emotes/", 0, 26),
            .. Words("characters/mirva characters/dravel borders/immortal/5"),
            .. AvatarBorders.Names.Select(name => $"borders/{name}"),
            .. modes.Select(mode => $"Modes/{mode}"),
            .. modes.Select(mode => $"Modes/Character_{mode}"),
        ]);
    }

    [Fact]
    public void Backdrops() => Check("backdrops", 3, new SKSizeI(660, 360),
        Words("city/night city/day logo city/night/sky city/night/far city/night/mid city/night/near intro/logo train"));

    [Theory]
    [InlineData("day")]
    [InlineData("night")]
    public void Arenas(string time) =>
        Check($"arenas-{time}", 5, new SKSizeI(400, 225), ArenaPainter.Names.Select(name => $"PVP/Environments/{name}/{time}"));

    [Fact]
    public void RiftArenas() => Check("rift-arenas", 5, new SKSizeI(400, 225), [
        .. ArenaPainter.RiftNames.Select(name => $"Rift/Environments/{name}/day"),
        .. Words("decor/wagon decor/barrel decor/tower decor/sails decor/cloud decor/ship"),
    ]);

    private static string[] Words(string text) => text.Split(' ');

    /// <summary>
    /// Both ends are included: 0 to 26 gives 27 keys.
    /// </summary>
    private static IEnumerable<string> Numbered(string prefix, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => prefix + number);

    private static void Check(string sheet, int columns, SKSizeI cell, IEnumerable<string> keys)
    {
        // ToList runs every lookup before anything is saved, so an unknown key throws with its
        // name and leaves no partial sheet. It also keeps Save and AssertDistinct on the same
        // picture objects instead of looking them up twice.
        var pictures = keys.Select(key => (key, ArtShelf.Find(key) ?? throw new KeyNotFoundException(key))).ToList();
        ContactSheet.Save(sheet, columns, cell, pictures);
        ContactSheet.AssertDistinct(pictures);
    }
}
