/*
 * Fills, empties and looks up the rows of tiles, reading the cards and perks from the current run.
 * The Show methods for offers and the opponent call SendOut on rows in the way, add up the
 * returned seconds and fill their own row after that wait. RefreshPlayerCards and
 * RefreshOpponentCards keep the tiles and rebind them by slot. ArePlayerCardsInCircle tells every
 * hand lookup which of two layouts holds the player's tiles, so it must change together with their
 * parent.
 */
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Run;

/// <summary>
/// The rows of tiles on the run's table: the two hands, the offer, the perks and the place of the opponent's perk. A step's
/// entry first sends out the rows that were showing and waits for them, so that one row leaves before the next comes.
/// </summary>
public sealed partial class RunRows(RiftScene scene) : Component
{
    private const float OpponentRowOutSeconds = 0.33f;
    private const float RowOutSeconds = 1.5f;
    private const float OpponentRebindDelay = 0.5f;
    private const float PerkLandingDelay = 2;
    private const float PerkFlightSeconds = 0.4f;
    private const float PerkShrinkSeconds = 0.5f;
    private const float CircleStart = 102.8f;
    /// <summary>
    /// Spreads the hand evenly over the full circle, whatever its size.
    /// </summary>
    private const float CircleStep = 360f / RunTable.HandSize;

    private static readonly Vector3 OpponentPerkPlace = new(0, 0, -1.5f * RiftCardPrefab.Unit);

    // Where a perk flies when nothing on the table receives it: away from the viewer.
    private static readonly Vector3 NowhereForPerk = new(0, 0, 20 * RiftCardPrefab.Unit);

    public bool ArePlayerCardsInCircle { get; private set; }

    private static Rift? Run => RiftMng.Instance.CurrentRift;

    /// <summary>
    /// Builds the hand anew in the straight row. Without a run or a hand the rows simply end up
    /// empty.
    /// </summary>
    public void ShowPlayerCards()
    {
        ClearPlayerCards();
        foreach (var card in Run?.PlayerHand?.Cards ?? [])
        {
            var tile = playerCardsLayout.Add(new RiftCardPrefab { InPlayerHand = true });
            tile.SetCard(card, false, false);
            tile.OnEnterArena();
        }
    }

    /// <summary>
    /// Both homes are emptied, so no tile is left behind whichever layout the hand was in.
    /// </summary>
    public void ClearPlayerCards()
    {
        playerCardsLayout.DestroyChildren();
        playerCardsCircleLayout.DestroyChildren();
    }

    public void ClearOpponentCards() => opponentCardsLayout.DestroyChildren();

    public void ClearCardsToPick() => pickCardsLayout.DestroyChildren();

    public void ClearPerksToPick() => pickPerksLayout.DestroyChildren();

    /// <summary>
    /// Updates tiles in place, so references held by RunActions stay valid, unlike after
    /// ShowPlayerCards.
    /// </summary>
    public void RefreshPlayerCards(bool delayLeaderPower) => Rebind(Run?.PlayerHand, GetPlayerCardByPosition, delayLeaderPower);

    public void RefreshOpponentCards() => Rebind(Run?.OpponentHand, GetOpponentCardByPosition, false);

    /// <summary>
    /// The result is evaluated lazily over the live row, so a caller that changes the row while
    /// looping should take a list first.
    /// </summary>
    public IEnumerable<RiftCardPrefab> GetPlayerCards() => Tiles(ArePlayerCardsInCircle ? playerCardsCircleLayout : playerCardsLayout);

    public IEnumerable<RiftCardPrefab> GetOpponentCards() => Tiles(opponentCardsLayout);

    public IEnumerable<RiftCardPrefab> GetCardsToPick() => Tiles(pickCardsLayout);

    public IEnumerable<RiftPerkPrefab> GetPerksToPick() => Tiles<RiftPerkPrefab>(pickPerksLayout);

    public RiftCardPrefab? GetPlayerCardByPosition(int pos) => GetPlayerCards().FirstOrDefault(tile => tile.Card.Position == pos);

