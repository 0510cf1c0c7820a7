using System.Globalization;
using Quellix.App;
using Quellix.Content.Art;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>The city from above, with a pin on each clan's headquarters: all pins, none, or one clan's at a time.</summary>
public sealed partial class ZembraCityMapView : Component
{
    public const int AllPins = -2;
    public const int NoPin = -1;

    private const string PinPrefix = "Image-Pin-";
    private const float ScrollTime = 0.25f;

    private List<Clan> orderedClans = [];

    public static ZembraCityMapView? Instance => SoleOrNull<ZembraCityMapView>();

    /// <summary>All (−2), none (−1), or the index of the clan shown in name order.</summary>
    public int CurrentDisplayedClanPin { get; private set; } = AllPins;

    /// <param name="clanID">Other than 0, also opens that clan's pop-up.</param>
    public void Show(int clanID)
    {
        SoundMng.Instance.PlayAmbience("ambience_zembra_city_map", shouldFade: true);
        orderedClans = ClanPopupView.OrderedClans();
        CurrentDisplayedClanPin = AllPins;
        SetActive(true);
        PlacePins();
        RefreshCurrentPin();
        if (clanID != Clan.AllClansID)
            OnClanMapPinClick(clanID);
    }

    public void RefreshCurrentPin()
    {
        var index = CurrentDisplayedClanPin;
        currentClanText.Text = index switch
        {
            AllPins => T._("All"),
            NoPin => T._("None"),
            _ => RichText.Escape(orderedClans[index].Name),
        };
        foreach (var pin in pinsParent.Children)
        {
            var isShown = index == AllPins || (index >= 0 && IsPinOf(pin, orderedClans[index].ID));
            pin.SetActive(isShown);
            if (isShown && index >= 0)
                MoveMapToPin(pin);
        }

        previousClanButton.Interactable = index >= NoPin;
        nextClanButton.Interactable = index < orderedClans.Count - 1;
    }

    public void OnPreviousClanPin()
    {
        if (CurrentDisplayedClanPin <= AllPins)
            return;

        CurrentDisplayedClanPin--;
        RefreshCurrentPin();
    }

    public void OnNextClanPin()
    {
        if (CurrentDisplayedClanPin >= orderedClans.Count - 1)
            return;

        CurrentDisplayedClanPin++;
        RefreshCurrentPin();
    }

    /// <summary>A pin whose clan is not loaded opens nothing.</summary>
    public void OnClanMapPinClick(int clanID)
    {
        if (ClansMng.InstanceOrNull?.GetClan(clanID) is { } clan && clan.ID != Clan.AllClansID)
            ClanPopupView.Instance?.ShowClan(clan, fromMap: true);
    }

    public Node? GetClanPin(Clan clan) => pinsParent.Children.FirstOrDefault(pin => IsPinOf(pin, clan.ID));

    public void MoveMapToPin(Node pin)
    {
        var target = TolvikUtils.GetContentSnapPosTo(mapScroll, pin);
        var content = mapScroll.Content;
        Tween.Cancel(content);
        Tween.Of(content, () => content.AnchoredPosition, target, ScrollTime, at => content.AnchoredPosition = at).Eased(Ease.InOutQuad);
    }

    public void Hide()
    {
        SoundMng.Instance.StopAmbience(shouldFade: true);
        SoundMng.Instance.StopWeather(shouldFade: true);
        SetActive(false);
    }

    // With the dash after the id, clan 1 does not take the pins of clans 10 to 19.
    private static bool IsPinOf(Node pin, int clanID) => pin.Name.Contains(PinName(clanID));

    private static string PinName(int clanID) => PinPrefix + clanID.ToString(CultureInfo.InvariantCulture) + "-";

    // Each clan keeps its district: the places go by rank of id, not by name.
    private void PlacePins()
    {
        var byID = orderedClans.OrderBy(clan => clan.ID).ToList();
        if (pinsParent.Children.Count == byID.Count && byID.TrueForAll(clan => GetClanPin(clan) is not null))
            return;

        pinsParent.DestroyChildren();
        foreach (var (rank, clan) in byID.Index())
        {
            var place = CityMap.PinPlace(rank);
            pinsParent.Add(Pin(clan).At(Anchor.TopLeft, place.X, -place.Y));
        }
    }
}
