/*
 * Puts known, missing and untranslated texts on one page in German and runs the standing check by
 * hand. The failure must name the missing sentence and the one still in English, and leave out the
 * translated ones and the plain name. A second page with only a translated title must then pass.
 */
using Quellix.App;
using Quellix.UI;
using Xunit.Sdk;

namespace Quellix.Journeys;

/// <summary>The standing check that a run in another language makes of the texts on screen.</summary>
public sealed class CatalogueCheckJourneys : Journey
{
    private const string Missing = "A sentence that no catalogue holds";

    [Journey]
    public void OnlyALookedUpTextThatNoCatalogueHoldsFailsTheJourney()
    {
        Platform.Locale = "de-DE";
        WatchForMissingTexts();
        Launch();
        // Looks up a word that begins the name "Quorblet Ann" below; that likeness must not get
        // the name reported.
        _ = T._("Quorble");
        Scenes.Open(Ui.Page(Ui.Column(Space.Large,
            Ui.Title("Close"),
            Ui.Text(Missing),
            Ui.Text().Set(it => it.Text = T._("Ready in {0} turns", 4)),
            Ui.Text().Set(it => it.Text = "Quorblet Ann"),
            Ui.Text().Set(it => it.Text = T._("Level {0}", 7))).Fill()));
        Pass(0.2f);

        var failure = Assert.ThrowsAny<XunitException>(() => RunStandingChecks(settled: false)).Message;
        Assert.Contains($"no catalogue holds \"{Missing}\"", failure, StringComparison.Ordinal);
        Assert.Contains("\"Ready in 4 turns\" reads in English", failure, StringComparison.Ordinal);
        Assert.All(["Schließen", "Quorblet", "Stufe 7"], shown => Assert.DoesNotContain(shown, failure, StringComparison.Ordinal));

        Scenes.Open(Ui.Page(Ui.Title("Close")));
        Pass(0.2f);
        RunStandingChecks(settled: false);
    }
}
