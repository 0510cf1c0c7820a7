using System.Text;
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift;

/// <summary>
/// Tells the players in a run when somebody finishes a path: at once when it is another player, and now and then for the
/// residents, who explore between their duels.
/// </summary>
public sealed class PathNews
{
    /// <summary>The resident who explores when no other lives in the sandbox yet.</summary>
    private const string ExplorerName = "Wend Marrowgate";
    private const int ExplorerLevel = 24;

    private readonly World world;

    internal PathNews(World world)
    {
        this.world = world;
        world.Opened += Schedule;
    }

    /// <summary>How often a resident finishes a path.</summary>
    public TimeSpan RumourEvery { get; set; } = TimeSpan.FromMinutes(4);

    /// <summary>The payload of push 34: the finder's name in Base64 of UTF-8, then the path's rarity.</summary>
    public static string Payload(string name, PathRarity rarity) =>
        $"{Convert.ToBase64String(Encoding.UTF8.GetBytes(name))}:{(int)rarity}";

    public void Found(Account finder, PathRarity rarity)
    {
        foreach (var listener in Listeners().Where(account => account.Id != finder.Id))
            world.Pushes.Send(listener.Id, Push.RiftPathFound, Payload(finder.Name, rarity));
    }

    private IEnumerable<Account> Listeners() => world.Accounts.AllToRead.Where(account =>
        !account.IsResident && account.Rift.Run is { Step: not RunStep.GameOver } && world.Pushes.IsOnline(account.Id));

    private void Schedule() => world.After(RumourEvery, () =>
    {
        if (Listeners().Any())
        {
            var residents = world.Accounts.AllToRead.Where(account => account.IsResident).ToArray();
            var finder = residents.Length > 0 ? residents[world.Random.Next(residents.Length)] : world.Accounts.Resident(ExplorerName, ExplorerLevel);
            Found(finder, (PathRarity)world.Random.Next((int)PathRarity.Common, (int)PathRarity.Collector + 1));
        }

        Schedule();
    });
}
