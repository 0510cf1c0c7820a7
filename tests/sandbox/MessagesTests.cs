/*
 * Checks the table of translated messages and the ways its lines reach players. The first two
 * tests read the table directly. The others go through calls, letters, notifications and chat, and
 * compare the text with the language of the account, or of the request where no account is known.
 * Where a language is switched, the same content is read afterwards, which shows that the
 * sandbox's own lines are put into words for each reader and not fixed when they are made. The
 * private helpers pick letters, chat pushes and placeholders out of the answers.
 */
using System.Text.RegularExpressions;
using Quellix.Sandbox.Languages;

namespace Quellix.Sandbox.Tests;

public sealed partial class MessagesTests : SandboxTest
{
    // The client's languages, in its order.
    private static readonly string[] ClientLocales = ["en", "fr", "es", "pt", "de", "it", "ja", "ko", "nl", "pl", "ru", "zh-Hans", "zh-Hant"];

    /// <summary>
    /// Each row holds one text per language, with column n belonging to Locales[n] and the English
    /// text in column 0. The locale list is compared first because the cells are checked by that
    /// position.
    /// </summary>
    [Fact]
    public void EveryMessageIsInEveryLanguageWithItsValues()
    {
        var messages = Messages.Shared;
        Assert.Equal(ClientLocales, messages.Locales);

        // A row shorter than the language list yields null here, so a missing translation is
        // reported as a blank cell instead of ending the test with an exception. The offending
        // cells are gathered before the assertion, so one run names them together.
        var wrong = messages.Rows
            .SelectMany(row => messages.Locales.Select((locale, column) => (locale, english: row[0], text: row.ElementAtOrDefault(column))))
            .Where(cell => string.IsNullOrWhiteSpace(cell.text) || Holes(cell.text) != Holes(cell.english))
            .Select(cell => $"\"{cell.english}\" in {cell.locale}: \"{cell.text}\"");
        Assert.Empty(wrong);
        // The English text is what a message is looked up by, so two rows that share it would
        // leave one of them without effect.
        Assert.Equal(messages.Rows.Count, messages.Rows.DistinctBy(row => row[0]).Count());
    }

    /// <summary>
    /// The cases cover how a locale is chosen and how values are carried. "fr-CA" falls back to
    /// French, "zh-TW" to the traditional script, and an unknown or null locale to English. In "At
    /// least 3 clans" the value is itself a message and is translated too, while tokens such as
    /// "forummessage:41:7:cmVhZA==" come through unchanged. A text without a row is returned as it
    /// came.
    /// </summary>
    [Theory]
    [InlineData("This card does not exist.", "fr", "Cette carte n'existe pas.")]
    [InlineData("This card does not exist.", "fr-CA", "Cette carte n'existe pas.")]
    [InlineData("This card does not exist.", "de,en;q=0.5", "Diese Karte gibt es nicht.")]
    [InlineData("This card does not exist.", "zh-TW", "該卡牌不存在。")]
    [InlineData("This card does not exist.", "tlh", "This card does not exist.")]
    [InlineData("This card does not exist.", null, "This card does not exist.")]
    [InlineData("A deck holds 8 to 12 cards.", "fr", "Un deck compte de 8 à 12 cartes.")]
    [InlineData("Quillon is already in a team.", "ja", "Quillonはすでにチームに入っています。")]
    [InlineData("Your current deck does not suit this room: At least 3 clans", "de", "Dein aktuelles Deck passt nicht zu diesem Raum: Mindestens 3 Clans")]
    [InlineData("Ayla answered you on the forum: forummessage:41:7:cmVhZA== and posted on their page: spotpost:3:c2Vl", "de",
        "Ayla hat dir im Forum geantwortet: forummessage:41:7:cmVhZA== und auf der eigenen Seite gepostet: spotpost:3:c2Vl")]
    [InlineData("Oriel Vashti's immortal card", "de", "Die unsterbliche Karte von Oriel Vashti")]
    [InlineData("Something the table lacks.", "fr", "Something the table lacks.")]
    public void AMessageIsFoundWithItsValuesAndItsLanguage(string message, string? locale, string expected) =>
        Assert.Equal(expected, Messages.Shared.Translate(message, locale));

