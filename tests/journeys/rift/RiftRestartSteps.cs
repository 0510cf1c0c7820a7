/*
 * Adds a second leg to a Rift journey: the story plays, then the game launches anew and the hub is
 * compared with the sandbox. ThenRestart passes both to Legs, and RestartShowsTheRift reads the
 * account's state in the sandbox before checking what the client shows. The account named must be
 * the one the story played, or the comparison is with another player's state.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.Rifts;
using Quellix.Rifts.Hub;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Journeys;

/// <summary>A Rift journey played, then the game started again on the same sandbox: its hub shows what the sandbox holds.</summary>
public static class RiftRestartSteps
{
    extension(Journey journey)
    {
        public void ThenRestart(PreparedAccount prepared, Action story) => journey.Legs(story, () => journey.RestartShowsTheRift(prepared));

        /// <summary>Starts the game, opens the hub and checks its run, skills and money against the sandbox's.</summary>
        public void RestartShowsTheRift(PreparedAccount prepared)
        {
            journey.Launch();
            journey.Click(T._("Skip"));
            journey.UntilHome();
            var account = journey.Sandbox.Prepared(prepared);
            var hub = journey.OpenRiftHub();
            journey.Until(() => RiftMng.Instance.RiftPlayer is not null && !API.IsProcessingRequests, what: "the Rift profile");
            // Run, skills and money are read in one go, so they belong to the same moment. A
            // missing run becomes null, which keeps it apart from a run whose numbers are zero.
            var (run, skills, didevir) = journey.Sandbox.World.Run(() =>
                (account.Rift.Run is { } held ? (held.Id, (int)held.Step, held.PlayerLives, held.Fights) : ((int, int, int, int)?)null,
                    account.Rift.Skills.Order().ToList(), account.Didevir));

            var shown = RiftMng.Instance.CurrentRift;
            // The pattern matches when the nullable tuple has a value, so the else branch is the
            // case without a run.
            if (run is var (id, step, lives, fights))
            {
                Assert.Equal((id, (STEP)step, lives, fights), (shown!.ID, shown.Step, shown.PlayerLives, shown.FightsCount));
                Assert.True(Journey.Sees(T._("Lives : {0}", lives), hub), "the run's lives on the hub");
            }
            else
            {
                Assert.True(shown is null or { Step: STEP.NO_RUN }, "no run");
                Assert.True(Journey.Sees(T._("Lives : {0}", "-"), hub), "no run on the hub");
            }

            // The client's list may hold the NoParent marker, which is not a skill and is dropped;
            // both sides are sorted because order does not matter.
            Assert.Equal(skills, RiftMng.Instance.RiftPlayer!.UnlockedSkillsIDs.Where(skill => skill != RiftSkill.NoParent).Order());
            Assert.All(skills, skill => Assert.True(hub.SkillTree.GetSkillPrefab(skill)?.IsUnlocked, $"skill {skill} unlocked"));
            Assert.Equal(didevir, PlayerMng.Instance.Player.Didevir);
            journey.Moment("after a restart");
        }
    }
}
