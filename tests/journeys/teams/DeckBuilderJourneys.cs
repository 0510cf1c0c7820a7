using Quellix.App;
using Quellix.Collection;
using Quellix.Net;
using Quellix.Sandbox.Api;
using Quellix.Teams;
using Quellix.Teams.Deck;
using JsonList = System.Collections.Generic.List<object?>;
using JsonMap = System.Collections.Generic.Dictionary<string, object?>;

namespace Quellix.Journeys;

/// <summary>
/// The team deck builder over the home screen, on a team battle at its decks step. The team, the cards on offer and the
/// acceptance of the deck are the journey's own, so that the screen is seen on a known list.
/// </summary>
public sealed class DeckBuilderJourneys : Journey
{
    [Journey]
    public void TheTeamDeckBuilderBuildsAndSendsADeck()
    {
        this.ReachHome(PreparedAccount.Regular);

        // Offered as the server offers them: each card at its lowest level, which is not always the first.
        var cards = Offer(CardsDB.Instance.CollectionCards.Values.Take(40));
        var view = OpenOn(cards);
        Moment("grid");
        MovePointer(view.TimerText.Node.ScreenBounds.Center);
        this.AssertIdleFramesCostNothing(clock: view.TimerText);

        // A tap puts the card in, a second takes it out.
        var holder = view.Holders[0];
        Until(() => holder.SpawnedCard is not null);
        Click(holder.SpawnedCard!);
        Assert.Single(view.SelectedCards);
        Click(holder.SpawnedCard!);
        Assert.Empty(view.SelectedCards);

        var name = view.FilteredCards![^1].Name;
        Type(view.FiltersUI.SearchInputField, name[..4]);
        Pass(0.5f);
        Assert.All(view.FilteredCards!, card => Assert.Contains(name[..4], card.Name + card.GetEvo().GetCurrentAbility()?.Description
            + card.Clan?.GetCurrentBonus()?.Description, StringComparison.OrdinalIgnoreCase));
        Moment("searched");
        Type(view.FiltersUI.SearchInputField, "");
        Pass(0.5f);
        Assert.Equal(cards.Count, view.FilteredCards!.Count);

        Click("Filters");
        Pass(1);
        Click("sort by");
        Click("sort order");
        Assert.Equal(TeamBattleFiltersUI.SortByRarity, view.FiltersUI.SortByIndex);
        Assert.True(view.FiltersUI.SortByDesc);

        // The low handle taken to the top: its label alone is left.
        var track = Visible<RangeSlider>(view.FiltersUI)[0].Node.ScreenBounds;
        Drag(track.Min + new Vector2(4, track.Height / 2), track.Max + new Vector2(40, -track.Height / 2));
        Pass(0.5f);
        Assert.Equal((9, 9), view.FiltersUI.Power);
        Assert.Equal((90f, 0f), view.FiltersUI.PowerLabelWidths);
        Assert.All(view.FilteredCards!, card => Assert.Equal(9, card.GetEvo().Power));
        Moment("filters");
        view.FiltersUI.OnPower(1, 9);
        Press(Key.Escape);
        Pass(1);

        // A deck made whole rises by itself, so that its send button is in reach.
        Assert.False(view.DeckPanel.IsRaised);
        foreach (var card in view.FilteredCards!.Take(8))
            view.OnClickOnCard(card);
        Assert.True(view.DeckPanel.IsValid);
        Until(() => view.DeckPanel.IsRaised, what: "the whole deck risen");
        Assert.True(CanClick("send deck", view));
        Moment("deck raised");
        Assert.All(view.DeckPanel.Lines, line => Assert.False(line.IsMissing));
        LongPress(view.DeckPanel.Lines[^1]);
        this.UntilCardPopup("infos");
        Moment("card pop-up");
        Assert.False(CanClick("Owned") || CanClick("Market"));

        // The level the pop-up closes on becomes the line's, and the stars follow.
        var (line, stars) = (view.DeckPanel.Lines[^1], view.DeckPanel.StarsCount);
        var level = line.Card.Level;
        Click("next level");
        Pass(0.5f);
        Press(Key.Escape);
        Until(() => InfoCardView.Running is null);
        Assert.Equal(level + 1, line.Card.Level);
        Assert.Equal(stars + 1, view.DeckPanel.StarsCount);
        Assert.Contains(line.Card, view.SelectedCards);

        Click("clans");
        Pass(1);
        Moment("clans");
        Press(Key.Escape);
        Pass(1);

        var before = view.SelectedCards.ToList();
        Click("Automatic deck");
        Until(() => !API.IsProcessingRequests);
        Pass(0.5f);
        Assert.Single(Sandbox.Calls.Named("autodeck.generate"));
        Assert.NotEqual(before, view.SelectedCards);
        Assert.Equal(view.SelectedCards.Count, view.DeckPanel.Lines.Count);
        Moment("automatic deck");

        // Too many stars, or too few cards, and nothing can be sent; a line's tap takes its card out.
        Assert.Equal(view.DeckPanel.StarsCount <= TeamDeckPanel.MaxStars && view.DeckPanel.CardsCount == TeamDeckPanel.DeckSize,
            view.DeckPanel.SendButton.Interactable);
        while (view.DeckPanel.Lines.Count > 0)
        {
            Click(view.DeckPanel.Lines[^1]);
            Pass(0.3f);
        }

        Assert.Empty(view.SelectedCards);
        Assert.False(view.DeckPanel.SendButton.Interactable);
        foreach (var card in view.FilteredCards!.Take(TeamDeckPanel.DeckSize))
            view.OnClickOnCard(card);
        Assert.True(view.DeckPanel.SendButton.Interactable);

        Sandbox.Faults.Always("teambattles.deck", Fault.Body("{\"teambattles.deck\":{\"data\":{},\"errors\":[]}}"));
        Click("send deck");
        Until(() => !view.IsShown);
        Assert.Single(Sandbox.Calls.Named("teambattles.deck"));
    }

