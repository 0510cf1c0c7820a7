using Quellix.App;

namespace Quellix.Records;

/// <summary>The clans by name, headed by the pseudo-clan that stands for all of them, and their pictures.</summary>
public sealed class ClansMng : Component
{
    public static ClansMng Instance => Sole<ClansMng>();

    public static ClansMng? InstanceOrNull => SoleOrNull<ClansMng>();

    /// <summary>Empty outside a session.</summary>
    public List<Clan> Clans { get; private set; } = [];

    public void LoadClans(Action? cb) => ClansDB.Instance.GetAllClansData(records =>
    {
        if (GetClan(Clan.AllClansID) is null)
            Clans.Add(new Clan(Clan.AllClansID, T._("All clans")));
        Log.Info("Added first clan");
        records.ForEach(AddOrUpdate);
        Clans = [.. Clans.OrderBy(clan => clan.ID != Clan.AllClansID).ThenBy(clan => clan.Name, StringComparer.CurrentCulture)];
        cb?.Invoke();
    });

    /// <summary>A known clan is refilled in place, because cards and screens hold on to it.</summary>
    public void AddOrUpdate(Data record)
    {
        if (GetClan(record.Get<int>("id")) is { } known)
            known.SetData(record);
        else
            Clans.Add(new Clan(record));
    }

    public Clan? GetClan(int id) => Clans.Find(clan => clan.ID == id);

    public Clan? GetClan(string codename) => Clans.Find(clan => clan.GetCodename() == codename);

    public Picture? GetClanSpriteLow(Clan? clan, bool fromTeamBattle = false) => Find(clan, fromTeamBattle, "/logolow");

    public Picture? GetClanSprite(Clan? clan, bool fromTeamBattle = false) => Find(clan, fromTeamBattle, "/logo");

    public Picture? GetClanFullSprite(Clan? clan, bool fromTeamBattle = false) => Find(clan, fromTeamBattle, "/logofull");

    public Picture? GetClanFullSpriteLow(Clan? clan, bool fromTeamBattle = false) => Find(clan, fromTeamBattle, "/logofulllow");

    public Picture? GetClanQGSprite(Clan? clan) => Find(clan, fromTeamBattle: false, "/qg");

    private static Picture? Find(Clan? clan, bool fromTeamBattle, string suffix)
    {
        if (clan is null)
            return null;

        // In a team battle the pseudo-clan is an empty slot.
        var codename = fromTeamBattle && clan.ID == Clan.AllClansID ? "none" : clan.GetCodename();

        // The name comes from the server: it may name a clan's pictures, never another resource.
        return codename.Length > 0 && codename.All(char.IsLetterOrDigit) ? Resources.Pictures.Find("Clans/" + codename + suffix) : null;
    }
}
