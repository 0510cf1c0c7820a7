/*
 * Routes a tap by the tile hit, the run's current step and the selection already held. A first tap
 * stores a tile in one of three selection fields and lights the hand cards that may receive it; a
 * tap on a lit card then sends the request through RiftMng. The reply animates the tiles and
 * rebinds the hand through RunRows, and after a pick or a perk the scene processes the next step.
 * Skips, stations and the fight lock the action button through StartEndingStep and hand it back
 * through GiveBack when the request fails.
 */
using Quellix.App;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Run;

/// <summary>
/// The player's input on the run screen: taps on tiles and the action button, each turned into one request. Glow marks where a
/// selection may go; a busy flag keeps a second request of a kind out while one is on its way, and every failure gives the
/// screen back as it was before the tap.
/// </summary>
public sealed class RunActions(RiftScene scene)
{
    private const float PickLandingDelay = 0.35f;
    private const float SwitchLandingDelay = 0.25f;
    private const float TrainingDispatchDelay = 0.5f;
    private const float PickedDepth = -4;
    /// <summary>
    /// The first switched card travels at a different depth from the second, which uses
    /// PickedDepth, so the two do not share a plane where their paths cross.
    /// </summary>
    private const float SwitchedFirstDepth = -8;

    private static readonly Color TargetGlow = new(0, 1, 0, 1);

    /// <summary>
    /// Steps whose action button skips the offer. The label is what GiveBack writes on the button
    /// if the request fails, and the lambdas look up RiftMng.Instance at the tap, not when this
    /// table is built.
    /// </summary>
    private static readonly Dictionary<STEP, (Action<Action?, Action?> Skip, string Label)> Skips = new()
    {
        [STEP.PICK_LEADER] = ((done, failed) => RiftMng.Instance.SkipPickRiftLeader(done, failed), "Skip"),
        [STEP.PICK] = ((done, failed) => RiftMng.Instance.SkipPickRiftCard(done, failed), "Skip"),
        [STEP.PICK_OCULUS] = ((done, failed) => RiftMng.Instance.SkipPickRiftOculus(done, failed), "Skip"),
    };

    /// <summary>
    /// Steps that the player simply leaves with the button. They are kept apart from Skips because
    /// they pass no tutorial check and may need the hand refreshed afterwards, as training does.
    /// </summary>
    private static readonly Dictionary<STEP, (Action<Action?, Action?> End, string Label)> Stations = new()
    {
        [STEP.REST] = ((done, failed) => RiftMng.Instance.EndRiftRest(done, failed), "Rest"),
        [STEP.SHIELD] = ((done, failed) => RiftMng.Instance.EndRiftShield(done, failed), "Ready"),
        [STEP.TRAINING] = ((done, failed) => RiftMng.Instance.EndRiftTraining(done, failed), "Ready"),
    };

    /// <summary>
    /// The tile waiting for its second tap, one field per kind of selection. They can outlive their
    /// tiles when a row is emptied, so tap handlers call ForgetDestroyed before reading them.
    /// </summary>
    private RiftCardPrefab? pickedCardPrefab, switchCardPrefab;
    private RiftPerkPrefab? pickedPerkPrefab;

    public bool IsPickingPerk { get; private set; }
    /// <summary>
    /// Stays true past the server's reply until the picked card has landed, so a second pick cannot
    /// start during the animation.
    /// </summary>
    public bool IsDrawingCard { get; private set; }

    /// <summary>A request that ends the step is on its way; picks wait for the next step.</summary>
    public bool IsEndingStep { get; private set; }

    private static Rift? Run => RiftMng.Instance.CurrentRift;
    /// <summary>
    /// Without a run this gives NO_RUN, which is in neither table and matches no branch of
    /// OnFightButton, so the button then does nothing.
    /// </summary>
    private static STEP Step => Run?.Step ?? STEP.NO_RUN;
    private RiftTutorialUI Tutorial => scene.RiftTutorialUI;
    private RunRows Rows => scene.Rows;

