namespace Quellix.Sandbox.Shop;

/// <summary>
/// A kind of pack on sale for credits. With clans to pick, its cards come from those clans alone.
/// A daily pack is sold once a day and shows as locked until the next.
/// </summary>
public sealed record PackKind(
    int Id, string CodeName, string Name, string Description, int Cost, int Cards, int MinRares, int Clans = 0, bool IsDaily = false)
{
    public const string StarterCodeName = "starter";

    public bool IsStarter => CodeName == StarterCodeName;
}
