using Quellix.Content;

namespace Quellix.Sandbox.Rooms;

/// <summary>The first fight and the lessons, and who has done them.</summary>
public static class Dojo
{
    /// <summary>The client keeps the other modes locked until this many lessons are done.</summary>
    public const int BasicLessons = 5;

    private const string File = "duels/lessons.tsv";

    /// <summary>Long, because the clock runs while the teacher's lines are being read.</summary>
    private const int TurnSeconds = 300;

    /// <summary>Longer still in the first fight, whose guide talks before every move of a player who knows nothing yet.</summary>
    private const int FirstFightTurnSeconds = 3600;

    private static readonly List<Lesson> All = TableRow.ReadAll(File, ContentFiles.ReadText(File), Read);

    /// <summary>It has no messages: that is how the client knows to use its own, and to hide the Grumz.</summary>
    public static Lesson FirstFight => All[0];

    public static IReadOnlyList<Lesson> Lessons { get; } = All[1..];

    public static Lesson? Find(int number) => All.Find(lesson => lesson.Number == number);

    public static Lesson? TaughtBy(Account account) => All.Find(lesson => account.IsResident && lesson.Teacher == account.Name);

    public static bool IsDone(Account account, Lesson lesson) =>
        lesson == FirstFight ? account.IsFightDone : account.Arena.LessonsDone.Contains(lesson.Number);

    /// <summary>Whether this is a lesson, not the first fight, that the player has not yet done.</summary>
    public static bool IsNewLesson(Account account, int lesson) =>
        lesson != FirstFight.Number && !account.Arena.LessonsDone.Contains(lesson);

    public static bool HasBasics(Account account) => account.Arena.LessonsDone.Count >= BasicLessons;

    /// <summary>A lost lesson counts. So does an abandoned first fight, which would otherwise greet every start.</summary>
    public static void Attend(Account account, int lesson, bool playedToTheEnd)
    {
        if (lesson == FirstFight.Number)
            account.IsFightDone = true;
        else if (playedToTheEnd)
            account.Arena.LessonsDone.Add(lesson);
    }

    public static void Graduate(Account account, int lessons)
    {
        account.IsFightDone = true;
        account.Arena.LessonsDone.UnionWith(Lessons.Take(lessons).Select(lesson => lesson.Number));
    }

    private static Lesson Read(TableRow row)
    {
        var number = row.Number("number");
        var script = row.Words("teacher bets").Select((bet, slot) => new Move(slot, TableRow.Number(bet, "a bet", 0, 99)));
        var plan = new DuelPlan
        {
            Hand = DuelPlan.Cards(row["hand"]),
            OpponentHand = DuelPlan.Cards(row["teacher hand"]),
            OpponentLife = row.Number("teacher life", min: 1),
            Grumz = row.Number("grumz"),
            OpponentGrumz = row.Number("grumz"),
            Weather = Weather.Of((WeatherKind)row.Number("weather", 0, (int)WeatherKind.FullMoon)),
            PlayerStarts = true,
            TurnSeconds = number == 0 ? FirstFightTurnSeconds : TurnSeconds,
            Bot = new BotBehaviour { Script = [.. script], Gestures = false, ThinkSeconds = 1.5 },
        };
        var messages = row["messages"].Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return new Lesson(number, row["teacher"], plan, messages);
    }
}