    /// <summary>
    /// The order of the tests matters. An offered card comes first unless a switch is half done,
    /// then a held card or perk may land on a glowing tile, and only with neither held does the tap
    /// count as a switch. With a card held, a tap on an unlit hand tile does nothing.
    /// </summary>
    public void OnCardClicked(RiftCardPrefab tile)
    {
        ForgetDestroyed();
        if (tile.Card.Pickable && switchCardPrefab is null)
            OnOfferClicked(tile);
        else if (pickedCardPrefab is not null && tile.IsGlowing)
            PickOnto(tile);
        else if (pickedPerkPrefab is not null && tile.IsGlowing)
            PerkOnto(pickedPerkPrefab, tile);
        else if (pickedCardPrefab is null && pickedPerkPrefab is null)
            OnSwitchClicked(tile);
    }

    public void OnPerkClicked(RiftPerkPrefab tile)
    {
        ForgetDestroyed();
        if (IsPickingPerk || IsEndingStep || Step != STEP.PERKS || !Tutorial.Allows(TUTORIAL_ACTION.PERK))
            return;

        // A perk without a target needs no second tap: it goes out at once with NoPosition, after
        // any half-made switch and its glow are cleared.
        if (!tile.Perk.Targetable)
        {
            CancelSwitch();
            UnglowAllCards();
            SendPerk(tile, RiftCard.NoPosition);
            return;
        }

        // Tapping the selected perk again puts it back and sends nothing.
        if (tile == pickedPerkPrefab)
        {
            tile.OnDeselect();
            Tutorial.ShowPerkArrow();
            pickedPerkPrefab = null;
            UnglowAllCards();
            return;
        }

        if (pickedPerkPrefab is not null)
        {
            pickedPerkPrefab.OnDeselect();
            CancelSwitch();
            UnglowAllCards();
        }

        pickedPerkPrefab = tile;
        tile.OnSelect();
        Tutorial.ShowSwitchArrow2();
        SoundMng.Instance.PlaySFX("rift_card_click");
        // EVO lights only cards that can still rise, so a card at level 3 of 3 stays dark. The
        // others are unlit explicitly because a switch selection may have lit them, and
        // OnCardClicked accepts a target by its glow alone.
        if (tile.Perk.ID == PERK_TYPE.EVO)
            Glow(card => card.Level < card.MaxLevel, unglowOthers: true);
        else
            Glow(_ => true);
    }

    /// <summary>
    /// The current step decides what the one button means. In steps not covered here, such as
    /// PERKS, a tap has no effect.
    /// </summary>
    public void OnFightButton()
    {
        var step = Step;
        if (Skips.TryGetValue(step, out var skip))
            Skip(skip.Skip, skip.Label);
        else if (step == STEP.PLAY)
            Fight();
        else if (step == STEP.GAMEOVER)
            scene.SetActionButton("Wait...", false);
        else if (Stations.TryGetValue(step, out var station))
            EndStation(step, station.End, station.Label);
    }

    /// <summary>Forgets every selection and its glow, as a forfeit does.</summary>
    public void Reset()
    {
        // This must come first, because the lines below call OnDeselect on the stored tiles and a
        // destroyed one has to be dropped before that.
        ForgetDestroyed();
        UnglowAllCards();
        pickedCardPrefab?.OnDeselect();
        pickedPerkPrefab?.OnDeselect();
        CancelSwitch();
        (pickedCardPrefab, pickedPerkPrefab) = (null, null);
        (IsDrawingCard, IsPickingPerk, IsEndingStep) = (false, false, false);
    }

    /// <summary>
    /// Clears each selection whose tile has been destroyed. Otherwise a dead tile would still count
    /// as held, and the null checks in OnCardClicked would send the tap down the wrong branch.
    /// </summary>
    private void ForgetDestroyed()
    {
        if (!Element.Exists(pickedCardPrefab))
            pickedCardPrefab = null;
        if (!Element.Exists(switchCardPrefab))
            switchCardPrefab = null;
        if (!Element.Exists(pickedPerkPrefab))
            pickedPerkPrefab = null;
    }

