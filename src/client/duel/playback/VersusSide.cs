using Quellix.UI;

namespace Quellix.Duel;

/// <summary>One side of a round's playback: its card, its record, its panel and its figures beside the card.</summary>
internal readonly record struct VersusSide(Versus Versus, bool IsPlayer)
{
    private BattleScene Scene => Versus.Scene;

    public CardPrefab Card => IsPlayer ? Versus.PlayerCard : Versus.OpponentCard;

    public CardPrefab OtherCard => IsPlayer ? Versus.OpponentCard : Versus.PlayerCard;

    public CardInBattle Record => Card.CardInBattle!;

    public CardInBattle OtherRecord => OtherCard.CardInBattle!;

    public PlayerInBattle Player => IsPlayer ? Versus.Battle.Player : Versus.Battle.Opponent;

    public PlayerInBattleUI Hud => Scene.HudOf(IsPlayer);

    public PlayerInBattleUI OtherHud => Scene.HudOf(!IsPlayer);

    public Node Anchor => IsPlayer ? Scene.PlayerVSCardPos : Scene.OpponentVSCardPos;

    public Node GrumzGroup => IsPlayer ? Scene.PlayerGrumzGroup : Scene.OpponentGrumzGroup;

    public Label GrumzText => IsPlayer ? Scene.PlayerGrumzText : Scene.OpponentGrumzText;

    public Label PowerText => IsPlayer ? Scene.PlayerPowerText : Scene.OpponentPowerText;

    public Node AttackGroup => IsPlayer ? Scene.PlayerAttackGroup : Scene.OpponentAttackGroup;

    public Label AttackText => IsPlayer ? Scene.PlayerAttackText : Scene.OpponentAttackText;

    public Label OtherAttackText => IsPlayer ? Scene.OpponentAttackText : Scene.PlayerAttackText;

    public Label AttackLabel => IsPlayer ? Scene.PlayerAttackLabel : Scene.OpponentAttackLabel;

    public Label TuneOutLabel => IsPlayer ? Scene.PlayerAttackTuneOutLabel : Scene.OpponentAttackTuneOutLabel;

    public Image TuneOutSlash => IsPlayer ? Scene.PlayerAttackTuneOutSlashSprite : Scene.OpponentAttackTuneOutSlashSprite;

    public Label SmallDialogText => IsPlayer ? Scene.PlayerSmallDialogText : Scene.OpponentSmallDialogText;

    public Particles ImmortalEffect => IsPlayer ? Scene.PlayerImmortalVSEffect : Scene.OpponentImmortalVSEffect;

    /// <summary>Its first index in the round's stop list: the ability, then the bonus one further.</summary>
    public int StopIndex => IsPlayer ? 0 : 2;

    /// <summary>Out of sight, off its edge of the table.</summary>
    public float HiddenHeight => IsPlayer ? -25 : 25;
}
