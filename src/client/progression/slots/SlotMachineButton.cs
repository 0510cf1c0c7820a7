/*
 * Runs the bounce of home's slot machine button from the moment it is enabled, or hides the button
 * when the client parameters are missing or do not offer the machine.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Progression.Slots;

/// <summary>Home's way to the slot machine, which bounces now and then while the server offers the machine.</summary>
public sealed class SlotMachineButton : Component
{
    private const float BounceSeconds = 3;
    private const float QuietLeast = 5;
    private const float QuietMost = 8;

    private readonly Random dice = new();
    private Coroutine? bounceCr;

    protected override void OnEnable()
    {
        if (GameMng.Instance.ClientParameters is not { SlotMachine: true })
        {
            Node.SetActive(false);
            return;
        }

        Coroutine.Restart(Bounce(), ref bounceCr, this);
    }

    /// <summary>
    /// Bounces for 3 seconds, then rests for 5 to 8: a draw of 0.5 gives 6.5. Without a BounceThis
    /// on the node it merely waits.
    /// </summary>
    private Routine Bounce()
    {
        var bounce = Node.Get<BounceThis>();
        while (IsRunning)
        {
            bounce?.Enabled = true;
            yield return Wait.Seconds(BounceSeconds);
            bounce?.Enabled = false;
            yield return Wait.RealSeconds(QuietLeast + (float)dice.NextDouble() * (QuietMost - QuietLeast));
        }
    }
}