    [Journey(Size = "1280x720")]
    public void EveryCardOfTheCatalogueReadsInTheGridInEnglish() => ReadEveryCardOfTheCatalogue("en-US");

    [Journey(Size = "1280x720")]
    public void EveryCardOfTheCatalogueReadsInTheGridInGerman() => ReadEveryCardOfTheCatalogue("de-DE");

    // Each card at its lowest level, page by page, as a 1280 x 720 window draws it.
    private void ReadEveryCardOfTheCatalogue(string locale)
    {
        Platform.Locale = locale;
        this.ReachHome(PreparedAccount.Regular);
        var view = OpenOn(Offer(CardsDB.Instance.CollectionCards.Values));
        Moment("grid");
        this.AssertLegible(view);
        var perPage = TeamCardBrowser.DisplayedLines * TeamCardBrowser.ItemsPerLine;
        Assert.Equal((view.FilteredCards!.Count + perPage - 1) / perPage, this.AssertLegibleOnEveryPage(view.CardsScroll, view.NextBtn));
    }

    private static List<CardInDeck> Offer(IEnumerable<Card> cards) =>
        [.. cards.Select(card => new CardInDeck(new Data(new JsonMap { ["id"] = card.ID, ["level"] = card.LevelMin, ["state"] = "" })))];

    // The team, the cards on offer and the acceptance of the deck are the journey's own.
    private TeamBattleDeckBuilderView OpenOn(List<CardInDeck> cards)
    {
        var me = PlayerMng.Instance.Player.ID;
        var clans = cards.Select(card => card.ClanID).Distinct().Take(2).ToList();
        TeamBattleMng.Instance.UpdateTeam(new Data(new JsonMap
        {
            ["id"] = 5,
            ["manual_team"] = 1,
            ["TeamBattle"] = new JsonMap
            {
                ["id"] = 11,
                ["id_room"] = 1,
                ["step"] = 4,
                ["time_running"] = 0,
                ["time_step_max"] = 120,
                ["teams"] = new JsonList
                {
                    new JsonMap { ["id"] = 5, ["players"] = new JsonList { new JsonMap { ["id"] = me, ["picks"] = new JsonList { clans[0], 0 } } } },
                },
            },
        }));
        var view = TeamBattleDeckBuilderView.Instance!;
        var listed = string.Join(',', cards.Select(card => $"{{\"id\":{card.ID},\"level\":{card.Level},\"state\":\"\"}}"));
        Sandbox.Faults.Always("teambattles.charactersForClans", Fault.Body(
            $"{{\"teambattles.charactersForClans\":{{\"data\":{{\"charactersData\":[{listed}]}},\"errors\":[]}}}}"));
        view.Show();
        Pass(1);
        Until(() => view.FilteredCards is { Count: > 0 });
        Pass(2);
        return view;
    }
}
