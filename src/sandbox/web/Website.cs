/*
 * Serves the web pages that the game links to. Handle finds the visitor from the token in the
 * query and has Page choose a title and body by path, all inside one step of the world; the
 * response is written after the step has ended. Fixed texts come from the two dictionaries, and
 * the other pages are put together from the world's current state. Opening the link that confirms
 * an email address changes an account, so not every page here merely reads.
 */
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Quellix.Sandbox.Languages;

namespace Quellix.Sandbox.Web;

/// <summary>A small page behind every link that the game opens.</summary>
internal sealed partial class Website(World world)
{
    private const int RankedPlayers = 25;

    /// <summary>
    /// Keyed by exact path, closing slash included. A new entry is enough to add a page, unless an
    /// earlier case of the switch in Page already takes that path. The texts are plain English:
    /// they go through Translate and are then escaped, so they can hold no markup.
    /// </summary>
    private static readonly Dictionary<string, (string Title, string Text)> Notices = new()
    {
        ["/"] = ("Zembra City", "This is the website of a sandbox server, which runs on your own computer."),
        [SitePaths.Store] = ("Get the latest version", "A sandbox has no store: build the game again from its latest source."),
        ["/privacy_policy.php"] = ("Privacy", "The sandbox keeps your account in its data folder and sends it nowhere."),
        ["/cgv.php"] = ("Terms", "Nothing in a sandbox is sold for real money, and nothing in it has any value outside it."),
        ["/game/gamemodes/"] = ("Game modes",
            "Learn in the Dojo, practise in Training, then fight for points in Tourney, for your league in VOV, or for the "
            + "longest streak in Survivor. Each room shows the deck format it asks for."),
        ["/game/gamemodes/elo_vote.php"] = ("VOV vote", "No vote is open: the banned cards are fixed on this server."),
        ["/community/coliseum/"] = ("Coliseum", "The Coliseum's ranking is shown in its room whenever it is open."),
        ["/studio/"] = ("The studio", "Every fighter, street and sound of Zembra City is made by the game's own code."),
        ["/community/chat/"] = ("Community chat", "A sandbox has no chat: its only guests are the players on this computer."),
        ["/community/poll/"] = ("Poll", "No poll is open."),
        ["/community/collector-event/"] = ("Collector event", "No collector event is under way."),
        ["/events/list.php"] = ("Events", "The running events are listed in the game, under Events."),
        ["/events/admin/"] = ("Create an event", "Players cannot create events on this server."),
        ["/clubs/"] = ("The Lantern Row", "The one club of this server, which every player joins. Its chat is in the game."),
        ["/clubs/list.php"] = ("Clubs", "The Lantern Row is the one club of this server."),
    };

    // The game's "More info" buttons name their mode on the general page.
    private static readonly Dictionary<string, (string Title, string Text)> GameModes = new()
    {
        ["therift"] = ("The Rift",
            "A run of the Rift is a road of stages, fought with seven cards of your own and forty lives. Each fight sets "
            + "your hand against the opponent's, slot by slot: win four duels of seven and the opponent loses lives. "
            + "Between fights you pick a card and a perk, and three cards of one faction light its bonus. Knock the "
            + "opponent out to choose your next stage on the map, among fights, camps, factories and stranger places. "
            + "The run ends when your lives do, or when you forfeit it; then it pays in Didevir for the stages reached "
            + "and the shards gathered. Each stage finished gives experience, and experience buys the skills of the tree "
            + "in the Rift's hub."),
    };

    public Task Handle(HttpContext context)
    {
        var request = context.Request;
        // A step that saves only what the page reached: a walk of every record under the lock would hold up every call.
        var page = world.Step<(string Title, string Body)?>(() =>
        {
            // A link without the token gives an empty string here. The pages must therefore cope
            // with a visitor who is null.
            var visitor = world.Tokens.OwnerOf(request.Query["oauth_token"].ToString());
            // A known player's own language goes first. Otherwise the browser's header is passed
            // on whole, for example "de-DE,de;q=0.9", and not split into its languages here.
            var locale = visitor?.Locale ?? request.Headers.AcceptLanguage.ToString();
            // The pattern does not match null, so an unknown path stays null and gets no phone
            // notice. For a known path the notice goes above the body, whichever page the visitor
            // opened. Both are finished strings by the time the step ends, so nothing of the world
            // is read outside it.
            return Page(request, visitor, locale) is var (title, body) ? (title, PhoneNotice(visitor) + body) : null;
        });
        // Comes before the write, because a status can no longer change once the response has
        // started. The unknown path still gets a framed page, with a title and an empty body.
        if (page is null)
            context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Html.Write(context, page?.Title ?? "No such page", page?.Body ?? "");
    }

    // The pages of notices and modes speak the visitor's language; the others list what the world holds.
    private (string Title, string Body)? Page(HttpRequest request, Account? visitor, string locale) => (request.Path.Value ?? "/") switch
    {
        "/game/rules/" => ("Rules and help", Sections(Faq.Entries.Values) + Contact()),
        "/community/forum/" or "/game/timeline/" =>
            ("News", Sections(new Newsroom(world).Articles.Select(article => (article.Title.English, WithoutMarkup(article.Body.English))))),
        "/game/characters/list.php" => ("Characters", Sections(world.Catalogue.Clans.Select(clan =>
            (clan.Name, string.Join(", ", world.Catalogue.CardsOf(clan.Id).Select(card => card.Name)))))),
        "/presets/list.php" => ("Deck formats", Sections(world.Formats.All.Select(format =>
            (format.Name, string.Join(". ", format.Rules.Select(rule => rule.Description)) + ".")))),
        "/game/rankings/" => ("Rankings", Ranking(request.Query["ranking"].ToString())),
        "/player/" or "/player/edit.php" => (visitor?.Name ?? "Your profile", Html.Paragraph(Profile(visitor)) + Mailbox(visitor)),
        SitePaths.ConfirmEmail => ("Your email address", Html.Paragraph(ConfirmEmail(request.Query["code"].ToString()))),
        "/game/gamemodes/" when GameModes.TryGetValue(request.Query["gamemode"].ToString(), out var mode) =>
            (Translate(mode.Title, locale), Html.Paragraph(Translate(mode.Text, locale))),
        var path when Notices.TryGetValue(path, out var notice) =>
            (Translate(notice.Title, locale), Html.Paragraph(Translate(notice.Text, locale)) + (path == "/" ? Contact() : "")),
        _ => null,
    };

