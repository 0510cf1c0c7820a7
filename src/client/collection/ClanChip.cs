namespace Quellix.Collection;

/// <summary>What every clan chip keeps: its clan, whether it is the one chosen, and whom to tell when it is pressed.</summary>
public abstract class ClanChip : Component
{
    private Action<Clan>? onSelected;

    public Clan Clan { get; private set; } = null!;

    public int CompatibleCharacters { get; private set; }

    protected bool IsCurrentlySelected { get; private set; }

    /// <param name="compatible">Above 0, the count to show in place of what is owned.</param>
    public void SetClan(Clan c, Action<Clan>? onClanSelected, bool isSelected, int compatible)
    {
        (Clan, onSelected, IsCurrentlySelected, CompatibleCharacters) = (c, onClanSelected, isSelected, compatible);
        Refresh();
    }

    public void SetSelected(bool isSelected)
    {
        IsCurrentlySelected = isSelected;
        Refresh();
    }

    public void OnClick() => onSelected?.Invoke(Clan);

    protected abstract void Refresh();
}