    /// <summary>
    /// The same refusal is provoked before and after the language changes, so only the account's
    /// locale can explain the difference. Three spaces count as an empty line.
    /// </summary>
    [Fact]
    public async Task AFrenchPlayerIsRefusedInFrenchAndAStrangerInTheLanguageOfTheRequest()
    {
        var player = Guest();
        await AssertRefused(player, "clubs.sendChat", new { message = "   " }, "Your line is empty.");

        await player.Call("general.setLocale", new { locale = "fr" });
        await AssertRefused(player, "clubs.sendChat", new { message = "   " }, "Votre message est vide.");

        // This client has no token and therefore no account, which leaves the request's language
        // header as the only guide.
        var stranger = new TestClient(Server) { Language = "de,en" };
        await AssertRefused(stranger, "clubs.sendChat", new { message = "Hallo" }, "Deine Sitzung ist abgelaufen.");
    }

    /// <summary>
    /// A null subject skips the check of the welcome letter and leaves only the locale to compare.
    /// </summary>
    [Theory]
    [InlineData("pl,en", "pl", "Witaj w The Lantern Row")]
    [InlineData("zh-TW", "zh-Hant", null)]
    [InlineData("tlh", "en", "Welcome to the Lantern Row")]
    [InlineData(null, "en", "Welcome to the Lantern Row")]
    public async Task ANewAccountSpeaksTheLanguageOfTheRequestThatMadeIt(string? header, string locale, string? subject)
    {
        var newcomer = new TestClient(Server) { Language = header };
        // The order matters: registering acts on the request token, which is only then traded for
        // the access token that signs the later calls.
        await newcomer.TakeToken("auth.getRequestToken");
        await newcomer.Call("auth.register");
        await newcomer.TakeToken("auth.getAccessToken");
        var account = Server.NewestAccount;
        Assert.Equal(locale, account.Locale);

        // The header of later requests does not move it: only the player's choice does.
        var player = new TestClient(Server, account) { Token = newcomer.Token, Language = "de,en" };
        // The letter is fetched with a "de,en" header, so a Polish subject can only come from the
        // locale stored when the account was made.
        if (subject is not null)
            Assert.Equal(subject, (await Welcome(player)).Subject);
        Assert.Equal(locale, account.Locale);
    }

