/*
 * Tweens the ink value of the card's picture material between 7 at rest and 0 in full colour. Loop
 * does this at random intervals; hovering stops the loop and holds the colour, and leaving starts
 * the loop afresh. Flow registers its tweens through Own, so Stop and Play end them along with the
 * loop.
 */
namespace Quellix.UI;

/// <summary>Lets the colour bleed into an immortal card's ink drawing, now and then and under the pointer.</summary>
public sealed class ImmortalInk(CardFace cardModel) : LoopingEffect, IHoverable
{
    private const string Ink = "_Ink";
    private const float Inked = 7;
    private const float HoverTime = 1;

    public void OnHover(Camera camera)
    {
        if (!IsRunning)
            return;

        Stop();
        Flow(0, HoverTime, Ease.OutQuad);
    }

    public void OnUnhover()
    {
        if (!IsRunning)
            return;

        // Play stops the owned tweens, so the flow back has to start after it.
        Play(Loop());
        Flow(Inked, HoverTime, Ease.InQuart);
    }

    protected override void OnEnable()
    {
        cardModel.PictureMaterial.Set(Ink, Inked);
        base.OnEnable();
    }

    protected override Routine Loop()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(10f, 20));
            Flow(0, 2, Ease.OutQuad);
            // Counted from the start of the 2-second flow, so full colour lasts 1 to 3 seconds.
            yield return Wait.Seconds(Dice.Range(3f, 5));
            Flow(Inked, 5, Ease.InQuart);
        }
    }

    private void Flow(float to, float seconds, Ease ease) =>
        Own(Tween.Of(cardModel, () => cardModel.PictureMaterial.GetFloat(Ink), to, seconds, Write).Eased(ease));

    private void Write(float ink) => cardModel.PictureMaterial.Set(Ink, ink);
}
