/*
 * Checks the effect layer in two ways: through the home screen, which celebrates changes made in
 * the sandbox while it was switched off, and by calling the effects directly and timing them.
 * ReturnHomeAfter serves the first journey; the local Plays serves the second.
 */
using Quellix.App;
using Quellix.Sandbox.Progression;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>The effect layer, and what the home screen celebrates with it.</summary>
public sealed class CelebrationJourneys : Journey
{
    private static GenericFXsUI Effects => GenericFXsUI.Instance;

    [Journey]
    public void ALevelAndAGradeAreCelebratedOnce()
    {
        var account = this.ReachHome(PreparedAccount.Regular);
        // Kept now because the account's grade is overwritten below, while the celebration must
        // still show the old one first.
        var oldGrade = account.Grade;
        Assert.DoesNotContain("player_levelup", Heard);

        ReturnHomeAfter(world => world.Rewards.Grant(account, Reward.BattlePoints(30)));
        UntilSeen("+30");
        Moment("experience", 0.4f);
        UntilGone("+30");

        ReturnHomeAfter(world => (account.Level, account.Grade) = (19, "Imperator"));
        Until(() => Sees(oldGrade, Effects) && Sees("18", Effects));
        Moment("old-level-and-grade", 0.4f);
        Until(() => Sees("Imperator", Effects) && Sees("19", Effects));
        Moment("new-level-and-grade", 0.5f);
        Until(() => VisibleTexts(Effects).Count == 0);
        Pass(1);
        Assert.True(Sees("19") && Sees("Imperator"));

        // A return with nothing changed: the sounds must still have been heard just once each
        // afterwards.
        ReturnHomeAfter(_ => { });
        Pass(4);
        Assert.Single(Heard, "player_levelup");
        Assert.Single(Heard, "teambattles_ko");
    }

    [Journey]
    public void EveryEffectEndsOnTimeAndLeavesNothing()
    {
        this.ReachHome(PreparedAccount.Regular);
        // The count of visible graphics before any effect, to which each one played through Plays
        // must return.
        var atRest = Visible<Graphic>(Effects).Count;
        var coin = Resources.Pictures.Get("icons/didevir");
        Plays("anniversary", 3.5f, Effects.ShowMorvaneniversaryAnim);
        Plays("league", 3.06f, done => Effects.ShowRankUpAnim(2, 3, done));
        Plays("flying-image", 1, done => Effects.SpawnImageFromUICameraPosition(coin, default, new Vector3(400), 1, 2, done));
        Plays("burst", 0.5f, done => Effects.SpawnParticlesFromUICameraPosition(default, 2, done));
        Plays("restarted-level", 2.82f, done =>
        {
            // The second call interrupts the first, whose callback must then not run; only the
            // second reports its end, and the time is measured from there.
            Effects.ShowLevelUpAnim(1, 2, () => Assert.Fail("A celebration that was restarted called back."));
            Effects.ShowLevelUpAnim(2, 3, done);
        });

        Effects.ShowDidevirWon();
        Pass(3);
        // Called again after 3 seconds, the rain must last from this second call: still there
        // after a further 1.2 and 2.6 seconds, gone 0.4 later.
        Effects.ShowDidevirWon();
        Moment("didevir", 1.2f);
        Pass(2.6f);
        Assert.Contains(Scenes.FindAll<Particles>(), rain => rain.Style.Picture == coin);
        Pass(0.4f);
        Assert.DoesNotContain(Scenes.FindAll<Particles>(), rain => rain.Style.Picture == coin);

        void Plays(string name, float seconds, Action<Action> start)
        {
            // Zero stands for "not ended yet", which the wait below relies on. An effect of 3.5
            // seconds passes if it calls back between 3.35 and 3.65.
            var (began, ended) = (Time.Now, 0.0);
            start(() => ended = Time.Now);
            Moment(name, seconds * 0.3f);
            Until(() => ended > 0);
            Assert.Equal(seconds, ended - began, 0.15);
            Assert.Equal(atRest, Visible<Graphic>(Effects).Count);
        }
    }

    /// <summary>
    /// The change is made while the home screen is inactive, so that it meets the new values only
    /// when it is switched on again. The home screen must be running when this is called.
    /// </summary>
    private void ReturnHomeAfter(Action<Quellix.Sandbox.World> change)
    {
        var home = HomeView.Running!;
        home.SetActive(false);
        Sandbox.Arrange(change);
        home.SetActive(true);
    }
}
