using System.Text.RegularExpressions;

namespace Quellix.Community.Screen;

/// <summary>
/// The pages that the links of a notification open. The page's address carries the access token, so a link is followed
/// only when its ids are digits, never when they could add to the address.
/// </summary>
public static partial class CommunityLinks
{
    /// <summary>The path and the addition after the sign-in parameters, or null for a link that opens nothing.</summary>
    public static (string Path, string Addition)? PageOf(string? link)
    {
        if (link is null)
            return null;

        if (ForumMessage().Match(link) is { Success: true } forum)
        {
            var (message, subject) = (forum.Groups["message"].Value, forum.Groups["subject"].Value);
            return ("/community/forum/", $"&mode=viewsubject&id_subject={subject}&subject_page=0&id_message={message}#{message}");
        }

        return SpotPost().Match(link) is { Success: true } post ? ("/player/", $"&id_spot_post={post.Groups["post"].Value}") : null;
    }

    [GeneratedRegex("^forummessage:(?<message>[0-9]{1,18}):(?<subject>[0-9]{1,18})$")]
    private static partial Regex ForumMessage();

    [GeneratedRegex("^spotpost:(?<post>[0-9]{1,18})$")]
    private static partial Regex SpotPost();
}
