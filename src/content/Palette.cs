using Quellix.Engine.Drawing;

namespace Quellix.Content;

/// <summary>The game's colours. Amber marks the one action of a screen; cyan is power, pink damage, green life.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x0B0A14);
    public static readonly Color Night = Color.Hex(0x171434);
    public static readonly Color Panel = Color.Hex(0x241F4D);
    public static readonly Color Raised = Color.Hex(0x3A3278);
    public static readonly Color Paper = Color.Hex(0xF6F1E7);
    public static readonly Color Muted = Color.Hex(0xA9A3CF);
    public static readonly Color Act = Color.Hex(0xFFAB00);
    public static readonly Color Power = Color.Hex(0x2DE2E6);
    public static readonly Color Damage = Color.Hex(0xFF3D7F);
    public static readonly Color Life = Color.Hex(0x5BE584);
    public static readonly Color Yellow = Color.Hex(0xFFEB04);
    public static readonly Color Violet = Color.Hex(0x9B4DFF);
}
