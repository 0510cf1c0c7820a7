/*
 * Runs the buy-pack panel from opening to purchase around three pieces of state: the pack, the
 * count and the clans picked. ShowBuyPackPopup must come first, since it resets all three and the
 * other handlers read them. The plus, minus and clan handlers change the state and then call a
 * refresh method that rewrites the labels from it. OnBuyPacks checks the clans, closes the panel
 * and passes the choice to Buying. The left side shows one content at a time, chosen by
 * ShowLeftPanelBuyPopup or replaced by the excluded characters.
 */
using System.Globalization;
using Quellix.App;
using Quellix.Collection;
using Quellix.Economy.Shop.Tiles;
using Quellix.UI;

namespace Quellix.Economy.Shop.BuyPack;

/// <summary>
/// The side panel of one kind of pack: what it holds and may give, 1 to 8 of it at once, the clans to pick for it, and
/// its price. A stack of pack pictures grows with the count.
/// </summary>
public sealed partial class BuyPackPanel : Component
{
    /// <summary>
    /// Sizes the array of pack pictures as well as limiting the count, so each possible pack has
    /// its picture.
    /// </summary>
    public const int MaxPacks = 8;

    private const float ShowSeconds = 0.2f;
    private const float HideSeconds = 0.25f;
    private const float HideStepSeconds = 0.02f;
    private const float StormSeconds = 2;
    /// <summary>
    /// Pack i rests at x = -20 * i, so the fourth (i = 3) lies at -60. It comes in from 1260
    /// further right, at 1200, and at three times its size.
    /// </summary>
    private const float PackStep = 20;
    private const float PackDrop = -20;
    private const float PackEntry = 1260;
    private const float PackEntryScale = 3;

    /// <summary>
    /// The chips now in the clan grid, kept so that a change of selection can re-mark them without
    /// rebuilding the grid.
    /// </summary>
    private readonly List<ClanSelectorPrefab> clanSelectors = [];
    private List<Clan> selectedClans = [];
    private int packsCount = 1;
    /// <summary>
    /// Null until the first ShowBuyPackPopup, and kept after closing, which lets OnBuyPacks hide
    /// the panel before it passes the pack on.
    /// </summary>
    private CardsPack selectedPack = null!;

    /// <summary>Asked to buy the count of the pack, with the clans picked; the panel has closed by then.</summary>
    public Action<CardsPack, int, List<Clan>>? Buying { get; set; }

    public Action? OnOpened { get; set; }

    public Node BuyPopupGroup => buyMotionPopup.Node;

    public SlabButton BuyPackBtn => buyPackBtn;

    public bool IsShown => buyMotionPopup.IsShown;

    public int PacksCount => packsCount;

    public IReadOnlyList<Clan> SelectedClans => selectedClans;

    /// <summary>"{0} rare cards guaranteed", or the one card's text, hidden at 0 and below.</summary>
    public static string? RareText(CardsPack pack, int count)
    {
        // With MinRares 1, one pack gives the singular text and three packs give "3 rare cards".
        // Null tells ShowOptional to hide the label.
        var rares = pack.MinRares * count;
        var amount = $"<color=#FFAE02>{rares}</color>";
        return rares <= 0 ? null : rares == 1 ? T._("{0} rare card guaranteed", amount) : T._("{0} rare cards guaranteed", amount);
    }

    /// <summary>
    /// Takes no count, unlike RareText: buying more packs does not change the years they draw from.
    /// </summary>
    public static string? YearsText(CardsPack pack) =>
        pack.NbLastYears <= 0 ? null : T._("Characters from the last {0} years", $"<color=#FFAE02>{pack.NbLastYears}</color>");

    public void ShowBuyPackPopup(CardsPack pack)
    {
        FirebaseMng.Instance.LogEvent("view_pack", "item_name", pack.Name);
        disabledWhenILEText.SetActive(pack.DisableWhenEmptyILEPool);
        // Count and clans start afresh at each opening, so nothing picked for an earlier pack
        // carries over.
        packsCount = 1;
        selectedClans = [];
        buyMotionPopup.Show();
        // A slide-out begun by a recent close may still be moving this node; it is cancelled so
        // that the two movements do not compete.
        Tween.Cancel(bgSidePanel);
        bgSidePanel.SetActive(true);
        TolvikTweens.MoveAnchorX(bgSidePanel, -bgSidePanel.Size.X, 0, ShowSeconds);
        // Has to be set before ShowPack and the refreshes below, which take the pack from this
        // field and not from the parameter.
        selectedPack = pack;
        packStormFX.SetActive(false);
        // An earlier visit may have left several pictures on, so all go off before the first is
        // brought in.
        foreach (var image in packImgs)
            image.SetActive(false);
        ShowPack(0);
        packName.Text = RichText.Escape(T._(pack.Name));
        // A starter pack loses both count buttons, which keeps the count at the 1 set above.
        packsMinusBtn.SetActive(!pack.IsStarter);
        packsPlusBtn.SetActive(!pack.IsStarter);
        // Goes before RefreshExcludedButtons, which reads this group's active state to choose
        // between the two buttons.
        excludedCharactersGroup.SetActive(false);
        ShowLeftPanelBuyPopup();
        RefreshExcludedButtons();
        RefreshPacksValues();
        Tween.Delay(this, 0.1f, () => OnOpened?.Invoke());
    }

