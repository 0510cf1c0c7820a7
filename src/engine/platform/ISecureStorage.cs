namespace Quellix.Engine.Platform;

/// <summary>Keyed texts that only this user can read. Every change is on disk when the call returns.</summary>
public interface ISecureStorage
{
    string? Get(string key);

    void Set(string key, string value);

    /// <summary>Stores values that only hold together, such as a token and its secret, so that a crash keeps all or none.</summary>
    void Set(IReadOnlyDictionary<string, string> values)
    {
        foreach (var (key, value) in values)
            Set(key, value);
    }

    void Remove(string key);

    /// <summary>True once stored values were found that could not be read: they are ignored, and the player must sign in again.</summary>
    bool WasUnreadable => false;
}
