/*
 * Maps each emote to its sound by member name and to its picture by member number. Renaming a
 * member therefore changes the sound that is asked for, and moving one changes the picture.
 */
namespace Quellix.Records;

/// <summary>The emotes, with their sounds and pictures.</summary>
public static class EmotesConfig
{
    /// <summary>
    /// Numbered from 0 by position, so a member inserted in the middle shifts the pictures of those
    /// after it.
    /// </summary>
    public enum EMOTE
    {
        GRUMZ,
        MIRVA_YEAH,
        MIRVA_PEACE,
        MIRVA_LOVE,
        MIRVA_WHAT,
        MIRVA_ANGRY,
        MIRVA_SAD,
        MIRVA_BOSS,
        PUKE,
        COOL,
        ANGRY,
        SAD,
        LOVE,
        YEAH,
        TAUNT,
        SWEAT,
        SURPRISED,
        SLEEP,
        QUIMBY_WHAT,
        ROSTEL_COOL,
        TRADWIN_YEAH,
        OSBECK_SCARED,
        FOBBINS_HEHE,
        VARN_DAB,
        LODRICK_DISGUSTED,
        BIMMEL_PEACE,
        LEVEL,
    }

    /// <summary>A name ending in "*" has the sound manager pick one of several takes.</summary>
    public static string GetEmoteSFXName(EMOTE emote) => emote switch
    {
        EMOTE.GRUMZ => "",
        EMOTE.QUIMBY_WHAT or EMOTE.ROSTEL_COOL or EMOTE.FOBBINS_HEHE or EMOTE.VARN_DAB or EMOTE.LODRICK_DISGUSTED
            or EMOTE.BIMMEL_PEACE => $"Emote_{emote}_*",
        _ => "Emote_" + Enum.GetName(emote),
    };

    /// <summary>
    /// COOL is the tenth member, so its picture is "Emotes/9".
    /// </summary>
    public static Picture? GetEmoteSprite(EMOTE emote) => Resources.Pictures.Find($"Emotes/{(int)emote}");
}
