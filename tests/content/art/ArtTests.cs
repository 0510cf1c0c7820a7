/*
 * Checks that sprites, clans and drawings have pictures that paint something, that unknown keys
 * give null, that symbols stay off their borders and that painting is repeatable across threads.
 * Pictures come from ArtShelf, Drawings or FighterPainter. ContactSheet.Fingerprint rasterises
 * them, fails on a blank one and returns a hash that the thread test compares.
 */
using Quellix.Content.Art;
using Quellix.Content.Cards;
using Quellix.Engine.Drawing;

namespace Quellix.Content.Tests.Art;

public class ArtTests
{
    private const string InlineSprites =
        "zembraz credits xp prismatic common uncommon rare legendary leader oculus collector mythic andromeda arcade frost " +
        "glam goldensavage golden immortal knight sapphire snowy void wonder cold savage grumz heart heartfull power damage star";

    [Fact]
    public void EveryInlineSpriteAndClanIdHasAPicture()
    {
        // Clan pictures are stored among the sprites under their numeric id, so a clan added to
        // the catalogue needs one too.
        var names = InlineSprites.Split(' ').Concat(Catalogue.Default.Clans.Select(clan => $"{clan.Id}"));
        Assert.All(names, name => ContactSheet.Fingerprint(name, ArtShelf.Find($"sprites/{name}")!));
    }

    /// <summary>
    /// The key with dots would lead to icons/gear if it were normalised like a path, and it must
    /// still find nothing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("icons")]
    [InlineData("icons/")]
    [InlineData("icons/../icons/gear")]
    [InlineData("fighter/head/oval")]
    [InlineData("Clans/nobody/logo")]
    [InlineData("Clans/Data/1")]
    [InlineData("Flags/fr")]
    [InlineData("Emotes/27")]
    [InlineData("borders/base/12")]
    [InlineData("city/night/roof")]
    [InlineData("sprites/nothing")]
    public void AnUnknownKeyHasNoPicture(string key) => Assert.Null(ArtShelf.Find(key));

    [Fact]
    public void EveryClanOfTheCatalogueHasItsOwnLookMadeOfRealParts()
    {
        var codes = Catalogue.Default.Clans.Select(clan => clan.Codename);
        // Comparing sorted lists works both ways: a clan without a look fails, and so does a look
        // without a clan.
        Assert.Equal(codes.Order(), ClanLooks.All.Select(look => look.Code).Order());
        Assert.All(ClanLooks.All.SelectMany(look => look.Favourites), part => Assert.True(Drawings.Has($"fighter/{part}"), part));
    }

    [Fact]
    public void EveryDrawingPaints()
    {
        Assert.All(Drawings.Names, name => ContactSheet.Fingerprint(name, Inker.Centred(512, 512, inker =>
        {
            // The loop draws every name without knowing what it refers to, so the roles, prop and
            // emblem are all filled first. One colour will do, as only blankness is tested.
            foreach (var role in "skin locks iris lip main second sleeve cloth metal glow wall".Split(' '))
                inker.Roles[role] = Palette.Paper;

            (inker.Casting["prop"], inker.Casting["emblem"]) = ("fighter/prop/axe", "emblems/all");
            inker.Level = FighterPainter.TopLevel;
            // Both passes are drawn, so a drawing with content in only one of them does not count
            // as blank.
            inker.Draw(name, behind: true);
            inker.Draw(name);
        })));
    }

    [Fact]
    public void SymbolsKeepClearOfTheirEdges()
    {
        var names = "icons emblems stars rarities editions weather leagues modes emotes rift/skills rift/map".Split(' ').SelectMany(Drawings.NamesIn);
        // Joining the names makes a failure list every symbol that touches an edge.
        Assert.Equal("", string.Join(' ', names.Where(name => TouchesEdge(ArtShelf.Symbol(name)!))));
    }

    [Fact]
    public void AFighterIsTheSameOnEveryThread()
    {
        var pictures = Enumerable.Range(1, 12).Select(id => FighterPainter.Card(id, "brimmots", 5)).ToList();
        // Index / 3 gives 0, 0, 0, 1 and so on, so each picture is painted three times, possibly
        // at once on several threads. AsOrdered keeps the results in line with the repeated list
        // below.
        var together = Enumerable.Range(0, pictures.Count * 3).AsParallel().AsOrdered()
            .Select(index => ContactSheet.Fingerprint("fighter", pictures[index / 3])).ToList();
        // Evaluated lazily in the assertion, after ToList has ended the parallel run, so these are
        // painted one by one.
        var alone = pictures.Select(picture => ContactSheet.Fingerprint("fighter", picture));
        Assert.Equal(alone.SelectMany(print => Enumerable.Repeat(print, 3)), together);
    }

    /// <summary>
    /// Uses the width for both directions, so the picture must be square. A border pixel with any
    /// opacity counts as touching.
    /// </summary>
    private static bool TouchesEdge(PaintedPicture picture)
    {
        using var bitmap = picture.Rasterize();
        var last = bitmap.Width - 1;
        return Enumerable.Range(0, bitmap.Width)
            .SelectMany(i => new[] { (i, 0), (i, last), (0, i), (last, i) })
            .Any(at => bitmap.GetPixel(at.Item1, at.Item2).Alpha > 0);
    }
}
