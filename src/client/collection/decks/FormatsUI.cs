/*
 * Browses the deck formats and applies the chosen one, once pinned, to the rest of the collection.
 * The formats are loaded when the panel is first enabled or when a deck is opened for editing,
 * with "None" inserted in front. currentFormatIndex picks the format that the panel, the filter
 * button, the banner and the grid all read through CurrentDeckFormat. Browsing and pinning change
 * that shared state first and then refresh each of those views. The edited deck comes from
 * DeckbuilderUI, which calls RefreshPinnedFormat back whenever its cards change.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>
/// The formats panel: the server's formats one at a time after "None", each rule coloured by the edited deck. A pinned
/// format stays on the collection screen, narrows its grid and marks the decks that break it.
/// </summary>
public sealed partial class FormatsUI : Component
{
    // Kept in English, so that it follows the language wherever it is shown.
    private const string NoFormatName = "None";

    private static readonly Color Broken = new(1, 0, 0);

    /// <summary>
    /// Null until the first answer; after that it holds at least the "None" entry at index 0.
    /// </summary>
    private List<DeckFormat>? formats;
    private int currentFormatIndex;

    public static FormatsUI? Instance => SoleOrNull<FormatsUI>();

    public bool PinFormat { get; private set; }

    /// <summary>
    /// Null while nothing is loaded, so callers have to test it.
    /// </summary>
    public DeckFormat? CurrentDeckFormat => formats?.ElementAtOrDefault(currentFormatIndex);

    private static DeckbuilderUI? Builder => DeckbuilderUI.Instance;

    /// <summary>
    /// The first entry is recognised by object and not by name, so a server format that is also
    /// called "None" keeps its own text.
    /// </summary>
    private string NameOf(DeckFormat format) => ReferenceEquals(format, formats?[0]) ? T._(NoFormatName) : RichText.Escape(format.Name);

    private static bool IsEditing => Builder?.IsEditingDeck() == true;

    private static CollectionView? Screen => CollectionView.Instance;

    public void Show() => motionPopup.Show();

    public void OnBack() => motionPopup.Hide();

    public void ReloadDecksFormats()
    {
        // While the panel is closed its controls are left alone; OnEnable calls Refresh at the
        // next opening.
        if (Node.ActiveInTree)
        {
            selectedFormatNameText.Text = T._("Loading...");
            ClearCriterias();
            criteriasLoader.SetActive(true);
        }

        CollectionHandler.GetAllDeckFormats(loaded =>
        {
            formats = loaded;
            formats.Insert(0, new DeckFormat(NoFormatName, valid: true));
            // The index survives a reload unless the new list is too short: index 4 with 4 entries
            // goes back to 0, "None".
            if (currentFormatIndex >= formats.Count)
                currentFormatIndex = 0;
            if (Node.ActiveInTree)
            {
                Refresh();
                criteriasLoader.SetActive(false);
            }

            // The filter button is on the collection screen, so it is updated even when this panel
            // is closed.
            RefreshFilterButton();
        });
    }

    public void Refresh()
    {
        if (CurrentDeckFormat is not { } format)
            return;

        selectedFormatNameText.Text = NameOf(format);
        ClearCriterias();
        if (format.Criterias.Count == 0)
        {
            AddLine(T._("No rules"), null);
        }
        else
        {
            if (Builder?.HasUnsavedChanges() == true)
                AddLine(T._("Warning : Your deck has unsaved changes, deck must be saved to refresh valid criterias"), Broken);
            // Without a deck being edited there is nothing to judge, and the rules keep the muted
            // colour.
            foreach (var rule in format.Criterias)
                AddLine(RichText.Escape(rule.Description), IsEditing ? Colour(rule.IsDeckGood(Builder!.GetEditingDeck())) : null);
        }

        criteriasLayout.ScrollTo(Vector2.Zero);
        criteriasLayout.ScrollTo(Vector2.Zero);
        pinOnBtn.SetActive(PinFormat);
        pinOffBtn.SetActive(!PinFormat);
    }

    public void RefreshFilterButton()
    {
        if (Screen?.FiltersUI is not { } filters)
            return;

        var format = CurrentDeckFormat;
        filters.FormatsButtonText.Text = format is null ? T._(NoFormatName) : NameOf(format);
        // This shows the format's own Valid flag, not a fresh check of the rules. Both marks are
        // off when no deck is being edited.
        filters.FormatValidImg.SetActive(IsEditing && format is { Valid: true });
        filters.FormatInvalidImg.SetActive(IsEditing && format is { Valid: false });
    }

    /// <summary>Each opening of the collection starts from "None"; a pin stays.</summary>
    public void ResetFilterButton()
    {
        // The index is reset before the test, so that it happens even when the screen has no
        // filters yet.
        currentFormatIndex = 0;
        if (Screen?.FiltersUI is not { } filters)
            return;

        filters.FormatsButtonText.Text = T._(NoFormatName);
        filters.FormatValidImg.SetActive(false);
        filters.FormatInvalidImg.SetActive(false);
    }

    public void OnPreviousFormat() => Browse(-1);

    public void OnNextFormat() => Browse(1);

    public void OnPinFormat()
    {
        PinFormat = !PinFormat;
        pinOnBtn.SetActive(PinFormat);
        pinOffBtn.SetActive(!PinFormat);
        RefreshPinnedFormat();
        // RefreshPinnedFormat returns early once the pin is off, so the marks it left on the deck
        // lines are cleared here.
        if (!PinFormat)
            HideFormatCheckerFromDecks();
        Screen?.ApplyFiltersAndShowCards();
    }

    /// <summary>The pinned format's banner, and its verdict on the edited deck or on each deck of the list.</summary>
    public void RefreshPinnedFormat()
    {
        // The banner is switched before the early return, because that is what hides it after
        // unpinning.
        Screen?.PinnedFormatGroup.SetActive(PinFormat && CurrentDeckFormat is not null);
        if (!PinFormat || CurrentDeckFormat is not { } format)
            return;

        if (Screen?.PinnedFormatNameText is { } name)
        {
            name.Text = NameOf(format);
            // A single broken rule colours the name; a format without rules, such as "None", never
            // does.
            name.Color = IsEditing && format.Criterias.Exists(rule => !rule.IsDeckGood(Builder!.GetEditingDeck())) ? Broken : Palette.Paper;
        }

        // The marks on the deck lines belong to the list, which is judged only when no deck is
        // being edited.
        if (IsEditing)
            return;
        if (Builder is { AreDecksLoaded: true } builder)
        {
            foreach (var line in builder.DeckSelectionLayout.GetAllInChildren<DeckLinePrefab>())
                line.CheckCriterias(format.Criterias);
        }
    }

    public void HideFormatCheckerFromDecks()
    {
        if (Builder is not { } builder)
            return;

        foreach (var line in builder.DeckSelectionLayout.GetAllInChildren<DeckLinePrefab>())
            line.HideFormatChecker();
    }

    /// <summary>Narrows the grid's entries in place by the pinned format's rules.</summary>
    public void FilterCardsByCriteria(List<CardInCollection> filteredCards)
    {
        if (!PinFormat || CurrentDeckFormat is not { } format)
            return;

        // The rules run one after the other on the same list, so each sees only what the earlier
        // ones left. "None" has no rules and leaves the list as it is.
        foreach (var rule in format.Criterias)
            rule.FilterCards(filteredCards);
    }

    public void ClearCriterias() => criteriasLayout.Content.DestroyChildren();

    protected override void OnEnable()
    {
        // The formats are requested once here; later openings redraw, since the edited deck may
        // have changed in the meantime.
        if (formats is null)
            ReloadDecksFormats();
        else
            Refresh();
    }

    private static Color Colour(bool holds) => holds ? Palette.Paper : Broken;

    private void Browse(int step)
    {
        if (formats is not { Count: > 0 })
            return;

        // Adding Count keeps the sum from going negative, as % in C# keeps the sign. With 4
        // formats, going back from 0 gives (0 - 1 + 4) % 4 = 3, and going on from 3 gives 8 % 4 =
        // 0.
        currentFormatIndex = (currentFormatIndex + step + formats.Count) % formats.Count;
        Refresh();
        RefreshFilterButton();
        RefreshPinnedFormat();
        // Only a pinned format narrows the grid, so plain browsing does not filter it again.
        if (PinFormat)
            Screen?.ApplyFiltersAndShowCards();
    }

    /// <summary>
    /// A null colour stands for a line without a verdict and falls back to the muted one.
    /// </summary>
    private void AddLine(string text, Color? color) =>
        criteriasLayout.Content.Add(Ui.Paragraph(TypeSize.Body).Set(line => line.Text = text)
            .Colored(color ?? Palette.Muted).Named("rule"));
}