    public RiftCardPrefab? GetOpponentCardByPosition(int pos) => GetOpponentCards().FirstOrDefault(tile => tile.Card.Position == pos);

    public RiftCardPrefab? GetCardByInRiftID(int inRiftID) =>
        GetPlayerCards().Concat(GetOpponentCards()).FirstOrDefault(tile => tile.Card.ID == inRiftID);

    /// <summary>
    /// Moves the hand from the row to the circle in slot order, which ties each slot to a fixed
    /// place whatever order the children were in.
    /// </summary>
    public void SetPlayerCardsInCircle()
    {
        ArePlayerCardsInCircle = true;
        var k = 0;
        foreach (var tile in Tiles(playerCardsLayout).OrderBy(tile => tile.Card.Position).ToList())
        {
            var angle = CircleStart + k++ * CircleStep;
            // Angle 0 points to (0, 1) and larger angles turn towards negative x. The first card,
            // at 102.8 degrees, gets about (-0.98, -0.22), which the radius of 330 turns into
            // (-322, -73).
            var outward = new Vector2(-MathF.Sin(float.DegreesToRadians(angle)), MathF.Cos(float.DegreesToRadians(angle)));
            tile.Node.SetParent(playerCardsCircleLayout);
            tile.DrawnAt(CircleScale);
            // The angle only picks the place on the circle: each card stands upright to be read.
            (tile.Node.AnchoredPosition, tile.Node.Rotation) = (outward * CircleRadius, Vector3.Zero);
        }
    }

    /// <summary>
    /// Reverses SetPlayerCardsInCircle. Sorting by position puts the tiles back into the row in
    /// slot order, and the scale returns to 1.
    /// </summary>
    public void SetPlayerCardsBackToNormal()
    {
        ArePlayerCardsInCircle = false;
        foreach (var tile in Tiles(playerCardsCircleLayout).OrderBy(tile => tile.Card.Position).ToList())
        {
            tile.Node.SetParent(playerCardsLayout);
            tile.DrawnAt(1);
            (tile.Node.AnchoredPosition, tile.Node.Rotation) = (Vector2.Zero, Vector3.Zero);
        }
    }

    public void ShowCardsToPick()
    {
        ClearCardsToPick();
        // Both rows start leaving at once, but the waits are added: 0.33 + 1.5 = 1.83 seconds if
        // both show, 0 if neither does. The opponent's tiles are kept so that EnterOpponent can
        // use them again.
        var wait = SendOut<RiftCardPrefab>(opponentCardsLayout, tile => tile.OnExitArena(), OpponentRowOutSeconds, clear: false)
            + SendOut<RiftPerkPrefab>(pickPerksLayout, perk => perk.OnExitArena(), RowOutSeconds);
        Tween.Delay(this, wait, () =>
        {
            scene.SetActionButton("Skip", true);
            pickCardsLayout.SetActive(true);
            // The picks are read after the wait, so the row shows what the run holds at that
            // moment, and nothing if the run has gone.
            foreach (var card in Run?.Picks ?? [])
            {
                var tile = pickCardsLayout.Add(new RiftCardPrefab());
                tile.SetCard(card, false, false);
                tile.OnEnterArenaByPortal();
                if (card.FactionID == (int)FACTION.LEADER)
                    tile.ShowBonus();
                else
                    tile.HideBonus();
            }
        });
    }

    public void ShowPerksToPick()
    {
        ClearPerksToPick();
        var wait = SendOut<RiftCardPrefab>(opponentCardsLayout, tile => tile.OnExitArena(), OpponentRowOutSeconds, clear: false)
            + SendOut<RiftCardPrefab>(pickCardsLayout, tile => tile.OnExitArenaByPortal(false), RowOutSeconds);
        // Perks have no skip, so the button is locked during the wait and stays so while they are
        // on offer.
        scene.SetActionButton("Locked", false);
        Tween.Delay(this, wait, () =>
        {
            pickPerksLayout.SetActive(true);
            foreach (var perk in Run?.Perks ?? [])
            {
                var tile = pickPerksLayout.Add(new RiftPerkPrefab());
                tile.SetPerk(perk, false);
                tile.OnEnterArena();
            }
        });
    }

