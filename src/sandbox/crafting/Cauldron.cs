namespace Quellix.Sandbox.Crafting;

/// <summary>The rules of crafting: one craft at a time, paid at its start, claimed once it has brewed.</summary>
public sealed class Cauldron
{
    private readonly World world;

    internal Cauldron(World world)
    {
        this.world = world;
        world.Opened += ResumeBrewing;
    }

    /// <summary>How long a craft brews; a test may change it before a craft starts.</summary>
    public int BrewingSeconds { get; set; } = 60;

    public bool IsComplete(Craft craft) => SecondsLeft(craft) <= 0;

    /// <summary>When the craft has brewed, in Unix seconds.</summary>
    public long EndOf(Craft craft) => craft.StartedAt + BrewingSeconds;

    public Craft Start(Account account, Recipe recipe, List<CardCopy> copies)
    {
        ApiException.ThrowIf(account.Craft is not null, "The cauldron is already in use.");
        ApiException.ThrowIf(copies.Count != recipe.Slots, $"This recipe takes {recipe.Slots} copies.");
        var card = world.Cards.Get(copies[0].Id);
        var fits = recipe.Takes(card) && copies.TrueForAll(copy => copy.Id == card.Id && copy.State == recipe.From);
        ApiException.ThrowIf(!fits, "These copies do not fit the recipe.");
        foreach (var (copy, quantity) in copies.CountBy(copy => copy))
            CollectionService.Require(account, copy, quantity);

        account.Pay(recipe.Cost);
        foreach (var copy in copies)
            world.Cards.Remove(account, copy);
        var craft = new Craft(recipe.Id, new CardCopy(card.Id, copies.Max(copy => copy.Level), recipe.Into), world.Now);
        account.Craft = craft;
        AnnounceWhenComplete(account, craft);
        return craft;
    }

    /// <summary>Empties the cauldron and returns the reward to grant.</summary>
    public Reward Claim(Account account)
    {
        if (account.Craft is not { } craft || !IsComplete(craft))
            throw new ApiException("There is nothing to claim yet.");

        account.Craft = null;
        world.Missions.Report(account, Deed.CraftCard);
        return Reward.Card(craft.Result);
    }

    private long SecondsLeft(Craft craft) => EndOf(craft) - world.Now;

    private void ResumeBrewing()
    {
        foreach (var account in world.Accounts.AllToRead)
        {
            if (account.Craft is { } craft && !IsComplete(craft))
                AnnounceWhenComplete(account, craft);
        }
    }

    private void AnnounceWhenComplete(Account account, Craft craft) => world.After(TimeSpan.FromSeconds(SecondsLeft(craft)), () =>
    {
        // A timer may fire a moment before the clock has reached its second.
        if (IsComplete(craft))
            world.Pushes.Send(account.Id, Push.CraftFinished);
        else
            AnnounceWhenComplete(account, craft);
    });
}
