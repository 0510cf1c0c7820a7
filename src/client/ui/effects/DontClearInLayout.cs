namespace Quellix.UI;

/// <summary>Marks a child that stays when its list is cleared.</summary>
public sealed class DontClearInLayout : Component;