    public void ShowOpponent(Action? onOpponentShown)
    {
        var wait = SendOut<RiftCardPrefab>(pickCardsLayout, tile => tile.OnExitArenaByPortal(false), RowOutSeconds)
            + SendOut<RiftPerkPrefab>(pickPerksLayout, perk => perk.OnExitArena(), RowOutSeconds);
        // With nothing to send out the wait is 0, and the button is not switched to a waiting
        // state first.
        if (wait > 0)
            scene.SetActionButton("Wait...", false);
        Tween.Delay(this, wait, () => EnterOpponent(onOpponentShown));
    }

    public void HidePerksInPortals() => SendOut<RiftPerkPrefab>(pickPerksLayout, perk => perk.OnExitArena(), RowOutSeconds);

    /// <summary>The opponent's last perk comes out, and after a moment flies to what it changed.</summary>
    public void ShowOpponentPerkPicked()
    {
        // The perk stays in the run until Land clears it, so this shows a given perk once and
        // returns at once when there is none.
        if (Run?.LastOpponentPerk is not { } perk)
            return;

        var tile = opponentPerkFeedbackLayout.Add(new RiftPerkPrefab());
        tile.SetPerk(perk, true);
        tile.Node.LocalPosition = OpponentPerkPlace;
        tile.KeepOnScreen(Space.Small);
        tile.OnEnterArena();
        Tween.Delay(tile, PerkLandingDelay, () =>
        {
            tile.PlayPerkSound();
            // The target is worked out after the two-second pause, so it uses where things stand
            // when the flight begins.
            var (target, landing) = PerkTarget(perk);
            tile.MoveTo(target, PerkFlightSeconds);
            // Shrinking takes 0.5 seconds and the flight 0.4, so the tile has arrived before it is
            // destroyed and its effect is shown.
            tile.ScaleTo(0, PerkShrinkSeconds).Then(() =>
            {
                tile.Node.Destroy();
                Land(perk, landing);
            });
        });
    }

    private static IEnumerable<RiftCardPrefab> Tiles(Node row) => Tiles<RiftCardPrefab>(row);

    /// <summary>
    /// Skips children already marked destroyed, which may still be listed in the row, and children
    /// without a component of the wanted type.
    /// </summary>
    private static IEnumerable<T> Tiles<T>(Node row)
        where T : Component =>
        row.Children.Where(child => !child.IsDestroyed).Select(child => child.Get<T>()).OfType<T>();

    /// <summary>
    /// Sets only the slots named in LastCardsUpdate: if it holds slots 1 and 3, the other tiles
    /// keep their cards. Slots without a tile are passed over.
    /// </summary>
    private static void Rebind(RiftHand? hand, Func<int, RiftCardPrefab?> tileAt, bool delayLeaderPower)
    {
        if (hand is null)
            return;

        for (var slot = 0; slot < RunTable.HandSize; slot++)
        {
            if (hand.LastCardsUpdate.TryGetValue(slot, out var card))
                tileAt(slot)?.SetCard(card, false, delayLeaderPower);
        }

        // Runs over all slots, updated or not, and only after the first loop, so the modifiers are
        // shown on the final cards.
        for (var slot = 0; slot < RunTable.HandSize; slot++)
            tileAt(slot)?.ShowTerrainModifier();
    }

    /// <summary>Sends a showing row out; returns how long it takes, after which it is hidden and, unless kept, emptied.</summary>
    private static float SendOut<T>(Node row, Action<T> exit, float seconds, bool clear = true)
        where T : Component
    {
        // A hidden row costs no time, which lets callers add up waits without checking what is
        // showing.
        if (!row.ActiveSelf)
            return 0;

        foreach (var tile in Tiles<T>(row))
            exit(tile);
        Tween.Delay(row, seconds, () =>
        {
            row.ActiveSelf = false;
            if (clear)
                row.DestroyChildren();
        });
        return seconds;
    }

