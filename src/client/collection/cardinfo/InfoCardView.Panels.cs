/*
 * Switches the panels beside the card and animates the card's arrival and departure. StartPanel
 * runs ShowPanel, which slides the current panel out, waits, and only then records the new name in
 * currentPanelShown and slides the new one in. The sale code reads that name to decide whether to
 * redraw or keep polling. SpawnCard moves the mount and turns the model as separate steps, and
 * DespawnCard only sends the mount back.
 */
using Quellix.App;

namespace Quellix.Collection;

// One panel at a time slides in beside the card; the card itself flies in and turns over.
public partial class InfoCardView
{
    private const float PanelSlideTime = 0.2f;
    private const float PanelAsideX = -200;
    private const float CardFarDepth = 1400;
    private const float CardFlyTime = 0.2f;
    private const float CardTurnDelay = 0.1f;
    private const float CardTurnTime = 0.25f;
    private const float CardLeaveTime = 0.25f;
    private const float StormTime = 0.9f;

    private int panelAnimTweenID = Tween.None;
    private Coroutine? showPanelCr;

    /// <summary>
    /// NoPanel has no entry, so it looks up as null: nothing slides out on a first opening and
    /// nothing slides in on Hide.
    /// </summary>
    private Dictionary<string, Node> Panels => field ??= new()
    {
        [InfosPanel] = infosGroup,
        [OwnedPanel] = ownedGroup,
        [EvolvePanel] = evolveGroup,
        [SellPanel] = sellGroup,
        [MarketPanel] = marketGroup,
    };

    private void StartPanel(string panelName) => Coroutines.SecureStart(ShowPanel(panelName), ref showPanelCr);

    private Routine ShowPanel(string panelName)
    {
        var current = Panels.GetValueOrDefault(currentPanelShown);
        // The name changes only after the slide out, so asking for owned and, within 0.2 seconds,
        // for infos again arrives here with infos still current.
        if (panelName == currentPanelShown)
        {
            // Back to the panel that was leaving: it comes back instead of being left aside.
            if (current is not null)
                SlideIn(current, from: current.AnchoredPosition.X);
            yield break;
        }

        Tween.Cancel(ref panelAnimTweenID);
        if (current is not null)
        {
            panelAnimTweenID = current.MoveAnchoredTo(Axis.X, PanelAsideX, PanelSlideTime).Id;
            current.FadeGroupTo(0, PanelSlideTime);
            yield return Wait.Seconds(PanelSlideTime);
            current.SetActive(false);
        }
        else
        {
            yield return Wait.Frame;
        }

        Tween.Cancel(ref panelAnimTweenID);
        if (Panels.GetValueOrDefault(panelName) is { } next)
        {
            currentPanelShown = panelName;
            next.SetActive(true);
            SlideIn(next, from: PanelAsideX);
        }

        // Started after currentPanelShown is set, because the polling loop ends at once when it
        // does not read SellPanel.
        if (panelName == SellPanel)
            Coroutines.SecureStart(CheckRefreshBankValue(), ref checkRefreshBankValueCr);
        else
            Coroutines.SecureStop(ref checkRefreshBankValueCr);
    }

    private void SlideIn(Node panel, float from)
    {
        Tween.Cancel(ref panelAnimTweenID);
        Tween.Cancel(panel);
        panel.SetActive(true);
        panel.AnchoredPosition = new Vector2(from, 0);
        panel.FadeGroupTo(1, PanelSlideTime);
        panelAnimTweenID = panel.MoveAnchoredTo(Axis.X, 0, PanelSlideTime).Id;
    }

    private void SpawnCard()
    {
        var mount = cardStand.Mount;
        var model = cardPrefab.Node;
        cardPrefab.Levitation.SetShouldMoveWhenHovering(false);
        cardPrefab.Levitation.SetShouldRotateWhenHovering(false, ignoreRotate: true);
        // A redraw may come in mid-flight; cancelling first lets the new flight start from
        // CardFarDepth.
        Tween.Cancel(mount);
        Tween.Cancel(model);
        mount.LocalZ = CardFarDepth;
        // The card flies in with its back to the viewer and turns round on arrival. Hovering stays
        // off until the turn has ended.
        model.Rotation = new Vector3(0, 180, 0);
        mount.MoveLocalTo(Axis.Z, 0, CardFlyTime).Then(() =>
        {
            cardStormFX.SetActive(true);
            model.RotateTo(Vector3.Zero, CardTurnTime).After(CardTurnDelay).Then(() =>
            {
                cardPrefab.Levitation.SetShouldMoveWhenHovering(true);
                cardPrefab.Levitation.SetShouldRotateWhenHovering(true);
                Tween.Delay(cardStormFX, StormTime, () => cardStormFX.SetActive(false));
            });
        });
    }

    private void DespawnCard()
    {
        Tween.Cancel(cardStand.Mount);
        cardStand.Mount.MoveLocalTo(Axis.Z, CardFarDepth, CardLeaveTime);
    }
}
