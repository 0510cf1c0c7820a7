using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Quellix.Sandbox.Web;

/// <summary>The web login: choosing one of the prepared accounts binds the client's request token to it.</summary>
internal sealed class LoginPage(World world)
{
    private const string ReturnLink = "zozevozozozizo://closeSafari";

    public async Task Handle(HttpContext context)
    {
        var request = context.Request;
        var choice = request.HasFormContentType ? (await request.ReadFormAsync())["account"].ToString() : "";
        var (status, title, body) = world.Run(() => Answer(request.QueryString.Value ?? "", choice));
        context.Response.StatusCode = status;
        await Html.Write(context, title, body);
    }

    /// <summary>The request token that the page's query names, if it is one of ours.</summary>
    public static Token? TokenOf(World world, string query)
    {
        // The Base64 is sent unescaped, so its plus signs arrive as blanks.
        var encoded = QueryHelpers.ParseQuery(query).GetValueOrDefault("auth").ToString().Replace(' ', '+');
        try
        {
            return JsonNode.Parse(Convert.FromBase64String(encoded)) is JsonObject auth
                && auth["consumer_key"]?.ToString() == world.State.ConsumerKey
                ? world.Tokens.FindRequest(auth["token_key"]?.ToString() ?? "")
                : null;
        }
        catch (Exception exception) when (exception is FormatException or JsonException or ArgumentException)
        {
            return null;
        }
    }

    private (int Status, string Title, string Body) Answer(string query, string choice)
    {
        if (TokenOf(world, query) is not { } token)
            return (StatusCodes.Status400BadRequest, "Link expired", Html.Paragraph("Return to the game and log in again."));

        if (PreparedAccount.All.FirstOrDefault(prepared => prepared.Name == choice) is not { } chosen)
            return (StatusCodes.Status200OK, "Log in", Choices());

        token.AccountId = world.Accounts.Prepared(chosen).Id;
        return (StatusCodes.Status200OK, $"Welcome, {chosen.Name}",
            $"<p>You are logged in. Close this page and <a href=\"{ReturnLink}\">return to the game</a>.</p>");
    }

    private static string Choices()
    {
        var buttons = PreparedAccount.All.Select(prepared =>
            $"<button name=\"account\" value=\"{Html.Escape(prepared.Name)}\"><b>{Html.Escape(prepared.Name)}</b><br>"
            + $"<small>{Html.Escape(prepared.Description)}</small></button>");
        return $"{Html.Paragraph("Choose who to play as.")}<form method=\"post\">{string.Concat(buttons)}</form>";
    }
}
