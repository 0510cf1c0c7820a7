namespace Quellix.UI;

/// <summary>
/// Marks a screen where cards are played, whose cards, clock and round banners move and take clicks while a round is
/// played: what floats above every screen, such as the mission banner, waits unseen while the screen holds it.
/// </summary>
public sealed class CardTable(Func<bool> holds) : Component
{
    private static readonly List<CardTable> Shown = [];

    private bool Holds => holds();

    /// <summary>Whether such a screen holds back what floats.</summary>
    public static bool IsAnyHolding
    {
        get
        {
            for (var i = 0; i < Shown.Count; i++)
            {
                if (Shown[i].Holds)
                    return true;
            }

            return false;
        }
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
