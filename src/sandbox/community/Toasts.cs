namespace Quellix.Sandbox.Community;

/// <summary>The banners of general interest, pushed to everybody online as a type and an optional text in Base64.</summary>
public sealed class Toasts(World world)
{
    public const int NewBloods = 1;
    public const int VersusEvent = 2;
    public const int CommunityEvent = 3;
    public const int BotAvailable = 4;
    public const int LiveVideo = 5;
    public const int ZuvivazEvolves = 6;
    public const int ImmortalWon = 7;

    public static string Payload(int type, string? text) => text is null ? $"{type}" : $"{type}:{Wire.Base64(text)}";

    public void Announce(int type, string? text = null)
    {
        foreach (var player in world.Accounts.AllToRead.Where(account => !account.IsResident && world.Pushes.IsOnline(account.Id)))
            Send(player, type, text);
    }

    public void Send(Account player, int type, string? text = null) => world.Pushes.Send(player.Id, Push.Toast, Payload(type, text));
}
