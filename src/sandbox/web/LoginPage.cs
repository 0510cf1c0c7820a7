using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Quellix.Sandbox.Web;

/// <summary>
/// The web login: choosing an account binds the client's request token to it. It offers the prepared accounts and every
/// guest of this sandbox, so that a guest whose client has lost its sign-in finds their account again.
/// </summary>
internal sealed class LoginPage(World world)
{
    private const string ReturnLink = "zozevozozozizo://closeSafari";

    public async Task Handle(HttpContext context)
    {
        var request = context.Request;
        var form = request.HasFormContentType ? await request.ReadFormAsync() : null;
        var (choice, password) = (form?["account"].ToString() ?? "", form?["password"].ToString() ?? "");
        var (status, title, body) = world.Step(() => Answer(request.QueryString.Value ?? "", choice, password));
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

    /// <summary>
    /// Binds the request token to the account, unless the account has a password and this is not it. Null when bound, else
    /// why not: the password is asked for, wrong, or must wait for the wrong ones that this login made before it.
    /// </summary>
    public static string? SignIn(World world, Token token, Account account, string password)
    {
        if (account.PasswordHash is not null)
        {
            if (password == "")
                return "Enter the password of this player.";

            try
            {
                if (!world.Accounts.PasswordTries.Matches(account, password, PasswordTries.ByLogin(token)))
                    return "This password is wrong.";
            }
            catch (ApiException wait)
            {
                return wait.Message;
            }
        }

        token.AccountId = account.Id;
        return null;
    }

    private (int Status, string Title, string Body) Answer(string query, string choice, string password)
    {
        if (TokenOf(world, query) is not { } token)
            return (StatusCodes.Status400BadRequest, "Link expired", Html.Paragraph("Return to the game and log in again."));

        if (Chosen(choice) is not { } chosen)
            return (StatusCodes.Status200OK, "Log in", Choices());

        if (SignIn(world, token, chosen, password) is { } refusal)
            return (StatusCodes.Status200OK, $"Log in as {chosen.Name}", PasswordForm(choice, refusal));

        return (StatusCodes.Status200OK, $"Welcome, {chosen.Name}",
            $"<p>You are logged in. Close this page and <a href=\"{ReturnLink}\">return to the game</a>.</p>");
    }

    private static string PasswordForm(string choice, string refusal) =>
        $"{Html.Paragraph(refusal)}<form method=\"post\"><input type=\"hidden\" name=\"account\" value=\"{Html.Escape(choice)}\">"
        + "<input type=\"password\" name=\"password\" aria-label=\"Password\" autocomplete=\"current-password\" autofocus>"
        + "<button>Log in</button></form>";

    // A guest is named by id: a player may rename them.
    private Account? Chosen(string choice) =>
        PreparedAccount.All.FirstOrDefault(prepared => prepared.Name == choice) is { } prepared
            ? world.Accounts.Prepared(prepared)
            : world.Accounts.Guests.FirstOrDefault(guest => guest.Id.ToString(CultureInfo.InvariantCulture) == choice);

    private string Choices()
    {
        var prepared = PreparedAccount.All.Select(account => Choice(account.Name, account.Name, account.Description));
        var guests = world.Accounts.Guests.Select(guest => Choice(guest.Id.ToString(CultureInfo.InvariantCulture), guest.Name,
            $"A new player of this computer, level {guest.Level}{(guest.PasswordHash is null ? "" : ", with a password")}"));
        var guestPart = guests.Any() ? $"<h2>Players begun here</h2>{string.Concat(guests)}" : "";
        return $"{Html.Paragraph("Choose who to play as.")}<form method=\"post\">{string.Concat(prepared)}{guestPart}</form>";
    }

    private static string Choice(string value, string name, string description) =>
        $"<button name=\"account\" value=\"{Html.Escape(value)}\"><b>{Html.Escape(name)}</b><br>"
        + $"<small>{Html.Escape(description)}</small></button>";
}
