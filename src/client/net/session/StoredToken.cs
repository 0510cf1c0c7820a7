namespace Quellix.Net;

/// <summary>A token's place in the platform's secure storage.</summary>
public sealed class StoredToken(string keyName, string secretName)
{
    public static StoredToken Request { get; } = new("REQUEST_TOKEN", "REQUEST_TOKEN_SECRET");

    public static StoredToken Access { get; } = new("ACCESS_TOKEN", "ACCESS_TOKEN_SECRET");

    private static ISecureStorage Storage => Game.Platform.SecureStorage;

    public Token? Read() => Token.From(Storage.Get(keyName), Storage.Get(secretName));

    /// <summary>In one write: a key kept with the secret of another would sign nothing, and lose a guest's account.</summary>
    public void Write(string key, string secret) => Storage.Set(new Dictionary<string, string> { [keyName] = key, [secretName] = secret });

    public void Erase()
    {
        Storage.Remove(keyName);
        Storage.Remove(secretName);
    }

    /// <summary>Earlier versions kept the tokens in the local store, in the clear.</summary>
    public void MoveFromLocalStore()
    {
        foreach (var name in new[] { keyName, secretName }.Where(SaveHandler.HasValue))
        {
            Storage.Set(name, Raw.Text(SaveHandler.GetValue<object>(name)));
            SaveHandler.RemoveValue(name);
        }

        SaveHandler.Flush();
    }
}
