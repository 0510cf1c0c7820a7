/*
 * Deals out look numbers from a shuffled queue and refills it only once it is empty, so no look
 * comes twice within one filling.
 */
namespace Quellix.Progression.Slots;

/// <summary>The looks of the nudges, drawn without repeat until the bag is empty; the seasons add one each.</summary>
public sealed class NudgeBag(Func<bool> isHalloween, Func<bool> isChristmas)
{
    public const int HalloweenLook = 15;
    public const int ChristmasLook = 16;
    public const int LookCount = 25;

    private readonly Queue<int> availablesNudges = [];

    private int currentNudge;

    public int GetAvailableNudge()
    {
        if (availablesNudges.Count == 0)
            Refill();
        currentNudge = availablesNudges.Dequeue();
        return currentNudge;
    }

    private void Refill()
    {
        // 23 looks remain without the two seasonal ones.
        List<int> all = [.. Enumerable.Range(0, LookCount).Where(look => look is not (HalloweenLook or ChristmasLook))];
        // Asked only on a refill, so a season that starts midway waits for the next filling.
        if (isHalloween())
            all.Add(HalloweenLook);
        if (isChristmas())
            all.Add(ChristmasLook);
        var dice = new Random();
        // OrderBy takes one random key per look, which shuffles the list.
        foreach (var look in all.OrderBy(_ => dice.Next()))
            availablesNudges.Enqueue(look);
    }
}