    /// <summary>
    /// Reuses the tiles kept from the last showing and creates them only if the row is empty, so
    /// face-down is set only on new tiles.
    /// </summary>
    private void EnterOpponent(Action? onOpponentShown)
    {
        scene.SetActionButton("Fight", true);
        opponentCardsLayout.SetActive(true);
        var hand = Run?.OpponentHand?.Cards ?? [];
        if (!GetOpponentCards().Any())
        {
            var faceDown = Run?.Stage?.GetWeather() == WEATHER.SANDSTORM;
            foreach (var card in hand)
            {
                var tile = opponentCardsLayout.Add(new RiftCardPrefab());
                tile.IsFaceDown = faceDown;
                tile.SetCard(card, false, false);
            }
        }

        foreach (var tile in GetOpponentCards().ToList())
        {
            var card = Run?.OpponentHand?.GetCardAtPosition(tile.Card.Position);
            // A tile whose character still matches the run's card just enters. One that differs
            // waits half a second, takes the new card and comes in by portal.
            if (card is null || tile.CurrentCharacterID == card.CharacterID)
            {
                tile.OnEnterArena();
                continue;
            }

            Tween.Delay(tile, OpponentRebindDelay, () =>
            {
                tile.SetCard(card, false, false);
                tile.OnEnterArenaByPortal();
            });
        }

        // Called straight after the loop, so cards still waiting for their rebind may not have
        // changed yet.
        onOpponentShown?.Invoke();
    }

    private (Vector3 Target, PerkLanding Landing) PerkTarget(RiftPerk perk)
    {
        // Only the first affected position sets the flight's goal, used as an index into the row:
        // positions 2 and 4 send the perk to the third tile. An empty list or an index past the
        // end falls through to the choice by ID.
        if (perk.PositionsApplied is [var first, ..] && opponentCardsLayout.Children.ElementAtOrDefault(first) is { } child)
            return (child.Position, PerkLanding.OpponentCards);

        return perk.ID switch
        {
            PERK_TYPE.LIVES_DOWN => (scene.PlayerInRiftUI.GetLifeBarWorldPos(), PerkLanding.PlayerHit),
            PERK_TYPE.LIVES_UP or PERK_TYPE.MAX_LIVES_UP => (scene.OpponentInRiftUI.GetLifeBarWorldPos(), PerkLanding.OpponentLives),
            PERK_TYPE.SHIELD_UP => (scene.OpponentInRiftUI.GetShieldTextWorldPos(), PerkLanding.OpponentShield),
            _ => (NowhereForPerk, PerkLanding.Nothing),
        };
    }

    /// <summary>
    /// Shows the effect once the perk has arrived. A life or shield gain of 2 floats up as +2 from
    /// the matching spot on the opponent's panel, while LIVES_DOWN hits the player past the shield.
    /// </summary>
    private void Land(RiftPerk perk, PerkLanding landing)
    {
        var opponent = scene.OpponentInRiftUI;
        switch (landing)
        {
            case PerkLanding.OpponentCards:
                RefreshOpponentCards();
                break;
            case PerkLanding.PlayerHit:
                scene.PlayerInRiftUI.HitPlayer(perk.Value, ignoreShield: true);
                break;
            case PerkLanding.OpponentLives or PerkLanding.OpponentShield:
                var from = landing == PerkLanding.OpponentLives ? opponent.GetLifeBarWorldPos() : opponent.GetShieldTextWorldPos();
                GenericFXsUI.Instance.SpawnFadingTextFromUICameraPosition("+" + perk.Value, false, TEXT_COLOR.INCREASE, from, 1);
                break;
        }

        // Whatever the perk did, the panel shows the opponent as the run now has it, even on a resumed fight.
        opponent.RefreshOpponentInfos();
        // Clearing the perk marks it as shown, so a later ShowOpponentPerkPicked does not play it
        // again.
        if (Run is { } run)
            run.LastOpponentPerk = null;
    }

    /// <summary>
    /// Carries PerkTarget's choice across the flight, so that Land shows the effect at the place
    /// the perk flew to.
    /// </summary>
    private enum PerkLanding
    {
        Nothing,
        OpponentCards,
        PlayerHit,
        OpponentLives,
        OpponentShield,
    }
}
