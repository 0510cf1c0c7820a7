/*
 * Keeps the scene names as compile-time constants, so they can also serve as switch cases.
 */
namespace Quellix.Records;

/// <summary>The names of the scenes.</summary>
public static class ScenesConfig
{
    public const string SCENE_START = "Start";
    public const string SCENE_LOGIN = "Login";
    public const string SCENE_HOME = "Home";
    public const string SCENE_FIGHT = "Fight";
    public const string SCENE_RIFT = "Rift";
}
