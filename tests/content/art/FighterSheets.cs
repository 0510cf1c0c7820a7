/*
 * Paints fighters through FighterPainter, saves them as contact sheets to look at, and fails when
 * ContactSheet finds that a sheet's pictures are not distinct. A test builds one list of caption
 * and picture pairs and passes it first to Save and then to AssertDistinct, so the sheet is
 * already written when the check fails.
 */
using Quellix.Content.Art;
using Quellix.Content.Cards;
using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Tests.Art;

[Trait("Category", "Sheets")]
public class FighterSheets
{
    private static readonly SKSizeI Cell = new(180, 200);

    [Fact]
    public void EveryLevelAddsToEveryFighterOfAClan()
    {
        var cards = (from level in Enumerable.Range(1, FighterPainter.TopLevel)
                     from card in Catalogue.Default.CardsOf(Catalogue.Default.Clan("thaddox").Id)
                     select ($"{card.Name} {level}", FighterPainter.Card(card.Id, "thaddox", level))).ToList();
        ContactSheet.Save("fighters-levels", 12, Cell, cards);
        ContactSheet.AssertDistinct(cards);
    }

    [Fact]
    public void EveryClanFieldsDistinctFighters()
    {
        // A page holds up to 60 cards, five rows of 12. Distinctness is checked page by page, so
        // cards on different pages are not compared.
        foreach (var (page, members) in Catalogue.Default.Cards.Chunk(60).Index())
        {
            var cards = members
                .Select(card => (card.Name, FighterPainter.Card(card.Id, card.Clan.Codename, card.LevelMax))).ToList();
            ContactSheet.Save($"fighters-{page + 1}", 12, Cell, cards);
            ContactSheet.AssertDistinct(cards);
        }
    }

    [Fact]
    public void AFighterComesAsCardFigureAndAvatar()
    {
        Func<int, string, int, PaintedPicture>[] forms = [FighterPainter.Card, FighterPainter.Figure, FighterPainter.Avatar];
        // The form is the outer loop, so the levels of one form stay together on the sheet.
        var pictures = (from form in forms
                        from level in Enumerable.Range(1, FighterPainter.TopLevel)
                        select ($"level {level}", form(level * 7, "a clan of the future", level))).ToList();
        ContactSheet.Save("fighters-forms", 5, new SKSizeI(360, 400), pictures);
        ContactSheet.AssertDistinct(pictures);
    }
}