    [Fact]
    public async Task NotificationsReadInTheLanguageThatThePlayerSpeaksNow()
    {
        // The follow happens while the player still reads English, and the language changes only
        // afterwards. German texts therefore show that a notification is translated when it is
        // read.
        var (player, follower) = (Guest(), Guest());
        await follower.Call("spot.follow", new { id = player.Account.Id });
        await player.Call("general.setLocale", new { locale = "de" });

        var notices = (await player.Call("notifications.get", new { page = 0, nbPerPage = 10 }))["Notifications"]!.AsArray();
        var texts = notices.Select(notice => $"{notice!["title"]}: {notice["message"]}").ToList();
        Assert.Contains(texts, text => text.StartsWith("Willkommen in Zembra City: Der Club The Lantern Row hat dich aufgenommen.", StringComparison.Ordinal));
        // The follower stands in the middle as a "player:" token that differs with each run, so
        // only the words around it are compared.
        Assert.Contains(texts, text => text.StartsWith("Ein neuer Follower: player:", StringComparison.Ordinal) && text.EndsWith(" folgt dir jetzt.", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AResidentsLettersReadInTheReadersLanguageAndAPlayersAsWritten()
    {
        var (reader, other) = (Guest(), Guest());
        await reader.Call("general.setLocale", new { locale = "de" });
        var (subject, body) = await Welcome(reader);
        Assert.Equal("Willkommen bei The Lantern Row", subject);
        Assert.StartsWith($"Hallo {reader.Account.Name}! Ich kümmere mich", body, StringComparison.Ordinal);
        Assert.Equal("Welcome to the Lantern Row", (await Welcome(other)).Subject);

        // The same words from a player stay as they were written.
        var hostId = Server.World.Run(() => reader.Account.Mailbox.Threads[0].OtherId);
        // Both ids are taken from the first thread, which holds the welcome letter, so that the
        // reply joins that conversation and goes to the resident who wrote it.
        var conversationId = Server.World.Run(() => reader.Account.Mailbox.Threads[0].Id);
        const string Echo = "Thanks for your letter! See you in the club chat.";
        var reply = new { toIDOrLogin = hostId, subject = "Re", body = Echo, conversationID = conversationId };
        await reader.Call("messaging.send", reply);
        // The resident answers only after this delay on the test clock. Without the step the
        // conversation would hold two letters, and bodies[2] would not exist.
        Clock.Advance(World.Residents.AnswerAfter);
        var bodies = await Bodies(reader, conversationId);
        Assert.Equal(Echo, bodies[1]);
        // Letters come oldest first: 0 is the welcome, 1 the player's reply and 2 the resident's
        // answer. For a German reader that answer must not equal any English text of the table.
        Assert.DoesNotContain(bodies[2], Messages.Shared.Rows.Select(row => row[0]));

        // Reading the same conversation again after a second change shows that even a letter
        // already read in German follows the new language.
        await reader.Call("general.setLocale", new { locale = "fr" });
        var inFrench = await Bodies(reader, conversationId);
        Assert.StartsWith($"Bonjour {reader.Account.Name} !", inFrench[0], StringComparison.Ordinal);
    }

    [Fact]
    public async Task AResidentsChatLineReachesEachMemberInTheirOwnLanguage()
    {
        var (japanese, english) = (Guest(), Guest());
        await japanese.Call("general.setLocale", new { locale = "ja" });
        using var japaneseSocket = await japanese.Connect();
        using var englishSocket = await english.Connect();
        const string Line = "Night fights are the best fights.";
        await japanese.Call("clubs.sendChat", new { message = Line });
        // The resident says exactly what the player has just said, so the two pushes differ only
        // in who spoke. For the Japanese reader the resident's line is translated and the player's
        // is not.
        Server.Arrange(world => world.Club.Say(world.Accounts.Resident(ResidentName, 31), Line));

        Assert.Equal([Line, "夜の対戦がいちばん熱い。"], await ChatPushes(japaneseSocket));
        Assert.Equal([Line, Line], await ChatPushes(englishSocket));
        // Lines with playerID 0 are the club's own announcements and land under true; lines that
        // somebody spoke land under false.
        var history = (await japanese.Call("clubs.chat"))["Chat"]!.AsArray()
            .ToLookup(line => (int)line!["playerID"]! == 0, line => (string)line!["message"]!);
        Assert.Equal([Line, "夜の対戦がいちばん熱い。"], history[false]);
        Assert.Contains($"{japanese.Account.Name}さんがクラブに加入しました。", history[true]);
    }

    private const string ResidentName = "Oriel Vashti";

    /// <summary>
    /// Takes the first conversation of the list, so it fits only an account whose welcome letter is
    /// still at the front.
    /// </summary>
    private static async Task<(string Subject, string Body)> Welcome(TestClient client)
    {
        var conversation = (await client.Call("messaging.conversations"))["conversations"]![0]!;
        return ((string)conversation["subject"]!, (string)conversation["body"]!);
    }

    private static async Task<List<string>> Bodies(TestClient client, long conversationId) =>
        [.. (await client.Call("messaging.conversationMessages", new { conversationID = conversationId }))["messages"]!.AsArray()
            .Select(message => (string)message!["body"]!)];

    /// <summary>
    /// A chat push is the text "23:" followed by JSON, so the first three characters are cut off
    /// before parsing. Other frames that arrived in the meantime are dropped.
    /// </summary>
    private static async Task<List<string>> ChatPushes(TestSocket socket) =>
        [.. (await socket.Drain()).Where(frame => frame.StartsWith("23:", StringComparison.Ordinal))
            .Select(frame => (string)JsonNode.Parse(frame[3..])!["message"]!)];

    /// <summary>
    /// Sorting makes the result independent of word order: "{1} of {0}" and "{0}: {1}" both give
    /// "{0} {1}". Repeats are kept, so a translation that uses {0} twice where the English has it
    /// once is reported.
    /// </summary>
    private static string Holes(string text) => string.Join(' ', Hole().Matches(text).Select(hole => hole.Value).Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Hole();
}
