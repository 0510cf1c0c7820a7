namespace Quellix.Sandbox.Community.Club;

/// <summary>The club chat: its history and a new line, which comes back to its sender as a push.</summary>
internal sealed class ClubCalls(World world) : ICallFamily
{
    public void Register(CallRouter calls)
    {
        calls.Add("clubs.chat", call =>
        {
            world.Residents.Greet(call.Account);
            return new { Chat = world.Club.History.Select(line => world.Club.ReadBy(call.Account, line).ToJson()) };
        });
        calls.AddCommand("clubs.sendChat", call => world.Club.Say(call.Account, call.Text("message", ClubChat.MaxLineLength * 2)));
        calls.Pace("clubs.sendChat", Pace.PerSender(ClubChat.LinesAtOnce, ClubChat.LineEvery));
    }
}
