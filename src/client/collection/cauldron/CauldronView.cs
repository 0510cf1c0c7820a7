/*
 * Drives the workshop screen through three exclusive modes: the card pool of a recipe, the slots
 * for one chosen card, and the timer of a running craft. Show opens it behind a closed eye mask
 * and asks for the running craft; the answer leads either to the timer or to loading the recipes,
 * after which SetRecipeType fills the pool. Clicking a pool card builds the slots, clicking a slot
 * opens the copy picker, and OnCraft sends the chosen copies. The loading callbacks can arrive
 * after the player has closed the screen or changed recipe, so they check for that before they
 * draw.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>
/// The cauldron workshop, over the home scene: browse a recipe's pool, choose a card, fill the slots with copies of
/// it and start the craft. The craft itself, its timer and its claim are in the other half of this class.
/// </summary>
public sealed partial class CauldronView : Component
{
    private const float EyeOpenHeight = 10000;
    private const float EyeTime = 0.5f;
    private const float SpawnStep = 0.02f;
    /// <summary>
    /// The delay applies only when the pool had to be fetched and the cauldron makes its entry; a
    /// pool already held in the recipe is shown at once.
    /// </summary>
    private const float PoolAfterEntry = 0.5f;
    private const float HiddenCauldronY = -500;

    /// <summary>
    /// Null until the first load answers. The list, the index and both filters outlive Close, so a
    /// reopened workshop starts from the same style and filters.
    /// </summary>
    private List<Recipe>? recipes;
    private int currentRecipeIndex;
    private bool craftableOnly;
    private string searchText = "";
    private CardInCollection? selectedCardInCollection;
    /// <summary>
    /// A slot's position here equals its SlotID and its index in the recipe's SlotsMinStates;
    /// OnClickOnSlot looks slots up by that number.
    /// </summary>
    private readonly List<CraftSlotPrefab> craftSlots = [];
    private int currentClickedSlot;
    /// <summary>
    /// Identifies the pending delayed ShowCards, or is Tween.None when nothing is waiting.
    /// </summary>
    private int poolTweenID = Tween.None;

    public static CauldronView? Instance => SoleOrNull<CauldronView>();

    /// <summary>The workshop while it is open.</summary>
    public static CauldronView? Running => Instance is { IsRunning: true, Node.ActiveInTree: true } view ? view : null;

    /// <summary>
    /// Clamping keeps an index left from an earlier, longer list usable: index 6 with 4 recipes
    /// gives the last one, 3. Null means that no recipes are loaded or that the list is empty.
    /// </summary>
    private Recipe? CurrentRecipe => recipes is { Count: > 0 } ? recipes[Math.Clamp(currentRecipeIndex, 0, recipes.Count - 1)] : null;

    private IEnumerable<CauldronCardHandlerPrefab> PoolHolders =>
        cardsLayout.Children.Select(child => child.Get<CauldronCardHandlerPrefab>()).OfType<CauldronCardHandlerPrefab>();

    /// <summary>
    /// The node is activated first because the loading callbacks drop their work when it is
    /// inactive. The mask then stays at height 0 until an answer calls OpenEye, or OnLoadFailed
    /// closes the screen.
    /// </summary>
    public void Show()
    {
        SetActive(true);
        SetEye(0);
        eyeMaskGroup.SetActive(true);
        // Zero alpha also serves as the sign that the cauldron has not made its entry yet;
        // OnPoolFailed tests it.
        cauldronImg.Color = Color.White.WithAlpha(0);
        cauldronImg.Offset(0, HiddenCauldronY);
        insideCauldronParticles.SetActive(false);
        SoundMng.Instance.PlayMusic("music_workshop", shouldFade: true, shouldLoop: true, shouldResumeTime: false);
        StartWorkshopRoutines();
        CauldronHandler.GetCurrentRecipe(OnCurrentCraftLoaded, OnLoadFailed);
    }

    /// <summary>Steps back from a recipe to its pool first, and closes the workshop from the pool.</summary>
    public void Hide()
    {
        if (checkRecipeGroup.ActiveSelf)
        {
            // The pool's holders were destroyed when the card was chosen, so going back rebuilds
            // them, without replaying the cauldron's entry.
            SetRecipeType(false);
            return;
        }

        Close();
    }

    public void ShowEyeMaskCloseEffect(Action? then = null) => MoveEye(EyeOpenHeight, 0, Ease.OutCubic, then);

    public void OnPreviousStyle() => MoveStyle(-1);

    public void OnNextStyle() => MoveStyle(1);

    public void OnSearchByName(string text)
    {
        searchText = text;
        ApplyFilters();
    }

    public void OnCraftableOnly()
    {
        craftableOnly = !craftableOnly;
        WriteCraftableOnly();
        ApplyFilters();
    }

    /// <summary>
    /// Leaves the pool for the slots. The selection has to be stored before ShowSlots and
    /// RefreshLevelButtons run, since both read it from the field.
    /// </summary>
    public void OnClickOnCard(CardPrefab cardModel)
    {
        DestroyPoolHolders();
        SoundMng.Instance.PlaySFX("workshop_open_recipe");
        ShowMode(checkRecipeGroup);
        selectedCardInCollection = new CardInCollection(cardModel.Card, cardModel.DisplayedLevel, cardModel.DisplayedState);
        selectedCardInRecipeUI.SetActive(true);
        selectedCardInRecipeUI.SetCard(selectedCardInCollection, 0, craftable: true, big: true);
        ShowSlots();
        RefreshLevelButtons();
    }

    public void OnPreviousSelectedCardEvo() => MoveSelectedLevel(CauldronRules.PreviousLevel);

    public void OnNextSelectedCardEvo() =>
        MoveSelectedLevel((card, level, state) => CauldronRules.NextLevel(card, level, state, TolvikUtils.Timestamp));

    /// <summary>
    /// Lists the copies that can go in this slot, from the highest level down to the lowest. Only
    /// the slot's own state is offered, and the cards already placed in the slots are passed to
    /// CopiesLeft so that its count can take them into account.
    /// </summary>
    public void OnClickOnSlot(int slotID)
    {
        if (selectedCardInCollection is not { } selected || slotID >= craftSlots.Count)
            return;

        // The picker's lines do not know which slot they serve; OnCardToUseSelected reads it back
        // from here.
        currentClickedSlot = slotID;
        cardsToUseMotionPopup.Show();
        popupCardToUseTitleText.Text = T._("Select your {0} copy", RichText.Escape(selected.Card.Name));
        craftCardLinesLayout.Content.DestroyChildren();
        var state = craftSlots[slotID].MinState;
        var placed = craftSlots.Select(slot => slot.Card).ToList();
        for (var level = selected.Card.LevelMax; level >= selected.Card.LevelMin; level--)
        {
            // Levels with no free copy get no line. If LevelMax is 4, LevelMin is 2 and level 3
            // has none left, the picker shows 4 and then 2.
            var left = CauldronRules.CopiesLeft(selected.Card, level, state, placed);
            if (left > 0)
                craftCardLinesLayout.Content.Add(new CraftCardLinePrefab())
                    .SetCard(new CardInCollection(selected.Card, level, state), left, OnCardToUseSelected);
        }

        noCopyNote.SetActive(craftCardLinesLayout.Content.Children.Count == 0);
        craftCardLinesLayout.FitHeight(PickerHeight);
    }

    public void OnCardToUseSelected(CardInCollection copy)
    {
        if (currentClickedSlot < craftSlots.Count)
            craftSlots[currentClickedSlot].SetCard(copy);
        BackFromCardsToUsePopup();
        CheckRecipeValid();
    }

    public void BackFromCardsToUsePopup() => cardsToUseMotionPopup.Hide();

    public void OnCraft()
    {
        SoundMng.Instance.PlaySFX("workshop_validate_recipe_button");
        var copies = craftSlots.Select(slot => slot.Card).ToList();
        // An empty slot yields a null copy, so one unfilled slot is enough to stop here with the
        // popup. Past this point the list holds no null, which is what the forgiving operator on
        // copies relies on.
        if (CurrentRecipe is not { } recipe || copies.Count == 0 || copies.Contains(null))
        {
            GenericPopupView.Instance.Show(T._("Error"), T._("Not enough copies selected"));
            return;
        }

        CauldronHandler.StartRecipe(this, recipe.ID, copies!, (craft, _, _) =>
        {
            SoundMng.Instance.PlaySFX("workshop_validate_recipe_voice");
            HomeView.Running?.RefreshPlayerMoney();
            if (craft is null)
            {
                // The answer did not describe the craft: ask for it.
                RefreshCurrentRecipe(null);
                return;
            }

            currentCauldronCraft = craft;
            ShowTimer(false);
        });
    }

    public void OnCollection()
    {
        // The scene is looked up before anything is closed, so without one the workshop stays as
        // it is.
        if (HomeScene.Instance is not { } scene)
            return;

        checkRecipeGroup.SetActive(false);
        Close();
        scene.OnCollection();
    }

    public void OnMoreInfos() => LinkURL.OpenPage("/game/rules/", "&question=207");

    /// <summary>
    /// Decides which mode the workshop opens in. The craft is stored even if the screen was closed
    /// meanwhile; only the drawing and the next request are skipped. A null craft means none is
    /// running, so the recipes are loaded instead.
    /// </summary>
    private void OnCurrentCraftLoaded(CauldronCraft? craft)
    {
        (currentCauldronCraft, hasCurrentCraftFinished) = (craft, craft?.IsComplete ?? false);
        if (!Node.ActiveSelf)
            return;

        if (craft is not null)
        {
            OpenEye();
            SoundMng.Instance.PlaySFX(craft.IsComplete ? "workshop_welcome_craft_done" : "workshop_welcome");
            ShowTimer(true);
            return;
        }

        CauldronHandler.GetRecipes(OnRecipesLoaded, OnLoadFailed);
    }

    private void OnRecipesLoaded(List<Recipe> loaded)
    {
        recipes = loaded;
        if (!Node.ActiveSelf)
            return;

        OpenEye();
        SoundMng.Instance.PlaySFX("workshop_welcome");
        SetRecipeType(true);
    }

    // Behind a closed eye the workshop would stay blind, so say what went wrong and leave.
    private void OnLoadFailed(string message)
    {
        if (!Node.ActiveSelf)
            return;

        GenericPopupView.Instance.Show(T._("Error"), message);
        Close();
    }

    /// <summary>
    /// Rebuilds the pool for the current recipe; showCauldron also plays the cauldron's entry, as
    /// on first opening. Old holders are cleared up front because ShowCards only adds.
    /// </summary>
    private void SetRecipeType(bool showCauldron)
    {
        ShowMode(selectedCardGroup);
        WriteCraftableOnly();
        DestroyPoolHolders();
        // A delayed ShowCards reads CurrentRecipe when it fires, so one left over from the
        // previous style would add the new style's cards a second time.
        Tween.Cancel(ref poolTweenID);
        noRecipeNote.SetActive(CurrentRecipe is null);
        if (CurrentRecipe is not { } recipe)
        {
            WriteStyle("", isKnown: true);
            poolLoader.SetActive(false);
            poolEmptyNote.SetActive(false);
            return;
        }

        var (name, isKnown) = CauldronRules.StyleOf(recipe.Name);
        WriteStyle(name, isKnown);
        // An empty Collection is treated as not fetched yet, so such a recipe is requested again
        // on each visit.
        if (recipe.Collection.Count > 0)
        {
            if (showCauldron)
                AnimateCauldron(true);
            ShowCards();
            return;
        }

        poolLoader.SetActive(true);
        poolEmptyNote.SetActive(false);
        CauldronHandler.GetCollectionForRecipe(recipe, () =>
        {
            // The player may have moved on to another style, or left, while the pool came.
            if (recipe != CurrentRecipe || !selectedCardGroup.ActiveInTree)
                return;

            if (!showCauldron)
            {
                ShowCards();
                return;
            }

            AnimateCauldron(true);
            poolTweenID = Tween.Delay(this, PoolAfterEntry, ShowCards).Id;
        }, _ => OnPoolFailed(recipe));
    }

    // Its list stays empty, and says so.
    private void OnPoolFailed(Recipe recipe)
    {
        if (recipe != CurrentRecipe || !selectedCardGroup.ActiveInTree)
            return;

        poolLoader.SetActive(false);
        poolEmptyNote.SetActive(true);
        // A failure on first opening comes before the entry has played, and without this the
        // cauldron would stay transparent. After a later style change it is normally visible
        // already and is left alone.
        if (cauldronImg.Color.A == 0)
            AnimateCauldron(true);
    }

    private void MoveStyle(int step)
    {
        if (recipes is not { Count: > 0 })
            return;

        // Adding the count keeps the left side from going negative, since the remainder in C#
        // takes the sign of its dividend. With 5 recipes, stepping back from 0 gives (0 - 1 + 5) %
        // 5 = 4, and stepping on from 4 gives 10 % 5 = 0.
        currentRecipeIndex = (currentRecipeIndex + step + recipes.Count) % recipes.Count;
        SetRecipeType(false);
    }

    /// <summary>
    /// Adds one holder per card of the current recipe to a layout that must already be empty. It
    /// runs directly or from the pool delay, hence the reset of the tween ID. The loader goes off
    /// before ApplyFilters, which would otherwise keep the empty note hidden.
    /// </summary>
    private void ShowCards()
    {
        poolTweenID = Tween.None;
        poolLoader.SetActive(false);
        if (CurrentRecipe is not { } recipe)
            return;

        // Pool cards are shown in the state the first slot asks for, at the lowest level owned in
        // that state; a recipe without slots falls back to the regular state.
        var firstState = recipe.SlotsMinStates.FirstOrDefault(RarityConfig.STATE_REGULAR);
        var delay = 0f;
        foreach (var card in recipe.Collection)
        {
            var copy = new CardInCollection(card, card.CollectionData.GetLowestOwnedForState(firstState), firstState);
            cardsLayout.Add(new CauldronCardHandlerPrefab(choosesCard: true)).SetCard(copy, delay, IsCardCraftable(card), big: false);
            // Staggers the cards' appearance: the first gets a delay of 0, the second 0.02, the
            // third 0.04.
            delay += SpawnStep;
        }

        ApplyFilters();
    }

    private bool IsCardCraftable(Card card) =>
        CurrentRecipe is { } recipe && CauldronRules.IsCardCraftable(card, recipe.SlotsMinStates);

    /// <summary>
    /// Hides holders instead of removing them, so clearing a filter brings them back without a
    /// rebuild. Name and craftable filters must both pass, the name test ignores case, and a blank
    /// search matches every card.
    /// </summary>
    private void ApplyFilters()
    {
        var search = searchText.ToLowerInvariant();
        foreach (var holder in PoolHolders)
        {
            var isFound = string.IsNullOrWhiteSpace(searchText) || holder.CardInCollection!.Card.Name.ToLowerInvariant().Contains(search);
            holder.SetActive(isFound && (!craftableOnly || holder.IsCraftable));
        }

        cardsScroll.ScrollTo(Vector2.Zero);
        // While the pool is still loading no holder exists, so the loader's state is checked to
        // avoid announcing an empty pool too early.
        poolEmptyNote.SetActive(!poolLoader.ActiveSelf && !PoolHolders.Any(holder => holder.Node.ActiveSelf));
    }

    /// <summary>
    /// Makes one empty slot per entry in the recipe's minimum states, in the same order, replacing
    /// the slots of any earlier card. With no recipe the list is empty and the craft button ends up
    /// disabled.
    /// </summary>
    private void ShowSlots()
    {
        craftSlotsLayout.DestroyChildren();
        craftSlots.Clear();
        var card = selectedCardInCollection!.Card;
        var states = CurrentRecipe?.SlotsMinStates ?? [];
        for (var index = 0; index < states.Count; index++)
        {
            var slot = craftSlotsLayout.Add(new CraftSlotPrefab(OnClickOnSlot));
            slot.SetBaseInfos(card, index, states[index]);
            slot.WipeCard(card.Name);
            craftSlots.Add(slot);
        }

        CheckRecipeValid();
    }

    /// <summary>
    /// The count test matters because TrueForAll is true for an empty list.
    /// </summary>
    private void CheckRecipeValid() => craftBtn.Interactable = craftSlots.Count > 0 && craftSlots.TrueForAll(slot => slot.IsValid);

    /// <summary>
    /// Moves the chosen card to the level that find returns. A null result, or a card absent from
    /// the collection records, leaves the selection and the slots untouched.
    /// </summary>
    private void MoveSelectedLevel(Func<Card, int, string, int?> find)
    {
        if (selectedCardInCollection is not { } selected || CollectionRecord(selected) is not { } record)
            return;

        if (find(record, selected.Level, selected.State) is not { } level)
            return;

        selectedCardInCollection = selected with { Level = level };
        selectedCardInRecipeUI.SetLevel(level);
        foreach (var slot in craftSlots)
            slot.WipeCard(selected.Card.Name);
        RefreshLevelButtons();
    }

    /// <summary>
    /// Uses the same two rules as the level buttons' handlers, so a button is enabled only when the
    /// rule finds a level to move to.
    /// </summary>
    private void RefreshLevelButtons()
    {
        var record = selectedCardInCollection is { } selected ? CollectionRecord(selected) : null;
        var (level, state) = (selectedCardInCollection?.Level ?? 0, selectedCardInCollection?.State ?? "");
        previousSelectedCardEvoBtn.Interactable = record is not null && CauldronRules.PreviousLevel(record, level, state) is not null;
        nextSelectedCardEvoBtn.Interactable =
            record is not null && CauldronRules.NextLevel(record, level, state, TolvikUtils.Timestamp) is not null;
    }

    private static Card? CollectionRecord(CardInCollection copy) => CardsDB.Instance.CollectionCards.GetValueOrDefault(copy.Card.ID);

    /// <summary>
    /// Exactly one of the three groups is left active. The style switcher goes away with the timer,
    /// since changing recipe has no place while a craft is shown.
    /// </summary>
    private void ShowMode(Node shown)
    {
        foreach (var group in (Node[])[selectedCardGroup, checkRecipeGroup, timerGroup])
            group.SetActive(group == shown);
        styleSwitcher.SetActive(shown != timerGroup);
    }

    private void WriteStyle(string name, bool isKnown)
    {
        styleText.Text = RichText.Escape(name);
        styleTextWhite.Text = RichText.Escape(name);
        styleTextWhite.Color = isKnown ? Color.White : CauldronRules.UnknownStyleColor;
    }

    private void WriteCraftableOnly() =>
        craftableOnlyText.Text = $"{T._("Craftable only")} : {T._(craftableOnly ? "Yes" : "No")}";

    private void DestroyPoolHolders() => cardsLayout.DestroyChildren();

    private void OpenEye() => MoveEye(0, EyeOpenHeight, Ease.InCubic, null);

    /// <summary>
    /// Animates the mask's height and hides the mask before calling then. A running animation is
    /// cancelled first so that two of them do not write the height at once, and the start height is
    /// set at once rather than on the tween's first step.
    /// </summary>
    private void MoveEye(float from, float to, Ease ease, Action? then)
    {
        eyeMaskGroup.SetActive(true);
        Tween.Cancel(eyeMaskRect);
        SetEye(from);
        Tween.Value(eyeMaskRect, from, to, EyeTime, SetEye).Eased(ease).Then(() =>
        {
            eyeMaskGroup.SetActive(false);
            then?.Invoke();
        });
    }

    private void SetEye(float height) => eyeMaskRect.SetSize(Axis.Y, height);

    /// <summary>Closes the workshop at once, from whichever step it is at.</summary>
    public void Close()
    {
        if (previewCardUI.Node.ActiveSelf)
            previewCardUI.HideAnimated();
        Tween.Cancel(cauldronImg);
        Tween.Cancel(eyeMaskRect);
        // Otherwise a waiting ShowCards could still fill the layout of a closed workshop.
        Tween.Cancel(ref poolTweenID);
        Coroutines.SecureStop(ref cauldronFloatingCr);
        cardsToUseMotionPopup.Node.SetActive(false);
        SetActive(false);
        DestroyPoolHolders();
        if (HomeView.Running is { } home)
        {
            SoundMng.Instance.PlayMusic("music_home_loop");
            home.RefreshCraftBounce();
        }
        else
        {
            SoundMng.Instance.StopMusic(shouldFade: true);
        }
    }
}
