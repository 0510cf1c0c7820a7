namespace Quellix.Progression;

/// <summary>The picture of a mission, by the icon name that the server gives it.</summary>
public static class MissionIcons
{
    // A name painted by none of ours still shows a mission.
    public static Picture? Of(Mission mission) =>
        Resources.Pictures.Find("Missions/" + mission.IconName) ?? Resources.Pictures.Get("icons/missions");
}
