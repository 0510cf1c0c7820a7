namespace Quellix.Records;

/// <summary>One level of a card: its figures, abilities and pictures. "ILE" pictures are those of the immortal edition.</summary>
public sealed class CardEvo : ServerObject
{
    /// <summary>The only level of a hidden card.</summary>
    public CardEvo(bool hidden) => Level = 1;

    /// <summary>From a server answer, whose own "level" wins.</summary>
    public CardEvo(int level, Data data)
    {
        Level = level;
        SetData(data);
    }

    /// <summary>From a stored card definition. Throws when a key is missing.</summary>
    public CardEvo(int level, JsonMap stored)
    {
        Level = level;
        HDPictureURL = Definition.Text(stored, "HDURL");
        HDPictureURLNight = Definition.Text(stored, "nightHDURL");
        NormalPictureURL = Definition.Text(stored, "normalURL");
        NormalPictureURLNight = Definition.Text(stored, "nightNormalURL");
        ILEHDPictureURL = Definition.Text(stored, "ILEHDURL");
        ILEHDPictureURLNight = Definition.Text(stored, "nightILEHDURL");
        ILENormalPictureURL = Definition.Text(stored, "ILENormalURL");
        ILENormalPictureURLNight = Definition.Text(stored, "nightILENormalURL");
        RiftPower = Raw.Int(stored["riftPower"]);
        Power = Raw.Int(stored["power"]);
        Damages = Raw.Int(stored["damage"]);
        Ability = ReadStoredAbility(stored["ability"]) ?? Ability.None();
        NightAbility = ReadStoredAbility(stored["nightAbility"]);
    }

    private CardEvo()
    {
    }

    [Key("level")] public int Level { get; private set; }
    [Key("power")] public int Power { get; private set; }
    [Key("riftPower")] public int RiftPower { get; private set; }
    [Key("damage")] public int Damages { get; private set; }
    [Key("HDURL")] public string HDPictureURL { get; private set; } = "";
    [Key("nightHDURL")] public string HDPictureURLNight { get; private set; } = "";
    [Key("normalURL")] public string NormalPictureURL { get; private set; } = "";
    [Key("nightNormalURL")] public string NormalPictureURLNight { get; private set; } = "";
    [Key("ILEHDURL")] public string ILEHDPictureURL { get; private set; } = "";
    [Key("nightILEHDURL")] public string ILEHDPictureURLNight { get; private set; } = "";
    [Key("ILENormalURL")] public string ILENormalPictureURL { get; private set; } = "";
    [Key("nightILENormalURL")] public string ILENormalPictureURLNight { get; private set; } = "";

    /// <summary>Null on a hidden card.</summary>
    public Ability? Ability { get; private set; }

    public Ability? NightAbility { get; private set; }

    /// <summary>Stands in for a level that a card does not have, or whose definition has not arrived yet.</summary>
    public static CardEvo Placeholder(int level) =>
        new() { Level = level, Power = 1, RiftPower = 1, Damages = 1, Ability = Ability.None() };

    public Ability? GetCurrentAbility() => Ability.InForce(Ability, NightAbility);

    /// <summary>A card without a night picture keeps its day picture.</summary>
    public string GetPictureURL(bool immortal, bool hd, bool night)
    {
        var (byDay, byNight) = (immortal, hd) switch
        {
            (false, false) => (NormalPictureURL, NormalPictureURLNight),
            (false, true) => (HDPictureURL, HDPictureURLNight),
            (true, false) => (ILENormalPictureURL, ILENormalPictureURLNight),
            (true, true) => (ILEHDPictureURL, ILEHDPictureURLNight),
        };
        return night && byNight != "" ? byNight : byDay;
    }

    protected override void SetSpecificData(string key, object? value)
    {
        if (key == "ability")
            Ability = new Ability(new Data(value), bonus: false);
        else if (key == "nightAbility")
            NightAbility = value is JsonMap { Count: > 0 } ? new Ability(new Data(value), bonus: false) : null;
    }

    private static Ability? ReadStoredAbility(object? value) =>
        value is JsonMap { Count: > 0 } stored ? new Ability(stored, bonus: false) : null;
}
