namespace Quellix.Engine.Platform;

/// <summary>Keyed texts that only this user can read. Every change is on disk when the call returns.</summary>
public interface ISecureStorage
{
    string? Get(string key);

    void Set(string key, string value);

    void Remove(string key);
}
