/*
 * Plays the settings screen from end to end: changes and their survival of a restart, languages,
 * links, the club chat button, bug reports and forfeiting a fight. Most journeys enter through
 * OpenSettings, act by visible text or control name, and then check the screen, the client's state
 * or the calls the sandbox recorded. Choose picks from the drop-down lists, SendAndRead handles a
 * report's answer, and AssertChanged holds both legs of the restart journey to the same values.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.Sandbox.Duels;
using Quellix.UI;

namespace Quellix.Journeys;

public sealed class SettingsJourneys : Journey
{
    /// <summary>
    /// Wheel notches Choose turns to look past the visible part of a list; positive turns go up,
    /// negative ones down.
    /// </summary>
    private const float ListNotches = 9;

    private static SettingsMng Settings => SettingsMng.Instance;

    [Journey]
    public void ChangesApplyAtOnceAndSurviveARestart() => Legs(
        () =>
        {
            OpenSettings();
            Moment("general");
            Assert.False(Sees("Forfeit"));
            Click("All");
            Click("Finished");
            Click("KO animations switch");

            Click("Audio");
            // The last slider is the music volume, which AssertChanged expects at 0; the drag is
            // long enough to reach that end.
            var slider = Visible<Slider>()[^1];
            Drag(slider, new Vector2(-600, 0));
            Assert.Contains("0%", VisibleTexts());
            Moment("audio");

            Click("Graphics");
            Choose("Frame rate list", "90");
            Choose("Post-processing list", "High");
            Choose("Anti-aliasing list", "TAA");
            Choose("Shadows list", "Ultra");
            Click("Debug overlay switch");
            Click("HD pictures switch");
            Click("No");
            Assert.False(Visible<Toggle>()[0].IsOn, "The download was declined.");
            Click("HD pictures switch");
            Click("Yes");
            // Accepting starts a download, so the journey waits until the pop-up has closed and no
            // HD bundle is missing before it goes on.
            Until(() => !GenericPopupView.Instance.IsShown && AssetBundlesHandler.GetMissingHDBundlesCount() == 0);
            Moment("graphics");

            Click("General");
            Choose("Language list", "Français");
            AssertChanged();
        },
        () =>
        {
            Launch();
            // The saved language is French by now, so the button has to be looked up by its
            // translation.
            Click(T._("Skip"));
            this.UntilHome();
            Click("settings");
            AssertChanged();
        });

    [Journey]
    public void EveryLanguageRedrawsAtOnceAndFits()
    {
        OpenSettings();
        // Index comes before Skip, so the first language tried keeps position 1 and is matched
        // with Locales[1]; both lists must stay in the same order.
        foreach (var (index, language) in GameConfig.LANGUAGES_SETTINGS_DISPLAYED.Index().Skip(1))
        {
            Click("Language list");
            // The list opens at the current choice, so it is wheeled up for positions 1 to 7 and
            // down from 8 on to bring the next language into view.
            Wheel(Visible<ModalItem>()[3], index < 8 ? 9 : -9);
            if (index == 1)
                Moment("list");
            Click(language, PopupsMng.Instance.GetModalPopup());
            // The section names are translated anew after the choice, so these clicks work only if
            // the tabs were redrawn. General comes last because the next round needs its language
            // list.
            foreach (var section in (string[])["Graphics", "Audio", "More", "General"])
                Click(T._(section), SettingsView.Instance);

            Moment(TranslationMng.Locales[index], settle: 0.2f);
            Assert.False(SeesAsWritten("Character dialogues"));
            // Each character needs a glyph in the face its label uses, which catches a script the
            // font cannot draw.
            Assert.All(Visible<Label>(SettingsView.Instance), label => Assert.True(label.PlainText.All(it => label.Face.CanDraw(it))));
            Assert.Equal(TranslationMng.Locales[index], (string?)Sandbox.Calls.Named("general.setLocale")[^1].Params["locale"]);
        }
    }

    [Journey]
    public void TextsAlreadyWrittenFollowTheNextLanguage()
    {
        this.ReachHome(PreparedAccount.Rookie);
        // Kept as a string, because the same call after the switch reads the Spanish body.
        var english = LatestNewsOpening();
        UntilSeen(english);
        Click("settings");
        Choose("Language list", "Español");
        Press(Key.Escape);

        // The news come in English, with the server's markup in them, and are read in the player's language.
        Assert.False(SeesAsWritten(english));
        Assert.True(SeesAsWritten(LatestNewsOpening()));
        Moment("home in Spanish");
        this.OpenCollection();
        UntilSeen("Ninguno");

        // Switching while the collection is open tests labels that are already written, not ones
        // built afterwards.
        Click("settings");
        Choose("Language list", "English");
        Press(Key.Escape);
        Moment("collection back in English");
        Assert.True(Sees("None") && !Sees("Ninguno"));
        // Compares whole label texts with the three words; a longer text that merely contains one
        // would pass.
        Assert.All(Visible<Label>(), label => Assert.DoesNotContain(label.Text, (string[])["Ninguno", "Todos los clanes", "Colección"]));
    }

    [Journey]
    public void LinksTheChatButtonAndClosing()
    {
        var account = OpenSettings();
        Click("More");
        Moment("more");
        Click("Support");
        Assert.Matches(@"game/rules/\?consumer_key=.*#contact-form$", Platform.OpenedUrls[^1]);
        Click("Thanks");
        Assert.Equal(ServerConfig.STUDIO_URL, Platform.OpenedUrls[^1]);
        Press(Key.Escape);

        // The club chat is offered once the socket is valid, and taken back by the server's word.
        Until(() => SettingsButtonsView.Instance.ClubChatAvailable);
        Sandbox.SendPush(account, Quellix.Sandbox.Pushes.Push.ClubChatUnavailable);
        Until(() => !SettingsButtonsView.Instance.ClubChatAvailable);
        // The button still answers while the chat is unavailable, with a pop-up that gives the
        // reason.
        Click("club chat");
        UntilSeen("Club chat unavailable, did you join a club?");
        Click("OK");
        Sandbox.SendPush(account, Quellix.Sandbox.Pushes.Push.ClubChatAvailable);
        Until(() => SettingsButtonsView.Instance.ClubChatAvailable);

        SettingsButtonsView.Instance.Show();
        SettingsButtonsView.Instance.Hide();
        // Show takes effect after a delay. Two seconds outlast the 1.1 allowed for it below, so a
        // show that was not cancelled would have appeared by now.
        Pass(2);
        Assert.False(CanClick("settings"), "Hiding cancels the pending show.");
        SettingsButtonsView.Instance.Show();
        Pass(1.1f);

        Press(Key.Escape);
        Click("Close the game");
        Click("Yes");
        Assert.True(Game.HasQuit);
    }

    [Journey]
    public void ABugReportKeepsItsErrorsUntilItHasArrived()
    {
        OpenSettings();
        Click("More");
        Click("Report a bug");
        SendAndRead("There is no bug report to send");
        Press(Key.Escape);

        ExpectError("Trouble");
        // Logs 22 errors: 0 to 20, then 20 again. The report is expected to hold 1 to 20, so the
        // oldest drops out beyond twenty and the repeat adds no line.
        foreach (var number in Enumerable.Range(0, 21).Append(20))
            Log.Error($"Trouble <{number}>");
        Click("Report a bug");
        // Logged errors alone are not enough; a description is required too.
        SendAndRead("Please describe the bug before sending the report");
        Type(UntilShown<TextField>(), new string('w', 1200));
        Moment("report");
        // Fails one sending only. The second goes through without retyping, which shows that a
        // failure keeps both the description and the errors; they are cleared once the report has
        // arrived.
        Sandbox.Faults.Once("general.reportBug", Fault.Error("Mailbox full"));
        SendAndRead("Mailbox full");
        SendAndRead("Bug report sent. Thank you!");
        Assert.True(Sees("No errors to send"));

        var report = (string)Sandbox.Calls.Named("general.reportBug")[^1].Params["reportText"]!;
        string?[] secrets = [Platform.SecureStorage.Get("ACCESS_TOKEN"), Platform.SecureStorage.Get("ACCESS_TOKEN_SECRET"), ServerConfig.CONSUMER_SECRET];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret!, report, StringComparison.Ordinal));
        var lines = report.Split('\n');
        // Compared as a whole line, so the 1200 typed characters must be cut to exactly 1000.
        Assert.Contains("[BUG DESCRIPTION]: " + new string('w', 1000), lines);
        // Order counts, oldest first, and the angle brackets must come through without being taken
        // for markup.
        Assert.Equal(
            Enumerable.Range(1, 20).Select(number => $"[ERROR] : Trouble <{number}>"),
            lines.Where(line => line.StartsWith("[ERROR]", StringComparison.Ordinal)));
    }

    [Journey]
    public void AFightIsForfeitedFromTheSettings()
    {
        // The duel must have reached card choice before the settings are opened, since Forfeit is
        // not offered outside a fight.
        this.ReachDuel(new DuelPlan());
        Click("settings");
        Moment("in a fight");
        Assert.False(Sees("Count the free Grumz"));
        Click("Forfeit the fight");
        Until(() => Sandbox.Calls.Named("battles.quit").Count == 1 && !SettingsView.Instance.IsRunning);
    }

    private Account OpenSettings()
    {
        var account = this.ReachHome(PreparedAccount.Rookie);
        Click("settings");
        return account;
    }

    /// <summary>
    /// Takes the first three words without markup, so "One two three four" gives "One two three".
    /// The news are read at each call and must have loaded, as an empty list would throw.
    /// </summary>
    private static string LatestNewsOpening() => string.Join(' ', RichText.Plain(NewsMng.Instance.News[0].Body).Split(' ').Take(3));

    // A long list opens at the current choice, which may hide the wanted one above or below it.
    private void Choose(string list, string option)
    {
        Click(list);
        var choices = PopupsMng.Instance.GetModalPopup();
        // Tries the opening position, then 9 notches up, then 18 down, which ends 9 below the
        // start unless the top stopped the first turn. Once the option can be clicked, the
        // remaining turns are skipped.
        foreach (var notches in (float[])[ListNotches, -2 * ListNotches])
        {
            if (!CanClick(option, choices))
                Wheel(Visible<ModalItem>(choices)[0], notches);
        }

        // Limited to the pop-up, as the settings behind it may show the same text.
        Click(option, choices);
    }

    /// <summary>
    /// Closes the answer's pop-up as well, so that Send can be clicked again straight away.
    /// </summary>
    private void SendAndRead(string message)
    {
        Click("Send");
        UntilSeen(message);
        Click("OK");
    }

    private void AssertChanged()
    {
        UntilSeen("Langue");
        UntilSeen(" fps");
        // These are the first leg's choices: 90 for the frame rate, 3 for High, true for TAA and 4
        // for Ultra.
        Assert.Equal((90, 3, true, 4), (Quality.TargetFrameRate, Quality.PostProcessing, Quality.AntiAliasing, Quality.Shadows));
        Assert.Equal((0, 1), (Settings.CurrentMusicVolumePercent, Settings.CurrentHDCharactersIndex));
        // Index 2 is Finished in the missions list, and false is the KO animations switch after
        // its one click.
        Assert.Equal((2, false), (Settings.CurrentMissionsProgressIndex, Settings.CurrentEnableKOAnimations));
    }
}