    /// <summary>
    /// The result is plain text and not yet escaped: Html.Paragraph does that for a body and
    /// Html.Write for a title.
    /// </summary>
    private static string Translate(string text, string locale) => Messages.Shared.Translate(text, locale);

    /// <summary>Stands in for the player's mailbox: the latest confirmation message, with its link.</summary>
    private string Mailbox(Account? visitor) => visitor is { EmailConfirmation: { } code }
        ? $"<p>Message to {Html.Escape(visitor.Email)}: "
            + $"<a href=\"{SitePaths.ConfirmEmail}?code={code}\">confirm this address</a>.</p>"
        : "";

    /// <summary>Like a link in a real message, the code alone names the account.</summary>
    private string ConfirmEmail(string code)
    {
        // An empty code is turned away before the search, so a link without one never gets
        // compared with any account. The walk is for reading only, which matters for the step that
        // follows.
        var owner = code == "" ? null : world.Accounts.AllToRead.FirstOrDefault(account => SettingsCalls.IsLatestCode(account, code));
        if (owner is null)
            return "This link has expired: open your profile from the game to get a new one.";

        // The account came from a walk that only reads, and a step saves only what was reached.
        // Touching it first is what makes the confirmation part of the save, so keep this before
        // the change.
        world.Accounts.Touch(owner);
        SettingsCalls.Confirm(owner, code);
        // Returned as plain text, like the refusal above, since Page wraps either one in an
        // escaped paragraph.
        return $"{owner.Email} is confirmed.";
    }

    /// <summary>
    /// Gives an empty string for an unknown visitor or one without a message, so that Handle can
    /// put it before any body without a check.
    /// </summary>
    private string PhoneNotice(Account? visitor) => visitor is not null && world.Phone.LatestOf(visitor) is { } message
        ? $"<p>Text message to {Html.Escape(message.Number)}: your code is <b>{message.Code}</b>.</p>"
        : "";

    /// <summary>
    /// Gives the ranking of one mode, or of all players by Battle Points when the name is no mode.
    /// </summary>
    private string Ranking(string name)
    {
        // Case does not matter in the name. A missing name arrives as an empty string, fails to
        // parse and so leads to the Battle Points list, which leaves out resident accounts. The
        // mode's list is taken in the order Rankings gives, while the other is sorted here.
        var best = Enum.TryParse<Mode>(name, ignoreCase: true, out var mode)
            ? world.Rankings.Of(mode).Select(line => $"{line.Account.Name}: {line.Standing.Score}")
            : world.Accounts.AllToRead.Where(account => !account.IsResident).OrderByDescending(account => account.BattlePoints)
                .Select(account => $"{account.Name}: {account.BattlePoints} Battle Points");
        // The places are not written into the lines: the numbered list counts them, so the order
        // of the lines is the ranking. Each line is escaped because it holds a player's name.
        return $"<ol>{string.Concat(best.Take(RankedPlayers).Select(line => $"<li>{Html.Escape(line)}</li>"))}</ol>";
    }

    /// <summary>
    /// Plain text for Page to escape. The card count is of different cards, so further copies of
    /// the same card do not raise it.
    /// </summary>
    private static string Profile(Account? visitor) => visitor is null
        ? "Open this page from the game to see your profile."
        : $"{visitor.Grade}, level {visitor.Level}, with {CollectionService.DistinctCards(visitor)} different cards.";

    /// <summary>
    /// The id lets a link jump straight to this part with #contact-form, so renaming it would break
    /// such links.
    /// </summary>
    private static string Contact() => "<h2 id=\"contact-form\">Contact</h2>"
        + Html.Paragraph("Bug reports and accounts are kept in the sandbox's data folder. Delete it to start over.");

    /// <summary>
    /// Titles and texts are both escaped here, so callers hand over plain text; escaping it
    /// beforehand would show the codes to the reader. Each text becomes a single paragraph, and an
    /// empty sequence gives an empty string.
    /// </summary>
    private static string Sections(IEnumerable<(string Title, string Text)> sections) =>
        string.Concat(sections.Select(section => $"<h2>{Html.Escape(section.Title)}</h2>{Html.Paragraph(section.Text)}"));

    /// <summary>
    /// Puts a card's name in place of each mention, since the page would otherwise show the raw
    /// mark. "character:12:" and whatever follows it up to the next blank becomes the name of card
    /// 12.
    /// </summary>
    private string WithoutMarkup(string text) =>
        CardMention().Replace(text, mention => world.Cards.Get(int.Parse(mention.Groups[1].Value)).Name);

    /// <summary>
    /// The one group holds the card id. It is written [0-9] because \d would also match digits of
    /// other scripts, which int.Parse does not read.
    /// </summary>
    [GeneratedRegex(@"character:([0-9]+):\S*")]
    private static partial Regex CardMention();
}
