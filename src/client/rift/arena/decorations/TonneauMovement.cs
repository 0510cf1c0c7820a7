/*
 * Alternates between Animate, which lifts the barrel and turns it to a random yaw, and Sink, which
 * lowers it and restores the yaw, each lasting duree seconds.
 */
namespace Quellix.Rifts.Arena;

/// <summary>A barrel that bobs and rolls on the water.</summary>
public sealed class TonneauMovement(float timer, float duree, float rotaY) : Decoration
{
    private const float Yaw = 12;
    private const float HighY = 124, LowY = 123;
    private const float StartRoll = 95, HighRoll = 93, LowRoll = 82;

    public Vector3 RotaDepart { get; private set; }

    public float RotaY2 { get; private set; }

    protected override void Begin() => After(timer, Animate);

    private void Animate()
    {
        var pitch = Node.Rotation.X;
        RotaDepart = new Vector3(pitch, rotaY, StartRoll);
        // Drawn around rotaY and not around the last yaw, so the turns never add up: a rotaY of 30
        // stays within 18 to 42.
        RotaY2 = rotaY + Dice.Range(-Yaw, Yaw);
        this.RotateTo(new Vector3(pitch, RotaY2, HighRoll), duree).Eased(Ease.InOutSine);
        // Only the move carries the chain on; the rotation beside it has the same length.
        this.MoveLocalTo(Axis.Y, HighY, duree).Eased(Ease.InOutSine).Then(Sink);
    }

    private void Sink()
    {
        this.RotateTo(new Vector3(Node.Rotation.X, rotaY, LowRoll), duree).Eased(Ease.InOutSine);
        this.MoveLocalTo(Axis.Y, LowY, duree).Eased(Ease.InOutSine).Then(Animate);
    }
}
