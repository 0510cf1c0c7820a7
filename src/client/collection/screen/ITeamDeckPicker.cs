namespace Quellix.Collection;

/// <summary>The team deck a grid cell in team-battle mode shows its card's place in, and passes its taps to.</summary>
public interface ITeamDeckPicker
{
    /// <param name="card">The very card the cell was given.</param>
    bool IsCardAlreadyInDeck(Card? card);

    /// <param name="card">The very card the cell was given.</param>
    void OnClickOnCard(Card? card);
}
