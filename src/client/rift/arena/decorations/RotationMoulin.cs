namespace Quellix.Rifts.Arena;

/// <summary>The sails of a windmill, turning by fits in the gusts.</summary>
public sealed class RotationMoulin(float timer, float duree, float rotaZ) : Decoration
{
    private const float Gust = 500;

    public Vector3 RotaDepart { get; private set; }

    public float RotaZ2 { get; private set; }

    protected override void Begin() => After(timer, Animate);

    private void Animate()
    {
        RotaDepart = new Vector3(Node.Rotation.X, 0, rotaZ);
        RotaZ2 = rotaZ + Dice.Range(-Gust, Gust);
        this.RotateTo(new Vector3(Node.Rotation.X, 0, RotaZ2), duree).Eased(Ease.InOutSine).Then(() =>
        {
            // The next gust starts with the return, and the later tween has the last word.
            this.RotateTo(new Vector3(Node.Rotation.X, 0, rotaZ), duree).Eased(Ease.InOutSine);
            Animate();
        });
    }
}
