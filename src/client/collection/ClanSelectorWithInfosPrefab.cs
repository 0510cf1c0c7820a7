using Quellix.App;

namespace Quellix.Collection;

/// <summary>A clan's chip with its name, its bonus and the clans it plays well with, for the choice of clans.</summary>
public sealed partial class ClanSelectorWithInfosPrefab : ClanChip
{
    /// <summary>The partners' emblems in a line, or a note that there are none.</summary>
    public static string SynergyText(Clan clan) => clan.Strategy is { BestPlayedWith: { Count: > 0 } partners }
        ? T._("synergize well with") + "\n<size=48>" + string.Concat(partners.Select(id => $"<sprite name=\"{id}\">"))
        : T._("no synergy");

    protected override void Refresh()
    {
        button.Node.Name = Clan.Name;
        selectedBorder.SetActive(IsCurrentlySelected);
        selectedBg.SetActive(IsCurrentlySelected);
        clanIcon.Picture = ClansMng.Instance.GetClanSpriteLow(Clan);
        clanCounterText.Text = ClanSelectorPrefab.CounterText(Clan, CompatibleCharacters);
        nameText.Text = RichText.Escape(Clan.Name);
        bonusText.Text = $"{T._("Bonus")} : <color=\"white\">{Clan.Bonus?.Description}</color>";
        synergyText.Text = SynergyText(Clan);
    }
}
