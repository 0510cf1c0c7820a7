namespace Quellix.Sandbox.Accounts;

/// <summary>Issues, checks and revokes tokens.</summary>
public sealed class TokenService(World world)
{
    /// <summary>How long a login may take, from the request token to its trade.</summary>
    public static readonly TimeSpan RequestLifetime = TimeSpan.FromHours(1);

    /// <summary>Untraded request tokens kept at most: anybody may ask for one, so the oldest make room.</summary>
    public const int MaxUntraded = 100;

    private Shelf<Token> Tokens => world.State.Tokens;

    /// <summary>Lets go of the untraded request tokens that have expired, and of the oldest past the bound.</summary>
    public Token IssueRequest()
    {
        // The shelf is in order of issue, so the first untraded tokens are the oldest.
        var untraded = Tokens.ToRead.Where(IsUntraded).ToList();
        var oldest = untraded.Take(untraded.Count - (MaxUntraded - 1)).ToHashSet();
        Tokens.RemoveAll(token => IsUntraded(token) && (HasExpired(token) || oldest.Contains(token)));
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

    /// <summary>Ends every session of an account but this one, and every login bound to it that is not yet traded.</summary>
    public void RevokeAllBut(Account account, Token kept) =>
        Tokens.RemoveAll(token => token.AccountId == account.Id && token != kept);

    /// <summary>An untraded request token lasts for one login. A traded one lasts until its access token is first used.</summary>
    private bool HasExpired(Token token) =>
        IsUntraded(token) && world.Now - token.IssuedAt > (long)RequestLifetime.TotalSeconds;

    private static bool IsUntraded(Token token) => token is { IsAccess: false, TradedFor: null };

    private Token Keep(Token token)
    {
        Tokens.Add(token);
        return token;
    }
}
