namespace Quellix.Collection;

/// <summary>The row above a card grid: the clan on show with its arrows, the search field and the filters button.</summary>
/// <param name="extras">Any further controls, at the row's end.</param>
public sealed partial class ClanBar(
    Action onPrevious, Action onClans, Action onNext, TextField search, Action onFilters, params Element[] extras) : Component
{
    public Label ClanNameText => clanNameText;

    public void Show(Clan? clan)
    {
        clanImg.Picture = ClansMng.Instance.GetClanSpriteLow(clan);
        clanNameText.Text = RichText.Escape(clan?.Name ?? "");
    }
}
