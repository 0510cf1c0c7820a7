/*
 * Answers the rooms calls by turning rooms, rankings and bots into JSON. The only thing it changes
 * is the account's Arena.RoomId, which Join sets and rooms.leave clears; RoomService reads that
 * field to tell who is where. List, Content and FirstFight describe a room through the same Json
 * method, and the terms of a fight are judged elsewhere, by RoomService.Obstacle.
 */
using System.Text.Json.Nodes;

namespace Quellix.Sandbox.Rooms;

/// <summary>The list of rooms, the player's standing in each mode, and who is in a room.</summary>
internal sealed class RoomCalls(World world) : ICallFamily
{
    public void Register(CallRouter calls)
    {
        calls.Add("rooms.list", List);
        calls.Add("rooms.playerData", PlayerData);
        calls.AddCommand("rooms.join", Join);
        calls.AddCommand("rooms.leave", call => call.Account.Arena.RoomId = null);
        calls.Add("rooms.onlinePlayers", OnlinePlayers);
        calls.Add("rooms.content", Content);
        calls.Add("rooms.firstTuto", FirstFight);
    }

    /// <summary>
    /// A call without a group gets the full list; only the exact text events_only narrows it to the
    /// rooms of Mode.Events.
    /// </summary>
    private object List(Call call)
    {
        var eventsOnly = call.Text("group", "") == "events_only";
        var rooms = world.Rooms.All.Where(room => !eventsOnly || room.Mode == Mode.Events);
        return new
        {
            rooms = rooms.Select(room => Json(room, call.Account)),
            TheRiftDescription = "Lead a hand of fighters ever deeper into the Rift, and see how far they get.",
        };
    }

    private object PlayerData(Call call) => new
    {
        battleRules = Enum.GetValues<Mode>().Select(mode => new { id = (int)mode, playerData = Standing(call.Account, mode) }),
    };

    /// <summary>
    /// LineOf finds no line for an unranked account, which gives rank 0, while score and fights
    /// still show. After three VOV duels, for example, the rank is 0 with nbFights 3, since
    /// PlacementFights is 5.
    /// </summary>
    private object Standing(Account account, Mode mode) => new
    {
        rank = world.Rankings.LineOf(account, mode)?.Rank ?? 0,
        league = account.League,
        score = world.Rankings.StandingOf(account, mode).Score,
        nbFights = world.Rankings.StandingOf(account, mode).Fights,
        nbEvents = world.Rooms.All.Count(room => room.Mode == Mode.Events),
        nbTutorialsDone = account.Arena.LessonsDone.Count,
        totalTutorials = Dojo.Lessons.Count,
    };

    // Anybody may look in: the client shows no refusal here, so levels and decks are checked when a fight is asked for.
    private void Join(Call call)
    {
        var room = world.Rooms.Get(call.Long("id"));
        ApiException.ThrowIf(world.Duels.OngoingOf(call.Account) is not null, "You are already in a battle.");
        // Stored last, so a refused call leaves the player in the room it was in.
        call.Account.Arena.RoomId = room.Id;
    }

    private object OnlinePlayers(Call call)
    {
        // The Dojo arm must precede the last one, which matches whatever room is left. It shows
        // bots only; elsewhere the list holds the humans online, the caller among them, and then
        // the bots.
        IEnumerable<Account> players = world.Rooms.RoomOf(call.Account) switch
        {
            null => [],
            { Mode: Mode.Tutorial } dojo => world.Bots.In(dojo),
            var room => [.. world.Rooms.HumansIn(room), .. world.Bots.In(room)],
        };
        return new { PlayersList = players.Select(player => OpponentJson.Of(world, player, call.Account)) };
    }

    private object Content(Call call)
    {
        var room = world.Rooms.Get(call.Long("roomID"));
        var ranking = RankingJson.Of(world, call.Account, player => world.Rankings.RankedScore(player, room.Mode));
        return new { Room = Json(room, call.Account).With(ranking) };
    }

    private object FirstFight(Call call)
    {
        // On an error the client asks for its battle, which resumes a first fight that was interrupted.
        ApiException.ThrowIf(world.Duels.OngoingOf(call.Account) is not null, "You are already in a battle.");
        // Only describes the Dojo and the teacher of the first fight; neither a duel nor RoomId is
        // set here.
        return new
        {
            Room = Json(world.Rooms.Of(Mode.Tutorial), call.Account),
            PlayersList = new[] { OpponentJson.Of(world, world.Bots.TeacherOf(Dojo.FirstFight), call.Account) },
        };
    }

    /// <summary>
    /// A JsonObject, so that Content can add the ranking to it. The room counts as available even
    /// to an account that Obstacle would refuse.
    /// </summary>
    private JsonObject Json(Room room, Account account) => Wire.ToObject(new
    {
        id = room.Id,
        name = room.Name,
        description = room.Description,
        pictureURL = PictureOf(room),
        id_battle_rule = (int)room.Mode,
        id_deck_format = room.Format.Id,
        min_level = room.MinLevel,
        available = true,
        deckFormat = room.Format.ToJson(account),
    });

    /// <summary>
    /// The mascot is looked up by card name, so renaming the card without the room drops the
    /// picture to the empty text, as for a room with no mascot.
    /// </summary>
    private string PictureOf(Room room) => world.Catalogue.Cards.FirstOrDefault(card => card.Name == room.Mascot) is { } mascot
        ? world.UrlOf(PicturePaths.Avatar(mascot.Id))
        : "";
}
