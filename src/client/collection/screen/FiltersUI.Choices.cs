/*
 * Turns presses on the filter controls into stored choices and draws those choices back. Handlers
 * toggle a value, take a slider's bounds or open a selector, and hand the assignment to Change.
 * Refresh works from the stored choices, so OnEnable and ForceToEvolveOnly can use it without a
 * press.
 */
using Quellix.App;
using static Quellix.Collection.FilterControls;
using static Quellix.Records.RarityConfig;

namespace Quellix.Collection;

// The controls of the panel: each change rebuilds the grid, then redraws the panel.
public partial class FiltersUI
{
    /// <summary>Draws every control from the choices.</summary>
    public void Refresh()
    {
        // ForceToEvolveOnly may call this while the panel is detached; the choice is kept and
        // OnEnable draws it later.
        if (!IsAttached)
            return;

        displayedEvolutionsBtn.Label.Text = T._(EvolutionLabels[DisplayedEvolutionsIndex]);
        activeBoostBtn.Label.Text = T._(BoostLabels[ActiveBoostIndex]);
        ShowSortBy(sortByBtn, sortByButtonArrow, SortLabels[SortByIndex], SortByDesc);
        ownedBtn.Label.Text = T._(OwnedLabels[OwnedIndex]);
        ShowEdition(editionBtn, editionImg, EditionIndex);
        ranges.Show(Power, Damages, Stars);
        ShowToggles(rarityImgs, index => ShowsRarity(Rarities[index].Rarity));
    }

    protected override void OnEnable() => Refresh();

    private void OnDisplayedEvolution() => Choose(EvolutionLabels, DisplayedEvolutionsIndex, index => DisplayedEvolutionsIndex = index);

    private void OnActiveBoost() => Choose(BoostLabels, ActiveBoostIndex, index => ActiveBoostIndex = index);

    private void OnSortBy() => Choose(SortLabels, SortByIndex, index => SortByIndex = index);

    private void OnOwned() => Choose(OwnedLabels, OwnedIndex, index => OwnedIndex = index);

    /// <summary>
    /// Bypasses the local Choose because editions are offered with icons, and wraps its assignment
    /// in Change itself.
    /// </summary>
    private void OnEdition() => ChooseEdition(EditionIndex, index => Change(() => EditionIndex = index));

    private void OnSortByArrow() => Change(() => SortByDesc = !SortByDesc);

    /// <summary>
    /// The casts drop any fraction, so bounds of 2.0 and 6.9 are stored as 2 and 6.
    /// </summary>
    private void OnPower(float min, float max) => Change(() => Power = ((int)min, (int)max));

    private void OnDamages(float min, float max) => Change(() => Damages = ((int)min, (int)max));

    private void OnStars(float min, float max) => Change(() => Stars = ((int)min, (int)max));

    private void OnRarity(RARITIES rarity) => Change(() => SetRarityShown(rarity, !ShowsRarity(rarity)));

    private void Choose(string[] labels, int current, Action<int> choose) =>
        FilterControls.Choose(labels, current, index => Change(() => choose(index)));

    private void Change(Action change)
    {
        // Must come before onChanged, since the filtering that it starts reads the stored choices.
        change();
        onChanged();
        Refresh();
    }
}
