namespace Quellix.Rifts.Arena;

/// <summary>Grows its object to a size once it is shown.</summary>
public sealed class ChangeScale(Vector3 scaleMax, float duree) : Decoration
{
    protected override void Begin() => this.ScaleTo(scaleMax, duree).Eased(Ease.OutSine);
}
