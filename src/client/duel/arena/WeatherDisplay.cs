namespace Quellix.Duel;

/// <summary>The weather between the arena and the cards. It also tints the arena, which costs nothing to draw.</summary>
public sealed class WeatherDisplay : Component
{
    private Node? tinted;

    public void Show(WeatherConfig.WEATHER weather, Node arena)
    {
        if (WeatherLooks.Of(weather) is not { } look)
            return;

        Update();
        (tinted, arena.Tint) = (arena, look.Tint);
        Node.Holding(look.Build());
    }

    public void Hide()
    {
        Node.DestroyChildren();
        tinted?.Tint = Color.White;
    }

    protected override void Update() => Node.SizeDelta = Screen.Size;
}
