/*
 * Builds the JSON that describes a player, in layers: Public for anybody, Private for the owner's
 * settings, and Own, which joins both and adds the purse, experience and frames. Profile answers
 * add Private only when callers look at themselves. In Public, "following" says that the described
 * player follows the viewer, and "followed" that the viewer follows the player; without a viewer
 * both are false.
 */
using System.Text.Json.Nodes;
using Quellix.Sandbox.Community.Club;

namespace Quellix.Sandbox.Accounts;

/// <summary>A player as the answers describe one.</summary>
public static class PlayerJson
{
    private const int VisibleDigits = 4;

    /// <summary>What anybody may know. With a viewer, also whether the two follow each other.</summary>
    public static JsonObject Public(World world, Account account, Account? viewer = null) => Wire.ToObject(new
    {
        id = account.Id,
        name = account.Name,
        grade = account.Grade,
        level = account.Level,
        pictureURL = AvatarUrl(world, account),
        avatarFrame = account.AvatarFrame,
        country = account.Country,
        bio = account.Bio,
        battlePoints = account.BattlePoints,
        rankings = new { vov = new { league = account.League } },
        Club = new { id = ClubRecord.Id, name = ClubRecord.Name },
        following = viewer is not null && account.Followed.Contains(viewer.Id),
        followed = viewer is not null && viewer.Followed.Contains(account.Id),
    });

    /// <summary>The caller's own record, with the purse and the private settings.</summary>
    public static JsonObject Own(World world, Account account) => Public(world, account).With(Private(account)).With(new
    {
        didevir = account.Didevir,
        credits = account.Credits,
        currentLevelPoints = account.LevelPoints,
        nextLevelPoints = Experience.ToLeave(account.Level),
        XPReserve = new { currentXP = account.ReserveXp, maxXP = Experience.ReserveLimit(account.Level) },
        maxDecks = account.MaxDecks,
        availableAvatarFrames = AvatarCalls.FramesOf(account),
    });

    /// <summary>What only the player may read of the account's settings.</summary>
    public static object Private(Account account) => new
    {
        email = account.Email,
        isPasswordSet = account.PasswordHash is not null,
        isConfirmed = account.IsEmailConfirmed,
        number = Masked(account.Security.PhoneNumber),
    };

    /// <summary>
    /// An upload goes before the card picture. The card is drawn when the account is added, so
    /// there is one to fall back on.
    /// </summary>
    public static string AvatarUrl(World world, Account account) => world.UrlOf(account.UploadedPicture is { } name
        ? PicturePaths.Upload(name, account.PictureVersion)
        : PicturePaths.Avatar(account.AvatarCardId));

    /// <summary>
    /// Shows the last four digits behind six stars, whatever the length, so the stars do not tell
    /// how long the number is: "5550001234" becomes "******1234". Min keeps a number shorter than
    /// four from reaching past its start, and an empty one stays empty.
    /// </summary>
    private static string Masked(string number) =>
        number == "" ? "" : $"******{number[^Math.Min(VisibleDigits, number.Length)..]}";
}
