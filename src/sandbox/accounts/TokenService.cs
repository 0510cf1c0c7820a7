namespace Quellix.Sandbox.Accounts;

/// <summary>Issues, checks and revokes tokens.</summary>
public sealed class TokenService(World world)
{
    /// <summary>How long a login may take, from the request token to its trade.</summary>
    public static readonly TimeSpan RequestLifetime = TimeSpan.FromHours(1);

    private Shelf<Token> Tokens => world.State.Tokens;

    /// <summary>Lets go of the untraded request tokens that have expired: anybody may ask for one.</summary>
    public Token IssueRequest()
    {
        Tokens.RemoveAll(token => !token.IsAccess && token.TradedFor is null && HasExpired(token));
        return Keep(new Token { IssuedAt = world.Now });
    }

    public Token IssueAccess(Account account) => Keep(new Token { IsAccess = true, AccountId = account.Id, IssuedAt = world.Now });

    public Token? FindRequest(string key) => Tokens.Get(key) is { IsAccess: false } token && !HasExpired(token) ? token : null;

    /// <summary>
    /// Trades a request token for an access token. The request token lasts until the access token is first used, so
    /// that an answer lost on its way can be asked for again.
    /// </summary>
    public Token Trade(Token request, Account account)
    {
        if (request.TradedFor is { } key && Tokens.Get(key) is { IsAccess: true } traded)
            return traded;

        var access = IssueAccess(account);
        request.TradedFor = access.Key;
        return access;
    }

    public Token? Verify(string key, string secret)
    {
        var token = Tokens.Get(key) is { } found && Signature.Matches(found.Secret, secret) && !HasExpired(found) ? found : null;
        if (token is { IsAccess: true, HasSigned: false })
        {
            token.HasSigned = true;
            Tokens.RemoveAll(request => request.TradedFor == token.Key);
        }

        return token;
    }

    /// <summary>The account an access token belongs to. Website links carry the token without its secret.</summary>
    public Account? OwnerOf(string accessKey) =>
        Tokens.Get(accessKey) is { IsAccess: true, AccountId: { } id } ? world.Accounts.Find(id) : null;

    /// <summary>Marks a token held from an earlier step as one that the current step may change.</summary>
    public void Touch(Token? token)
    {
        if (token is not null)
            Tokens.Touch(token);
    }

    /// <summary>Ends every session of an account: its next call is answered with the error that logs a client out.</summary>
    public void RevokeAll(Account account) => Tokens.RemoveAll(token => token.AccountId == account.Id);

    /// <summary>An untraded request token lasts for one login. A traded one lasts until its access token is first used.</summary>
    private bool HasExpired(Token token) =>
        !token.IsAccess && token.TradedFor is null && world.Now - token.IssuedAt > (long)RequestLifetime.TotalSeconds;

    private Token Keep(Token token)
    {
        Tokens.Add(token);
        return token;
    }
}
