using Quellix.App;
using Quellix.UI;
using static Quellix.Collection.FilterControls;
using static Quellix.Records.RarityConfig;

namespace Quellix.Collection;

// The controls of the panel: each change rebuilds the grid, then redraws the panel.
public partial class FiltersUI
{
    private const float ArrowTurn = 90;

    private static readonly Color RarityOn = Color.White;
    private static readonly Color RarityOff = new(0.3f, 0.3f, 0.3f);

    /// <summary>Draws every control from the choices.</summary>
    public void Refresh()
    {
        if (!IsAttached)
            return;

        displayedEvolutionsBtn.Label.Text = T._(EvolutionLabels[DisplayedEvolutionsIndex]);
        activeBoostBtn.Label.Text = T._(BoostLabels[ActiveBoostIndex]);
        sortByBtn.Label.Text = T._(SortLabels[SortByIndex]);
        ownedBtn.Label.Text = T._(OwnedLabels[OwnedIndex]);
        sortByButtonArrow.Node.Rotation = new Vector3(0, 0, SortByDesc ? -ArrowTurn : ArrowTurn);
        var edition = CollectionEdition.Table[EditionIndex];
        editionBtn.Label.Text = edition.Label;
        editionImg.Picture = edition.Icon;
        ShowRange(powerSlider, powerText, Power);
        ShowRange(damagesSlider, damagesText, Damages);
        ShowRange(starsSlider, starsText, Stars);
        foreach (var (index, (rarity, _)) in Rarities.Index())
            rarityImgs[index].Color = ShowsRarity(rarity) ? RarityOn : RarityOff;
    }

    protected override void OnEnable() => Refresh();

    private void OnDisplayedEvolution() => Choose(EvolutionLabels, DisplayedEvolutionsIndex, index => DisplayedEvolutionsIndex = index);

    private void OnActiveBoost() => Choose(BoostLabels, ActiveBoostIndex, index => ActiveBoostIndex = index);

    private void OnSortBy() => Choose(SortLabels, SortByIndex, index => SortByIndex = index);

    private void OnOwned() => Choose(OwnedLabels, OwnedIndex, index => OwnedIndex = index);

    // The savage editions close the list, so a row's position is always its edition's number.
    private void OnEdition()
    {
        var count = IsSavageUnlocked ? CollectionEdition.Table.Count : CollectionEdition.FirstSavage;
        var options = CollectionEdition.Table.Take(count).Select(edition => KeyValuePair.Create(edition.Label, edition.Icon));
        GenericSelectorPopup.Instance.ShowOptions(options, EditionIndex, index => Change(() => EditionIndex = index));
    }

    private void OnSortByArrow() => Change(() => SortByDesc = !SortByDesc);

    private void OnPower(float min, float max) => Change(() => Power = ((int)min, (int)max));

    private void OnDamages(float min, float max) => Change(() => Damages = ((int)min, (int)max));

    private void OnStars(float min, float max) => Change(() => Stars = ((int)min, (int)max));

    private void OnRarity(RARITIES rarity) => Change(() => SetRarityShown(rarity, !ShowsRarity(rarity)));

    private void Choose(string[] labels, int current, Action<int> choose) =>
        GenericSelectorPopup.Instance.ShowOptions(labels.Select(label => T._(label)), current, index => Change(() => choose(index)));

    private void Change(Action change)
    {
        change();
        onChanged();
        Refresh();
    }
}
