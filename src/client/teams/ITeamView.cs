namespace Quellix.Teams;

/// <summary>A screen that <see cref="TeamBattleMng"/> opens, refreshes and closes as the team's state changes.</summary>
public interface ITeamView
{
    bool IsShown { get; }

    void Show();

    void Refresh();

    void Hide();
}
