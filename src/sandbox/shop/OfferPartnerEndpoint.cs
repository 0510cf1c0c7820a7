/*
 * Translates form posts into steps on OfferPartner and its results into JSON. Handle picks the
 * action from the path, runs it inside world.Step and writes the answer, or an error status when
 * there is none.
 */
using Microsoft.AspNetCore.Http;

namespace Quellix.Sandbox.Shop;

/// <summary>
/// The partner's address, which the game's offer wall speaks to: <c>view</c> serves a video of a placement to a player,
/// <c>complete</c> reports it seen to its end. Plain form fields in, JSON out.
/// </summary>
internal sealed class OfferPartnerEndpoint(World world, OfferPartner partner)
{
    private const string ServeAction = "view";
    private const string CompleteAction = "complete";
    /// <summary>
    /// Leaves ample space for a view id, which has 32 characters.
    /// </summary>
    private const int LongestField = 64;

    public async Task Handle(HttpContext context)
    {
        var request = context.Request;
        if (!HttpMethods.IsPost(request.Method) || !request.HasFormContentType)
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }

        var form = await request.ReadFormAsync();
        // What follows the prefix must be exactly one of the two actions. The slice needs a path
        // at least as long as the prefix, or it throws.
        var answer = request.Path.Value?[SitePaths.OfferPartner.Length..] switch
        {
            ServeAction => world.Step(() => Serve(Field(form, "user"), Field(form, "placement"))),
            CompleteAction => world.Step(() => Complete(Field(form, "view"))),
            _ => null,
        };
        // An unknown action, player or placement, and a view completed too soon or twice, all end
        // here alike.
        if (answer is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        await Wire.Write(context, answer);
    }

    /// <summary>
    /// A field that is missing or too long reads as empty rather than cut short.
    /// </summary>
    private static string Field(IFormCollection form, string name) =>
        form[name].ToString() is { Length: <= LongestField } value ? value : "";

    private object? Serve(string user, string placement) =>
        int.TryParse(user, out var id) && world.Accounts.Find(id) is { } player && partner.Serve(player, placement) is { } view
            ? new { view = view.Id, credits = view.Credits, seconds = OfferPartner.VideoSeconds }
            : null;

    private object? Complete(string viewId) =>
        partner.Complete(viewId) is { } view ? new { credits = view.Credits } : null;
}
