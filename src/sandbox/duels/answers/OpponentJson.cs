using System.Text.Json.Nodes;

namespace Quellix.Sandbox.Duels.Answers;

/// <summary>A player as rooms and duels show one: the public profile, and the mark of a computer opponent.</summary>
internal static class OpponentJson
{
    public static JsonObject Of(World world, Account account, Account viewer)
    {
        var lesson = Dojo.TaughtBy(account);
        var isComputer = lesson is not null || BotRoster.IsSparringPartner(account);
        var isTutorialDone = lesson is not null && Dojo.IsDone(viewer, lesson);
        return PlayerJson.Public(world, account, viewer).With(new
        {
            available = isComputer || world.Matchmaker.IsFree(account),
            Tutorial = isComputer ? new { name = account.Name, isTutorialDone } : null,
        });
    }
}
