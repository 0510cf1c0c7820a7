namespace Quellix.Sandbox.Progression;

/// <summary>The pop-ups that greet a player who comes back, told at the first load after the absence and never again.</summary>
public readonly record struct Greetings(bool WelcomeBack, bool NewMissionSeason, bool NewVovSeason)
{
    public const int AwayDays = 7;

    private const int DaysInSeason = Calendar.Season / Calendar.Day;

    /// <param name="lastDay">The day of the previous load, 0 for none.</param>
    public static Greetings Between(long lastDay, long today, bool playsVov)
    {
        var isNewSeason = lastDay > 0 && lastDay / DaysInSeason < today / DaysInSeason;
        return new(lastDay > 0 && today - lastDay >= AwayDays, isNewSeason, isNewSeason && playsVov);
    }
}
