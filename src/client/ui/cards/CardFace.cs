using Quellix.App;
using Quellix.Content.CardStock;

namespace Quellix.UI;

/// <summary>The printed side of a card, in the units of <see cref="CardShape"/>. The 3D and the 2D card both show one.</summary>
public sealed partial class CardFace : Component
{
    // However small the card is drawn, its texts are as large on the canvas as every text's least.
    private readonly TextFloor floor = new();

    /// <summary>This card's own copy.</summary>
    public Material PictureMaterial => window.Material!;

    public Material? FrontMaterial => frame.Material;

    public static (int Level, string State) Displayed(Card card, int level, string state) => card switch
    {
        _ when level > 0 => (level, state),
        CardCopy copy => (copy.Level, copy.State),
        _ => (card.LevelMin, state),
    };

    public static string? PictureAddress(Card card, int level, string state) =>
        GameMng.Instance.ClientParameters?.GetSetCharacterURL(card, level, state == RarityConfig.STATE_IMMORTAL);

    public static int ReleaseYear(Card card) => DateTimeOffset.FromUnixTimeSeconds(card.TimestampAvailable).Year;

    /// <summary>Writes what the catalogue says of a card at a level.</summary>
    public void Print(Card card, int level)
    {
        var evo = card.GetEvo(level);
        nameText.Text = RichText.Escape(card.Name);
        AbilityText.Text = evo.GetCurrentAbility()?.Description ?? "";
        BonusText.Text = card.Clan?.GetCurrentBonus()?.Description ?? "";
        PowerText.Text = Raw.Text(evo.Power);
        DamagesText.Text = Raw.Text(evo.Damages);
        ClanSprite.Picture = card.Clan is { } clan ? ClansMng.Instance.GetClanSpriteLow(clan) : null;
        ClanSprite.Material = null;
    }

    /// <summary>Tells the face how wide it is drawn on the canvas, so that its texts stay readable if it is drawn small.</summary>
    public void DrawnAt(float canvasWidth)
    {
        foreach (var label in (Label[])[nameText, PowerText, DamagesText, AbilityText, BonusText])
            floor.Hold(label);
        floor.DrawnAt(canvasWidth / CardShape.Width);

        // A figure stands alone in its square, which grows with it on a card drawn very small.
        var square = Math.Max(FigureSquare, floor.Least * FigureRoom);
        PowerText.Node.Sized(square, square);
        DamagesText.Node.Sized(square, square);
    }

    /// <summary>Holds a text of the card, such as a mark's, to the least size of the width the card is drawn at.</summary>
    public void HoldToLeast(Label label) => floor.Hold(label);

    public void SetFront(string name)
    {
        var isFullArt = CardMaterials.IsFullArt(name);
        var area = isFullArt ? FullArtArea : PictureArea;
        frame.Material = CardMaterials.Get(name).Clone();
        frame.Window = PictureArea.Shrink(new Edges(6, 18));
        window.Sized(area.Width, area.Height).Offset(area.At(Focus).X, area.At(Focus).Y);
    }

    /// <summary>Starts with an empty window.</summary>
    public void SetPicture(string name) => window.Material = CardMaterials.Get(name).Clone();
}
