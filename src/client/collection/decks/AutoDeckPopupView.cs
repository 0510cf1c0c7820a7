/*
 * Drives the automatic deck popup through three steps. Show loads the rooms and enters
 * OnFirstStep; OnRoomSelected stores the room and enters OnSecondStep, which asks the server for
 * that room's clans and limits; OnGenerate sends the choice and its answer leads to OnThirdStep.
 * OnSaveDeck then hands CardsGenerated to the deck builder. selectedRoom, selectedClans and the
 * two limits carry state between steps, and ShowStep decides what is visible. After any change to
 * the chips or the selection, RefreshSelectedClans must run to bring the marks and the Generate
 * button up to date.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>
/// Lets the server build a deck from the player's cards: a room, then the clans, then the result, which replaces the
/// cards of the deck being edited. Nothing reaches the server until the player saves that deck.
/// </summary>
public sealed partial class AutoDeckPopupView : Component
{
    /// <summary>However many the server allows.</summary>
    private const int MostClans = 8;
    private const float GeneratedScale = 1.15f;

    /// <summary>
    /// Modes left out of the room list by OnFirstStep.
    /// </summary>
    private static readonly long[] ModesWithoutAutoDeck = [ModesConfig.RIFT, ModesConfig.TUTORIAL, ModesConfig.EVENTS, ModesConfig.COLISEUM];

    /// <summary>
    /// Parallel to the options of roomsModal, shifted by one: option 0 is the "Select a room"
    /// entry, so option 3 is rooms[2].
    /// </summary>
    private readonly List<Room> rooms = [];
    private readonly List<ClanSelectorWithInfosPrefab> clanSelectors = [];
    /// <summary>
    /// Survives a return from the result to the clan step, so the player can adjust the choice;
    /// OnFirstStep empties it.
    /// </summary>
    private readonly List<Clan> selectedClans = [];
    /// <summary>
    /// Both limits come with the clan list of a room and stay 0 until the first answer.
    /// </summary>
    private int maxClansSelected;
    private int nbMinCharacters;
    private Room? selectedRoom;

    public static AutoDeckPopupView? Instance => SoleOrNull<AutoDeckPopupView>();

    /// <summary>
    /// Replaced whole by each answer to OnGenerate. Going back a step does not empty it.
    /// </summary>
    public List<CardInDeck> CardsGenerated { get; private set; } = [];

    public IReadOnlyList<Clan> SelectedClans => selectedClans;

    public bool IsShown => motionPopup.IsShown;

    public bool CanGenerate => generateBtn.Interactable;

    /// <summary>The clans offered for the chosen room, in the server's order.</summary>
    public IReadOnlyList<Node> ClanChips => clansSelectionLayout.Content.Children;

    private static DeckbuilderUI? Builder => DeckbuilderUI.Instance;

    /// <summary>
    /// Needs HomeScene; elsewhere it logs an error and opens nothing.
    /// </summary>
    public void Show(Room? room)
    {
        if (HomeScene.Instance is null)
        {
            Log.Error("Using Autodeck outside HomeScene is not supported, need CollectionView");
            return;
        }

        // The popup opens inside the callback because OnFirstStep reads BattleRules, which must be
        // loaded by then.
        BattleRulesMng.Instance.LoadRooms(() =>
        {
            motionPopup.Show();
            OnFirstStep(room);
        });
    }

    public void Hide() => motionPopup.Hide();

    public void OnBack() => Hide();

    public void OnFirstStep(Room? room)
    {
        EnsureEditing();
        ShowStep(clans: false, result: false);
        selectedClans.Clear();
        rooms.Clear();
        foreach (var mode in BattleRulesMng.Instance.BattleRules)
        {
            // Each remaining mode offers its first room only, and a mode without rooms is passed
            // over because rooms[0] would throw.
            if (!ModesWithoutAutoDeck.Contains(mode.ID) && mode.Rooms.Count > 0)
                rooms.Add(mode.Rooms[0]);
        }

        roomsModal.ClearOptions();
        roomsModal.AddOption(T._("Select a room"));
        roomsModal.AddOptions(rooms.Select(option => option.Name));
        // Matched by battle rule, not by room id, since the list may hold a different room of the
        // same mode. No match gives -1, and the + 1 below turns that into option 0.
        var shown = room is null ? -1 : rooms.FindIndex(option => option.IDBattleRule == room.IDBattleRule);
        roomsModal.CurrentIndex = shown + 1;
    }

    public void OnRoomSelected(int index)
    {
        if (index <= 0)
        {
            OnFirstStep(null);
            return;
        }

        selectedRoom = rooms[index - 1];
        OnSecondStep();
    }

    /// <summary>
    /// Needs selectedRoom to be set. The old chips go before the request is sent, so those of
    /// another room are not on offer during the wait.
    /// </summary>
    public void OnSecondStep()
    {
        EnsureEditing();
        ShowStep(clans: true, result: false);
        ClearClanSelectors();
        var room = selectedRoom!;
        API.DoSingleApiCall(new APICall("autodeck.clans", new JsonMap { ["roomID"] = room.ID }, (data, errors) =>
        {
            // The player may have picked another room while this request was under way; its late
            // answer must not fill the grid or overwrite the limits.
            if (errors?.HasErrors() == true || !ReferenceEquals(room, selectedRoom))
                return;

            maxClansSelected = data.Get<int>("maxClansSelected");
            nbMinCharacters = data.Get<int>("nbMinCharacters");
            foreach (var entry in data.GetRecords("Clans", entry => entry))
            {
                // A clan that ClansMng does not know gets no chip, and so cannot be chosen.
                if (ClansMng.Instance.GetClan(entry.Get<int>("id")) is not { } clan)
                    continue;

                var chip = clansSelectionLayout.Content.Add(new ClanSelectorWithInfosPrefab());
                chip.SetClan(clan, OnSelectClan, false, entry.Get<int>("nbCompatibleChars"));
                clanSelectors.Add(chip);
            }

            // Clans chosen for another room could neither be seen nor unchosen here.
            selectedClans.RemoveAll(chosen => !clanSelectors.Exists(chip => chip.Clan.ID == chosen.ID));
            RefreshSelectedClans();
        }));
    }

    /// <summary>
    /// Toggles the clan. The cap here is MostClans, not the room's own limit: if the room allows 4,
    /// a fifth clan is still added, but RefreshSelectedClans then disables Generate until one is
    /// removed.
    /// </summary>
    public void OnSelectClan(Clan clan)
    {
        if (IsClanSelected(clan))
            selectedClans.RemoveAll(chosen => chosen.ID == clan.ID);
        else if (selectedClans.Count < MostClans)
            selectedClans.Add(clan);
        else
            return;

        RefreshSelectedClans();
    }

    public bool IsClanSelected(Clan clan) => selectedClans.Exists(chosen => chosen.ID == clan.ID);

    /// <summary>
    /// Counts through the chips rather than selectedClans, because each chip holds its clan's
    /// number of compatible characters.
    /// </summary>
    public void RefreshSelectedClans()
    {
        var (count, cards) = (0, 0);
        foreach (var chip in clanSelectors)
        {
            var isChosen = IsClanSelected(chip.Clan);
            chip.SetSelected(isChosen);
            if (!isChosen)
                continue;

            count++;
            // The clans "leader" and "oculus" count as one card however many are compatible. With
            // a minimum of 8, "leader" with 5 and another clan with 7 give 1 + 7 = 8, just enough.
            cards += chip.Clan.GetCodename() is "leader" or "oculus" ? 1 : chip.CompatibleCharacters;
        }

        generateBtn.Interactable = count >= 1 && count <= maxClansSelected && cards >= nbMinCharacters;
    }

    /// <summary>
    /// The nodes and the list go together; otherwise RefreshSelectedClans would call SetSelected on
    /// destroyed chips.
    /// </summary>
    public void ClearClanSelectors()
    {
        clansSelectionLayout.Content.DestroyChildren();
        clanSelectors.Clear();
    }

    /// <summary>
    /// Needs selectedRoom, which OnRoomSelected sets before the Generate button comes into view.
    /// Cards of an earlier result are cleared only when the new answer arrives.
    /// </summary>
    public void OnGenerate()
    {
        var parameters = new JsonMap
        {
            ["roomID"] = selectedRoom!.ID,
            ["selectedClansIDs"] = selectedClans.ConvertAll(clan => (object?)clan.ID),
        };
        API.Send("autodeck.generate", parameters, data =>
        {
            CardsGenerated = data.GetRecords("Characters", card => new CardInDeck(card));
            OnThirdStep();
            ClearCards();
            foreach (var card in CardsGenerated)
            {
                var shown = generatedDeckLayout.Content.Add(new CardUIPrefab(GeneratedCardWidth * GeneratedScale));
                shown.SetCard(card, card.Level, card.State);
            }
        });
    }

    public void OnThirdStep()
    {
        ShowStep(clans: false, result: true);
        clansSelectedRecapText.Text = string.Join(", ", selectedClans.Select(clan => RichText.Escape(clan.Name)));
    }

    public void ClearCards() => generatedDeckLayout.Content.DestroyChildren();

    /// <summary>With no deck open, the result goes into a new one rather than nowhere.</summary>
    public void OnSaveDeck()
    {
        // Without a deck builder nothing is replaced, and the popup still closes.
        if (Builder is { } builder)
        {
            if (!builder.IsEditingDeck())
                builder.OnNewDeckClicked();
            builder.ReplaceCardsToSelectedDeck(CardsGenerated);
        }

        Hide();
    }

    /// <summary>
    /// Does nothing when there is no builder or a deck is already being edited.
    /// </summary>
    private static void EnsureEditing()
    {
        if (Builder is { } builder && !builder.IsEditingDeck())
            builder.EditCurrentDeck();
    }

    /// <summary>
    /// The first step passes false twice, leaving just the room picker; the second passes clans,
    /// the third result.
    /// </summary>
    private void ShowStep(bool clans, bool result)
    {
        // Stays on in the third step too, above the recap of the chosen clans.
        clanSelectInstruction.SetActive(clans || result);
        clansSelectedRecap.SetActive(result);
        clansSelectionScrollView.SetActive(clans);
        generateBtn.SetActive(clans);
        generatedDeckInstruction.SetActive(result);
        generatedDeckScrollView.SetActive(result);
        stepThreeButtons.SetActive(result);
    }
}
