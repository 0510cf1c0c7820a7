/*
 * Serves the two calls that change how the caller's player looks, its picture and its frame.
 * FramesOf works out which frames an account may wear from its grade and level; SetFrame checks
 * against that list and PlayerJson sends the same one to the client, so what is offered and what
 * is accepted agree.
 */
using System.Buffers.Text;

namespace Quellix.Sandbox.Accounts;

/// <summary>The caller's picture and the frame around it.</summary>
internal sealed class AvatarCalls(Uploads uploads) : ICallFamily
{
    private const int FramedLevel = 1000;

    public static List<string> FramesOf(Account account)
    {
        List<string> frames = ["best", "none", .. Grades.FramesUpTo(account.Grade)];
        if (account.Level >= FramedLevel)
            frames.Add($"lvl{FramedLevel}");
        return frames;
    }

    public void Register(CallRouter calls)
    {
        calls.AddCommand("general.setPicture", SetPicture);
        calls.AddCommand("general.setAvatarFrame", SetFrame);
    }

    private void SetPicture(Call call)
    {
        var encoded = call.Text("fileInBase64", maxLength: Uploads.MaxEncodedLength);
        // Checked first, because FromBase64String would throw a FormatException on bad text
        // instead of refusing the call.
        ApiException.ThrowIf(!Base64.IsValid(encoded), "The picture arrived damaged.");
        uploads.Give(call.Account, Convert.FromBase64String(encoded));
    }

    private static void SetFrame(Call call)
    {
        var frame = call.Text("avatarFrame");
        ApiException.ThrowIf(!FramesOf(call.Account).Contains(frame), "You have not earned this frame.");
        call.Account.AvatarFrame = frame;
    }
}