    private void OnOfferClicked(RiftCardPrefab tile)
    {
        var card = tile.Card;
        // An offered card reacts only in the step that offers its kind: a leader tapped during
        // PICK is ignored. Leader and ordinary picks also need the tutorial's consent, while an
        // oculus depends on the step alone.
        var counts = card switch
        {
            { IsLeader: true } => Step == STEP.PICK_LEADER && Tutorial.Allows(TUTORIAL_ACTION.LEADER),
            { IsOculus: true } => Step == STEP.PICK_OCULUS,
            _ => Step == STEP.PICK && Tutorial.Allows(TUTORIAL_ACTION.DRAW),
        };
        if (!counts || IsDrawingCard || IsEndingStep)
            return;

        // A second tap on the held card cancels the pick and brings back the tutorial's arrow to
        // the offer.
        if (tile == pickedCardPrefab)
        {
            tile.OnDeselect();
            pickedCardPrefab = null;
            UnglowAllCards();
            Tutorial.ShowDrawArrow();
            return;
        }

        pickedCardPrefab?.OnDeselect();
        pickedCardPrefab = tile;
        tile.OnSelect();
        Tutorial.ShowSwitchArrow1();
        SoundMng.Instance.PlaySFX("rift_card_click");
        var hand = Rows.GetPlayerCards().ToList();
        // A leader may only replace the leader already in hand, and an oculus likewise. If the
        // hand holds none of that kind, every hand card lights up, as for an ordinary card.
        if (card.IsLeader && hand.Any(held => held.Card.IsLeader))
            Glow(held => held.IsLeader);
        else if (card.IsOculus && hand.Any(held => held.Card.IsOculus))
            Glow(held => held.IsOculus);
        else
            Glow(_ => true);
    }

    /// <summary>
    /// Sends the held card to the slot of the tapped one. The selection is cleared before the
    /// request leaves, so the callbacks work on the captured tiles and not on the field.
    /// </summary>
    private void PickOnto(RiftCardPrefab target)
    {
        if (IsDrawingCard || IsEndingStep || pickedCardPrefab is not { } picked)
            return;

        UnglowAllCards();
        IsDrawingCard = true;
        var card = picked.Card;
        SoundMng.Instance.PlaySFX(card.IsLeader || card.IsOculus ? "rift_card_pick_leader" : "rift_card_pick");
        // The three requests share one signature, so only the method differs: offer position, hand
        // position, success, failure.
        Action<int, int, Action?, Action?> send = card switch
        {
            { IsLeader: true } => RiftMng.Instance.PickRiftLeader,
            { IsOculus: true } => RiftMng.Instance.PickRiftOculus,
            _ => RiftMng.Instance.PickRiftCard,
        };
        pickedCardPrefab = null;
        scene.SetActionButton("Wait...", false);
        // On failure the card is deselected and the button returns to Skip. The glow stays off, so
        // the player has to select a card again.
        send(card.Position, target.Card.Position, scene.Keep(() => OnPicked(picked, target, card)), scene.Keep(() =>
        {
            picked.OnDeselect();
            IsDrawingCard = false;
            scene.SetActionButton("Skip", true);
        }));
    }

    /// <summary>
    /// Plays the landing before touching the data: the picked tile flies over while the old card
    /// leaves by portal. After 0.35 seconds the target tile is rebound to the new card, so it is
    /// the target that remains in the hand.
    /// </summary>
    private void OnPicked(RiftCardPrefab picked, RiftCardPrefab target, RiftCard card)
    {
        picked.MoveTo(target.Node.Position, PickedDepth);
        target.OnExitArenaByPortal(true);
        scene.Delay(PickLandingDelay, () =>
        {
            target.OnInstantEnterArena();
            Rows.RefreshPlayerCards(false);
            if (card.IsLeader)
                Tutorial.OnAction(TUTORIAL_ACTION.LEADER);
            else if (!card.IsOculus)
                Tutorial.OnAction(TUTORIAL_ACTION.DRAW);
            // The flag is cleared before ProcessStep, so that picks are open again when the scene
            // turns to the next step.
            IsDrawingCard = false;
            scene.ProcessStep(false);
        });
    }

