using Quellix.Content.Art;
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Tests.Art;

[Trait("Category", "Sheets")]
public class FighterSheets
{
    private static readonly SKSizeI Cell = new(216, 240);

    [Fact]
    public void EveryLevelAddsToEveryFighterOfAClan()
    {
        var cards = (from level in Enumerable.Range(1, FighterPainter.TopLevel)
                     from id in Enumerable.Range(101, 12)
                     select ($"{id}, level {level}", FighterPainter.Card(id, "thaddox", level))).ToList();
        ContactSheet.Save("fighters-levels", 12, new SKSizeI(162, 180), cards);
        ContactSheet.AssertDistinct(cards);
    }

    [Fact]
    public void EveryClanFieldsDistinctFighters()
    {
        foreach (var (page, clans) in ClanLooks.All.Chunk(12).Index())
        {
            var cards = clans.SelectMany((clan, place) => Enumerable.Range(page * 100 + place * 4, 4)
                .Select(id => (clan.Code, FighterPainter.Card(id, clan.Code, 1 + id % 5)))).ToList();
            ContactSheet.Save($"fighters-{page + 1}", 8, Cell, cards);
            ContactSheet.AssertDistinct(cards);
        }
    }

    [Fact]
    public void AFighterComesAsCardFigureAndAvatar()
    {
        Func<int, string, int, PaintedPicture>[] forms = [FighterPainter.Card, FighterPainter.Figure, FighterPainter.Avatar];
        var pictures = (from form in forms
                        from level in Enumerable.Range(1, FighterPainter.TopLevel)
                        select ($"level {level}", form(level * 7, "a clan of the future", level))).ToList();
        ContactSheet.Save("fighters-forms", 5, new SKSizeI(360, 400), pictures);
        ContactSheet.AssertDistinct(pictures);
    }
}