    /// <summary>
    /// Pictures leave from the highest index down, 0.02 seconds apart: pack 7 at once, pack 0 after
    /// 7 * 0.02 = 0.14 seconds. All eight are sent off whatever the count, so no index has to be
    /// worked out here.
    /// </summary>
    public void HideBuyPopup()
    {
        for (var i = 0; i < MaxPacks; i++)
            HidePack(MaxPacks - 1 - i, i * HideStepSeconds);
        Tween.Cancel(bgSidePanel);
        bgSidePanel.MoveAnchoredTo(Axis.X, -bgSidePanel.Size.X, HideSeconds).Then(() => excludedCharactersGroup.SetActive(false));
        buyMotionPopup.Hide();
    }

    public void OnLessPacks()
    {
        if (packsCount <= 1)
            return;

        // Lowered first, because the new count is the index of the last picture showing: going
        // from 3 to 2 hides picture 2.
        packsCount--;
        HidePack(packsCount, 0);
        RefreshPacksValues();
    }

    public void OnMorePacks()
    {
        if (packsCount >= MaxPacks)
            return;

        // The mirror of OnLessPacks: the old count is the index of the next picture, so at 3
        // picture 3 appears and only then does the count become 4.
        ShowPack(packsCount);
        packsCount++;
        SoundMng.Instance.PlaySFX("shop_plus_pack");
        RefreshPacksValues();
    }

    /// <summary>
    /// Compares IDs, so two Clan objects with the same ID count as the same clan.
    /// </summary>
    public bool IsClanSelected(Clan clan) => selectedClans.Exists(selected => selected.ID == clan.ID);

    /// <summary>
    /// Works as a toggle. Once NbClans clans are picked, pressing another adds nothing; the player
    /// must first drop one. The refresh runs in each case, so the chips match the list even after a
    /// refused press.
    /// </summary>
    public void OnSelectClan(Clan clan)
    {
        if (IsClanSelected(clan))
            selectedClans.RemoveAll(selected => selected.ID == clan.ID);
        else if (selectedClans.Count < selectedPack.NbClans)
            selectedClans.Add(clan);
        RefreshClanSelection();
    }

    public void OnShowExcludedCharacters()
    {
        potentialCharactersGroup.SetActive(false);
        selectClansGroup.SetActive(false);
        descriptionGroup.SetActive(false);
        excludedCharactersGroup.SetActive(true);
        // The list is rebuilt at each visit, since the pack may differ from the one it was last
        // filled for.
        excludedCharactersLayout.DestroyChildren();
        foreach (var card in selectedPack.ExcludedCharacters)
            excludedCharactersLayout.Add(new PotentialCharacterPrefab()).SetCard(card);
        RefreshExcludedButtons();
    }

    /// <summary>
    /// Refills the left side from the pack. Clans already picked survive, because selectedClans is
    /// untouched and the new chips are marked from it.
    /// </summary>
    public void OnBackFromExcludedCharacters()
    {
        excludedCharactersGroup.SetActive(false);
        ShowLeftPanelBuyPopup();
        RefreshExcludedButtons();
    }

    /// <summary>
    /// For a pack with NbClans 2 and one clan picked, this shows the message and leaves the panel
    /// open. Packs without clans to pick pass straight through.
    /// </summary>
    public void OnBuyPacks()
    {
        if (selectedPack.NbClans > 0 && selectedClans.Count < selectedPack.NbClans)
        {
            GenericPopupView.Instance.Show(T._("Wait!"), T._("You didn't select enough clans"));
            return;
        }

        HideBuyPopup();
        // Passes a copy of the clans, so the receiver's list does not change with later picks in
        // this panel.
        Buying?.Invoke(selectedPack, packsCount, [.. selectedClans]);
    }

