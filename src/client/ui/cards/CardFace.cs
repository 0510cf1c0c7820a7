using Quellix.App;
using Quellix.Content.CardStock;

namespace Quellix.UI;

/// <summary>The printed side of a card, in the units of <see cref="CardShape"/>. The 3D and the 2D card both show one.</summary>
public sealed partial class CardFace : Component
{
    /// <summary>
    /// The least type size of a card's texts on the canvas, however small the card is drawn, as of every text: what
    /// does not fit there is cut rather than shrunk past it.
    /// </summary>
    public const float LeastOnCanvas = TypeSize.Least;

    private readonly Dictionary<Label, (float Size, float Least)> designed = [];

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

    /// <summary>The least type size of the card's texts in its own units, for the width it is drawn at; 0 until told.</summary>
    public float LeastTextSize { get; private set; }

    /// <summary>Tells the face how wide it is drawn on the canvas, so that its texts stay readable if it is drawn small.</summary>
    public void DrawnAt(float canvasWidth)
    {
        LeastTextSize = LeastOnCanvas * CardShape.Width / canvasWidth;
        foreach (var label in designed.Keys.Union([nameText, PowerText, DamagesText, AbilityText, BonusText]).ToList())
            HoldToLeast(label);

        // A figure stands alone in its square, which grows with it on a card drawn very small.
        var square = Math.Max(FigureSquare, LeastTextSize * FigureRoom);
        PowerText.Node.Sized(square, square);
        DamagesText.Node.Sized(square, square);
    }

    /// <summary>Holds a text of the card, in its units, to the least size: from the sizes it was made with, never below.</summary>
    public void HoldToLeast(Label label)
    {
        if (!designed.TryGetValue(label, out var design))
            designed[label] = design = (label.FontSize, label.MinFontSize);
        label.FontSize = Math.Max(design.Size, LeastTextSize);
        label.MinFontSize = Math.Max(design.Least, LeastTextSize);
    }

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
