namespace Quellix.Sandbox.Accounts;

/// <summary>The way from no token to an access token, by web login or as a new guest.</summary>
internal sealed class AuthCalls(World world) : ICallFamily
{
    // A login takes one; a player who clicks it again and again never nears this.
    private const int RequestTokensAtOnce = 10;
    private static readonly TimeSpan RequestTokenEvery = TimeSpan.FromSeconds(10);

    // Every guest is kept, and listed on the login page, for good: a computer begins a new player now and then.
    private const int GuestsAtOnce = 10;
    private static readonly TimeSpan GuestEvery = TimeSpan.FromMinutes(1);

    public void Register(CallRouter calls)
    {
        calls.AddPublic("auth.getRequestToken", _ => Describe(world.Tokens.IssueRequest()));
        calls.Pace("auth.getRequestToken", Pace.PerAddress(RequestTokensAtOnce, RequestTokenEvery));
        calls.AddPublic("auth.register", RegisterGuest);
        calls.Pace("auth.register", Pace.PerAddress(GuestsAtOnce, GuestEvery));
        calls.AddPublic("auth.authorizeToken", call => new { id = LoggedIn(call).Id });
        calls.AddPublic("auth.getAccessToken", TradeToken);
    }

    // One login, one account: a client that asks again, its answer lost, gets the account it already has.
    private object RegisterGuest(Call call)
    {
        var token = RequestTokenOf(call);
        token.AccountId ??= world.Accounts.CreateGuest(call.Language).Id;
        return new { id = token.AccountId };
    }

    // A client stopped before it stored the answer trades the same request token again, and gets the same access token.
    private object TradeToken(Call call)
    {
        var account = LoggedIn(call);
        return Describe(world.Tokens.Trade(RequestTokenOf(call), account));
    }

    private Account LoggedIn(Call call) =>
        RequestTokenOf(call).AccountId is { } id && world.Accounts.Find(id) is { } account
            ? account
            : throw new ApiException("Choose an account on the login page first.");

    private static Token RequestTokenOf(Call call) =>
        call.Token is { IsAccess: false } token ? token : throw new ApiException("This login has expired. Please try again.");

    private static object Describe(Token token) => new { oauth_token = token.Key, oauth_token_secret = token.Secret };
}