    /// <summary>
    /// Characters come before clans, and clans before the description, so a pack that has both
    /// characters and clans shows just the characters. The three groups are switched together,
    /// which clears whatever the last pack showed.
    /// </summary>
    private void ShowLeftPanelBuyPopup()
    {
        potentialCharactersLayout.DestroyChildren();
        var pack = selectedPack;
        var content = pack.PotentialsCharacters.Count > 0 ? potentialCharactersGroup
            : pack.PotentialsClans.Count > 0 ? selectClansGroup
            : descriptionGroup;
        foreach (var group in (Node[])[potentialCharactersGroup, selectClansGroup, descriptionGroup])
            group.SetActive(group == content);

        if (content == potentialCharactersGroup)
        {
            foreach (var card in pack.PotentialsCharacters)
                potentialCharactersLayout.Add(new PotentialCharacterPrefab()).SetCard(card);
        }
        else if (content == selectClansGroup)
        {
            ShowClanChips(pack);
        }
        else
        {
            descriptionText.Text = RichText.Escape(T._(pack.Description));
        }

        dropRatesGroup.Show(pack.DropRates);
        ShowText(immortalGroup, immortalText, pack.ImmortalContent);
        ShowText(exclusiveGroup, exclusiveText, pack.ExclusiveContent);
    }

    private void ShowClanChips(CardsPack pack)
    {
        // Cleared together with the grid's children; otherwise RefreshClanSelection would go on
        // marking chips that were destroyed.
        clanSelectors.Clear();
        selectClansLayout.DestroyChildren();
        foreach (var clan in pack.PotentialsClans)
        {
            var chip = selectClansLayout.Add(new ClanSelectorPrefab());
            chip.SetClan(clan, OnSelectClan, false, 0);
            clanSelectors.Add(chip);
        }

        RefreshClanSelection();
    }

    private void RefreshClanSelection()
    {
        foreach (var chip in clanSelectors)
            chip.SetSelected(IsClanSelected(chip.Clan));
        selectedClansCountText.Text = T._("{0}/{1} selected clans", selectedClans.Count, selectedPack.NbClans);
    }

    /// <summary>
    /// "Back" shows while the excluded list is open; the button that opens it shows only when the
    /// list is closed and the pack excludes at least one character.
    /// </summary>
    private void RefreshExcludedButtons()
    {
        var isListShown = excludedCharactersGroup.ActiveSelf;
        backFromExcludedCharacterButton.SetActive(isListShown);
        excludedCharacterButton.SetActive(!isListShown && selectedPack.ExcludedCharacters.Count > 0);
    }

    /// <summary>
    /// Call after each change of count. A pack of 5 cards costing 100 reads 15 and 300 at a count
    /// of 3.
    /// </summary>
    private void RefreshPacksValues()
    {
        var pack = selectedPack;
        charactersCountText.Text = $"{pack.NbCards * packsCount}<size=48>x</size>";
        ShowOptional(rareCountText, RareText(pack, packsCount));
        ShowOptional(yearsCountText, YearsText(pack));
        packsCountText.Text = packsCount.ToString(CultureInfo.InvariantCulture);
        priceText.Text = (pack.Cost * packsCount).ToString(CultureInfo.InvariantCulture);
    }

    private static void ShowOptional(Label label, string? text)
    {
        label.SetActive(text is not null);
        label.Text = text ?? "";
    }

    private static void ShowText(Node group, Label label, string text)
    {
        group.SetActive(text.Length > 0);
        label.Text = text;
    }

    private void ShowPack(int i)
    {
        var image = packImgs[i];
        image.SetActive(true);
        // The same picture may still be on its way out after a quick minus and plus; without
        // cancelling, the end of that exit could switch it off again.
        Tween.Cancel(image);
        var rest = new Vector2(-PackStep * i, PackDrop);
        image.Node.AnchoredPosition = rest + new Vector2(PackEntry, 0);
        image.Node.Scale = new Vector3(PackEntryScale);
        image.MoveAnchoredTo(rest, ShowSeconds);
        var scaling = image.ScaleTo(1, ShowSeconds);
        // The storm is tied to the first pack alone and waits until it has shrunk to its normal
        // size, so adding packs does not replay it.
        if (i == 0)
            scaling.Then(Storm);
        CardsPackPrefab.ShowPicture(this, selectedPack, image);
    }

    /// <summary>
    /// Reverses ShowPack, moving out to the right while growing. The picture is switched off only
    /// when the scaling ends, so that the exit can be seen.
    /// </summary>
    private void HidePack(int i, float delay)
    {
        var image = packImgs[i];
        Tween.Cancel(image);
        image.MoveAnchoredTo(Axis.X, -PackStep * i + PackEntry, HideSeconds).After(delay);
        image.ScaleTo(PackEntryScale, HideSeconds).After(delay).Then(() => image.SetActive(false));
    }

    private void Storm()
    {
        packStormFX.SetActive(true);
        Tween.Cancel(packStormFX);
        // Set back to zero so that each storm makes the same quarter turn, then disappears as the
        // 2 seconds end.
        packStormFX.Node.Rotation = Vector3.Zero;
        packStormFX.RotateTo(Axis.Z, 90, StormSeconds);
        Tween.Delay(packStormFX, StormSeconds, () => packStormFX.SetActive(false));
    }
}
