namespace Quellix.Rifts.Arena;

/// <summary>A ship that comes in to land, hovers for a minute and leaves again.</summary>
public sealed class VaisseauCrumbolt(float zdepart, float zmax, float duree) : Decoration
{
    private const int Wiggles = 30;
    private const float WiggleHeight = 0.3f;
    private const float WiggleSeconds = 1;
    private const float StaySeconds = 60;
    private const float QuickerReturn = 20;

    /// <summary>How many wiggles have followed the first.</summary>
    public int I { get; private set; }

    protected override void Begin()
    {
        Node.Position = Node.Position with { Z = zdepart };
        MoveZ(zmax, duree, Ease.OutSine).Then(() =>
        {
            I = 0;
            Wiggle();
            After(StaySeconds, () => MoveZ(zdepart, duree - QuickerReturn, Ease.InSine));
        });
    }

    private void Wiggle() =>
        MoveZ(zmax + WiggleHeight, WiggleSeconds, Ease.InOutSine).Then(() => MoveZ(zmax, WiggleSeconds, Ease.InOutSine).Then(() =>
        {
            if (I >= Wiggles)
                return;

            Wiggle();
            I++;
        }));
}