    private void PerkOnto(RiftPerkPrefab perk, RiftCardPrefab target)
    {
        if (IsPickingPerk)
            return;

        UnglowAllCards();
        SendPerk(perk, target.Card.Position);
    }

    /// <summary>
    /// Common end of both perk paths: targetSlot is a hand position, or NoPosition for a perk that
    /// needs no target. IsPickingPerk holds off further perks until one of the two callbacks clears
    /// it.
    /// </summary>
    private void SendPerk(RiftPerkPrefab tile, int targetSlot)
    {
        var perk = tile.Perk;
        tile.PlayPerkSound();
        IsPickingPerk = true;
        pickedPerkPrefab = null;
        RiftMng.Instance.PickRiftPerk(perk.Position, targetSlot, scene.Keep(() => OnPerkApplied(perk)), scene.Keep(() =>
        {
            // The selection field is already null here, so every offered perk is deselected
            // instead of looking for the one that was sent.
            foreach (var offered in Rows.GetPerksToPick())
                offered.OnDeselect();
            IsPickingPerk = false;
        }));
    }

    /// <summary>
    /// Shows the perk's effect on the table before moving on. LIVES_DOWN strikes the opponent for
    /// perk.Value past the shield; the hand and the player's panel are then refreshed whatever the
    /// perk was.
    /// </summary>
    private void OnPerkApplied(RiftPerk perk)
    {
        if (perk.ID == PERK_TYPE.LIVES_DOWN)
            scene.OpponentInRiftUI.HitOpponent(perk.Value, ignoreShield: true);
        Rows.RefreshPlayerCards(true);
        scene.PlayerInRiftUI.RefreshPlayerInfos();
        Tutorial.OnAction(TUTORIAL_ACTION.PERK);
        IsPickingPerk = false;
        scene.ProcessStep(false);
    }

    /// <summary>
    /// Works in two taps: the first stores a hand tile, the second either cancels on the same tile
    /// or switches with a glowing one. A second tap elsewhere returns early and leaves the
    /// selection and glow in place.
    /// </summary>
    private void OnSwitchClicked(RiftCardPrefab tile)
    {
        if (scene.AreCardsFighting || !Tutorial.Allows(TUTORIAL_ACTION.SWITCH))
            return;

        if (switchCardPrefab is not { } selected)
        {
            if (!tile.InPlayerHand || tile.NoSwitch)
                return;

            switchCardPrefab = tile;
            tile.OnSelect();
            Tutorial.ShowSwitchArrow2();
            SoundMng.Instance.PlaySFX("rift_card_click");
            GlowSwitchableCards(tile);
            return;
        }

        if (tile == selected)
        {
            tile.OnDeselect();
            Tutorial.ShowSwitchArrow1();
        }
        else if (tile.InPlayerHand && tile.IsGlowing)
        {
            // A NoSwitch card can't get here as the second card, because GlowSwitchableCards
            // leaves it dark.
            SoundMng.Instance.PlaySFX("rift_card_switch");
            RiftMng.Instance.SwitchCards(selected.Card.Position, tile.Card.Position, scene.Keep(() => OnSwitched(selected, tile)));
            selected.OnDeselect();
        }
        else
        {
            return;
        }

        switchCardPrefab = null;
        UnglowAllCards();
    }

    /// <summary>
    /// The tiles only appear to trade places. After 0.25 seconds RefreshPlayerCards gives the tiles
    /// their new cards by slot, and OnInstantEnterArena is called on both. Winrates are refreshed
    /// last because they follow the new order.
    /// </summary>
    private void OnSwitched(RiftCardPrefab first, RiftCardPrefab second)
    {
        first.MoveTo(second.Node.Position, SwitchedFirstDepth);
        second.MoveTo(first.Node.Position, PickedDepth);
        scene.Delay(SwitchLandingDelay, () =>
        {
            Rows.RefreshPlayerCards(false);
            first.OnInstantEnterArena();
            second.OnInstantEnterArena();
            scene.MiddleInfosInRiftUI.RefreshWinrates(false);
            scene.RefreshOtherInfos();
            Tutorial.OnAction(TUTORIAL_ACTION.SWITCH);
        });
    }

