/*
 * Holds what the server tells of one player and derives from it what screens show, such as the
 * name, the best frame and whether this is the player logged in. Marked properties are filled by
 * the base class; SetSpecificData builds the nested records, the frame list and the tutorial's
 * state. Name and CertificationLevel look at other properties when they are read, so the order in
 * which those keys arrive does not matter. The Old properties stay behind the current ones until a
 * Sync method or new data moves them.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Records;

/// <summary>A player's profile: our own, an opponent's, a seller's or an artist's.</summary>
public class Player(Data? data) : ServerObject(data)
{
    public const string NoFrame = "none";
    public const string BestFrame = "best";

    private const string VeteranFrame = "lvl1000";
    private const int VeteranFrameLevel = 1000;
    private const int HighestNumberedSerial = 10;

    /// <summary>The avatar frames that a grade or a level unlocks.</summary>
    public static readonly IReadOnlyList<string> AVAILABLE_FRAMES =
    [
        "divinity", "eternal", "supreme", "absolute", "ultimate", "overlord", "transcendant", "cosmic", "infinite", "immortal",
        VeteranFrame,
    ];

    /// <summary>Stands in for a player who is not known yet.</summary>
    public Player(bool hidden)
        : this(null) => Name = "???";

    [Key("id")] public int ID { get; protected set; }
    /// <summary>
    /// While IsNPC holds, reads give NPCName, even when that is empty; the assigned name is kept
    /// underneath.
    /// </summary>
    [Key("name")] public string Name { get => IsNPC ? NPCName : field; protected set; } = "";
    [Key("grade")] public string Grade { get; protected set; } = "";
    [Key("level")] public int LevelNumber { get; protected set; }
    [Key("didevir")] public long Didevir { get; protected set; }
    [Key("credits")] public long Credits { get; set; }
    [Key("pictureURL")] public string PictureURL { get; protected set; } = "";
    [Key("VOVLeague")] public int VOVleague { get; protected set; }
    [Key("currentLevelPoints")] public int CurrentLevelPoints { get; protected set; }
    [Key("nextLevelPoints")] public int NextLevelPoints { get; protected set; }
    [Key("email")] public string Email { get; set; } = "";
    [Key("isPasswordSet")] public bool IsPasswordSet { get; protected set; }
    [Key("isConfirmed")] public bool IsConfirmed { get; protected set; }
    [Key("number")] public string Number { get; set; } = "";
    [Key("bio")] public string Bio { get; set; } = "";
    [Key("isNPC")] public bool IsNPC { get; protected set; }
    [Key("npcName")] public string NPCName { get; protected set; } = "";

    /// <summary>The name as it is shown: a computer player's, such as a Dojo teacher's, is a text of the game, translated where the catalogue has it.</summary>
    public string ShownName => IsNPC ? TranslationMng.Instance.GetTranslatedText(Name) : Name;
    [Key("isTutorialDone")] public bool IsTutorialDone { get; protected set; }
    [Key("battlePoints")] public long BattlePoints { get; protected set; }
    [Key("following")] public bool Following { get; set; }
    [Key("followed")] public bool Followed { get; set; }
    [Key("status")] public string Status { get; protected set; } = "";
    [Key("isArtist")] public bool IsArtist { get; protected set; }
    [Key("isContentCreator")] public bool IsContentCreator { get; protected set; }
    [Key("maxDecks")] public int MaxDecks { get; protected set; }
    [Key("country")] public string Country { get; protected set; } = "";
    [Key("available")] public bool IsAvailable { get; set; }
    [Key("avatarFrame")] public string AvatarFrame { get; protected set; } = NoFrame;
    [Key("showMorvaneniversaryPopup")] public bool ShowMorvaneniversaryPopup { get; set; }

    // What the player last saw, so that screens can animate from there.
    [Key("oldXP")] public int OldXP { get; protected set; }
    [Key("oldXPMax")] public int OldXPMax { get; protected set; }
    [Key("oldLevel")] public int OldLevel { get; protected set; }
    [Key("oldGrade")] public string OldGrade { get; protected set; } = "";
    [Key("oldVOVLeague")] public int OldVOVLeague { get; protected set; }

    [Key("certificationLevel")]
    public int CertificationLevel
    {
        // These statuses win over the number sent, whichever key came first: a sent 2 reads as 5
        // for an admin, and as 2 for a status not listed.
        get => Status switch
        {
            "topplayer" => 3,
            "moderator" => 4,
            "admin" => 5,
            _ => field,
        };
        protected set;
    }

    public Club? Club { get; protected set; }
    public XPReserve? XPReserve { get; protected set; }
    public HallOfFame? HallOfFame { get; protected set; }
    public List<ImmortalCertificate> ImmortalCertificates { get; set; } = [];

    /// <summary>Always offers <see cref="BestFrame"/>.</summary>
    public List<string> AvailableAvatarFrames { get; private set; } = [BestFrame];

    /// <summary>The id of the player who is logged in; 0 when nobody is.</summary>
    public static int LocalID => PlayerMng.InstanceOrNull?.PlayerOrNull?.ID ?? 0;

    public bool IsLocal => IsLocalID(ID);

    public string DisplayedLevel => TolvikText.ToDisplayedLevel(LevelNumber);

    public bool Has2FA => !string.IsNullOrEmpty(Number);

    /// <summary>
    /// A player not known yet has id 0, and LocalID is 0 when nobody is logged in; without the
    /// first test the two would match.
    /// </summary>
    public static bool IsLocalID(long id) => id != 0 && id == LocalID;

    /// <summary>A shallow copy: nested records and lists are shared.</summary>
    public virtual Player Clone() => (Player)MemberwiseClone();

    /// <summary>
    /// Removes the difference that screens animate, so it belongs after the animation.
    /// </summary>
    public void SyncXpAndLevel() => (OldXP, OldXPMax, OldLevel) = (CurrentLevelPoints, NextLevelPoints, LevelNumber);

    public void SyncGrade() => OldGrade = Grade;

    public void SyncLeague() => OldVOVLeague = VOVleague;

    /// <summary>The lowest serial that the player holds of an immortal card if it is one of the first ten, else 0.</summary>
    public int GetMinNumberCertificateForCard(int cardID)
    {
        // The cast to int? makes Min give null for a card without certificates, where a plain int
        // would throw; null then fails the range test and gives 0. Serials 4 and 27 give 4, while
        // 12 and 27 give 0.
        var lowest = ImmortalCertificates.Where(owned => owned.CharacterID == cardID).Min(owned => (int?)owned.Serial);
        return lowest is >= 1 and <= HighestNumberedSerial ? lowest.Value : 0;
    }

    public string GetBestFrame()
    {
        // The invariant culture keeps the match independent of the device's language: Turkish
        // rules would turn the capital of "Infinite" into a dotless i.
        var gradeFrame = Grade.ToLowerInvariant();
        if (AVAILABLE_FRAMES.Contains(gradeFrame))
            return gradeFrame;

        // Reached only when the grade has no frame: level 1200 then gives "lvl1000" and level 999
        // gives "none", while the grade "Cosmic" gives "cosmic" at either.
        return LevelNumber >= VeteranFrameLevel ? VeteranFrame : NoFrame;
    }

    /// <summary>
    /// A subclass that overrides this must call it, or the nested records stay unfilled. A new
    /// record replaces the earlier one instead of updating it, so keys left out of a later answer
    /// fall back to their defaults.
    /// </summary>
    protected override void SetSpecificData(string key, object? value)
    {
        switch (key)
        {
            case "Club":
                Club = new Club(new Data(value));
                break;
            case "Tutorial":
                SetTutorial(new Data(value));
                break;
            // Without a vov entry that has a league, VOVleague stays as it was. The key
            // "VOVLeague" fills the same property, so the later of the two wins.
            case "rankings" when new Data(value).FindData("vov") is { } vov && vov.Exist("league"):
                VOVleague = Raw.Int(vov.Get("league"));
                break;
            case "XPReserve":
                XPReserve = new XPReserve(new Data(value));
                break;
            case "hallsOfFame":
                HallOfFame = new HallOfFame(new Data(value));
                break;
            case "availableAvatarFrames":
                var frames = Raw.List(value, Raw.Text);
                AvailableAvatarFrames = frames.Contains(BestFrame) ? frames : [BestFrame, .. frames];
                break;
        }
    }

    private void SetTutorial(Data tutorial)
    {
        // The Tutorial key alone makes the player an NPC, which also switches Name to NPCName.
        IsNPC = true;
        // Only the keys present are applied, so a partial answer keeps the earlier values.
        if (tutorial.Exist("isTutorialDone"))
            IsTutorialDone = tutorial.Get<bool?>("isTutorialDone") ?? false;
        if (tutorial.Exist("name"))
            NPCName = tutorial.GetText("name");
    }
}
