namespace Quellix.App;

/// <summary>The sounds that one channel may play.</summary>
public sealed class SoundTable(List<Sound> sounds)
{
    private const string Wildcard = "*";

    /// <summary>The clip of that name; for a name with "*", one at random of those that contain the rest of it.</summary>
    public AudioClip? Find(string name)
    {
        var family = name.Contains(Wildcard) ? name.Replace(Wildcard, "") : null;
        var matches = sounds.FindAll(sound => family is null ? sound.Name == name : sound.Name.Contains(family));
        if (matches.Count > 0)
            return Dice.Pick(matches).SoundFile;

        // The empty name is how a caller asks for no sound.
        if (name.Length > 0)
            Resources.Sounds.ReportMissing(name);
        return null;
    }
}