    /// <summary>
    /// In a tutorial run that does not yet permit skipping, the tap only brings up a reminder and
    /// the held card stays selected.
    /// </summary>
    private void Skip(Action<Action?, Action?> skip, string label)
    {
        if (Tutorial.IsTutorialRift() && !Tutorial.CanSkip())
        {
            Tutorial.Remind();
            return;
        }

        pickedCardPrefab?.OnDeselect();
        pickedCardPrefab = null;
        EndStep(label, skip, () => scene.ProcessStep(false));
    }

    private void Fight()
    {
        if (IsEndingStep || !Tutorial.Allows(TUTORIAL_ACTION.FIGHT))
            return;

        // The button is locked before the request leaves, so a quick second tap finds IsEndingStep
        // set and is dropped.
        StartEndingStep();
        RiftMng.Instance.PlayRiftRound(scene.Keep<List<bool>, int>((results, damages) =>
        {
            IsEndingStep = false;
            scene.SetActionLine("Watch the fight");
            // The run is read again after the reply, so the lives are those after the round. The
            // last argument is true when no run is left or either side is at 0 lives or below.
            var run = Run;
            scene.StartVersus(results, damages, run is null || run.OpponentLives <= 0 || run.PlayerLives <= 0);
        }), scene.Keep(() => GiveBack("Fight")));
    }

    /// <summary>
    /// Training changes the cards themselves, so the hand is refreshed and left on view for half a
    /// second before the next step. The other stations move on at once.
    /// </summary>
    private void EndStation(STEP step, Action<Action?, Action?> end, string label) =>
        EndStep(label, end, () =>
        {
            if (step != STEP.TRAINING)
            {
                scene.ProcessStep(false);
                return;
            }

            Rows.RefreshPlayerCards(false);
            scene.Delay(TrainingDispatchDelay, () => scene.ProcessStep(false));
        });

    /// <summary>
    /// Shared frame for skips and stations: lock, send, then either run onDone or restore the
    /// button under its own label. A call made while another ending is on its way is dropped.
    /// </summary>
    private void EndStep(string label, Action<Action?, Action?> send, Action onDone)
    {
        if (IsEndingStep)
            return;

        StartEndingStep();
        send(scene.Keep(() =>
        {
            IsEndingStep = false;
            onDone();
        }), scene.Keep(() => GiveBack(label)));
    }

    /// <summary>
    /// A half-made switch is cancelled too, since its second tap could otherwise go out while the
    /// step is closing.
    /// </summary>
    private void StartEndingStep()
    {
        IsEndingStep = true;
        scene.SetActionButton("Wait...", false);
        CancelSwitch();
        UnglowAllCards();
    }

    private void GiveBack(string label)
    {
        IsEndingStep = false;
        scene.SetActionButton(label, true);
    }

    private void CancelSwitch()
    {
        switchCardPrefab?.OnDeselect();
        switchCardPrefab = null;
    }

    private void UnglowAllCards()
    {
        foreach (var tile in Rows.GetPlayerCards())
            tile.HideGlowCardVFX();
    }

    /// <summary>Lights the hand's cards that may take the selection.</summary>
    private void Glow(Func<RiftCard, bool> takes, bool unglowOthers = false)
    {
        // Without unglowOthers, a card that fails the test keeps whatever glow it had, so callers
        // that narrow the choice should start from an unlit hand or pass true.
        foreach (var tile in Rows.GetPlayerCards())
        {
            if (takes(tile.Card))
                tile.ShowGlowCardVFX(TargetGlow, 0);
            else if (unglowOthers)
                tile.HideGlowCardVFX();
        }
    }

    /// <summary>
    /// The selected card is recognised by its position and left dark, along with cards marked
    /// NoSwitch; the rest become possible partners.
    /// </summary>
    private void GlowSwitchableCards(RiftCardPrefab selected)
    {
        foreach (var tile in Rows.GetPlayerCards())
        {
            if (tile.NoSwitch || tile.Card.Position == selected.Card.Position)
                tile.HideGlowCardVFX();
            else
                tile.ShowGlowCardVFX(TargetGlow, 0);
        }
    }
}
