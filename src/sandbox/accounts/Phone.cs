namespace Quellix.Sandbox.Accounts;

/// <summary>Stands in for the players' phones. The website shows each player the latest message.</summary>
public sealed class Phone
{
    private readonly Dictionary<int, TextMessage> latest = [];

    public TextMessage? LatestOf(Account account) => latest.GetValueOrDefault(account.Id);

    internal void Deliver(Account account, string number, string code) =>
        latest[account.Id] = new TextMessage(account.Id, number, code);
}
