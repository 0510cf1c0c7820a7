using Quellix.App;
using Quellix.Collection;
using Quellix.Content;
using Quellix.Content.CardStock;
using Quellix.Net;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Run;

/// <summary>
/// One run card on the table: in a hand or on offer. It decides alone how the card looks, and whether a change since the last
/// feed is a change of level or of power to be played rather than redrawn.
/// </summary>
public sealed partial class RiftCardPrefab : Component, IHoverable, IClickable, ILongClickable
{
    private const float PictureFadeSeconds = 0.25f;
    private const float BubbleTextDelay = 0.1f;
    private const float LeaderPowerDelay = 1;
    private const float FactionGlowAlpha = 0.9f;
    private const float FactionRimLift = 0.15f;

    private static readonly Color PlainPower = Color.White;
    private static readonly Color BonusPower = new(0, 1, 0, 1);
    private static readonly Color MalusPower = new(1, 0, 0, 1);

    private readonly TextFloor floor = new();
    private int oldCharID = -1, oldLevel = -1, oldPower = -1;
    private bool isInfoCard, hasPowerBonus, hasPowerMalus, isAnimating;

    /// <summary>Null until a card is set. Shared with the run, never changed here.</summary>
    public RiftCard Card { get; private set; } = null!;

    public int CurrentCharacterID { get; private set; }

    public bool InPlayerHand { get; set; }

    /// <summary>The card's slot carries a modifier that keeps it in place.</summary>
    public bool NoSwitch { get; private set; }

    /// <summary>Marked as a target of the pick, perk or switch under way.</summary>
    public bool IsGlowing { get; private set; }

    /// <summary>Whether any glow shows, a target's or a faction's.</summary>
    public bool ShowsGlow => glowCardVFX.Node.ActiveSelf;

    public bool ShowsFactionAura => factionVFX.ActiveSelf;

    /// <summary>Shown face down, its face hidden until it is revealed.</summary>
    public bool IsFaceDown
    {
        get => faceDown.ActiveSelf;
        set
        {
            (faceDown.ActiveSelf, face.ActiveSelf) = (value, !value);
            CheckForFactionFX();
        }
    }

    private static Rift? Run => RiftMng.Instance.CurrentRift;

    /// <summary>Tells the card at what scale its row draws it, so that its texts stay readable in a smaller one.</summary>
    public void DrawnAt(float scale)
    {
        foreach (var label in (Label[])[nameText, powerText])
            floor.Hold(label);
        floor.DrawnAt(scale);
    }

    // A leader grows by this much a fight once its skill is unlocked.
    private static int LeaderPowerStep => Run?.PrismaticMode == true ? 10 : 1;

    public void SetCard(RiftCard card, bool isInfo, bool delayLeaderPower)
    {
        isInfoCard = isInfo;
        if (isAnimating)
            Log.Info("WARNING, SET " + card.Name + " WHILE ANIMATING");

        Card = card;
        if (isInfo)
            (oldCharID, oldLevel, oldPower) = (-1, -1, -1);

        CurrentCharacterID = card.CharacterID;
        Node.Index = Math.Max(0, card.Position);
        CheckForEffects(delayLeaderPower);
        CheckForFactionFX();
    }

    /// <summary>The aura of a card whose faction's bonus is on, in the faction's colour.</summary>
    public void CheckForFactionFX()
    {
        if (Card is null || isInfoCard || Card.Position < 0 || RiftScene.Instance is not { } scene || Run is not { } run)
        {
            factionVFX.SetActive(false);
            return;
        }

        // An offer or the opponent's hand keeps its aura while the player picks.
        if (!InPlayerHand && run.Step == STEP.PICK)
            return;

        var infos = scene.OtherInfosInRiftUI;
        var active = InPlayerHand ? infos.GetPlayerFactionsWithBonusEnabled(Card.State) : infos.GetOpponentFactionsWithBonusEnabled(Card.State);
        var color = GetFactionColor(Card.FactionID);
        (factionGlow.Color, factionRim.Color) = (color.WithAlpha(FactionGlowAlpha), color.Lighter(FactionRimLift));
        // Off again once the bonus is lost; a face-down card keeps its faction to itself.
        factionVFX.SetActive(!IsFaceDown && active.Contains(Card.FactionID));
    }

    /// <summary>The stars that the stage takes from the card's slot, never below its first level.</summary>
    public int GetLevelMalus()
    {
        if (isInfoCard || Card.Pickable || Run?.Stage is not { } stage)
            return 0;

        var malus = SlotModifiers(stage).FirstOrDefault(variable => variable.ID == STAGE_VARIABLE.EVO_DOWN);
        if (malus is null)
            return 0;

        return Card.Level - malus.Intensity < Card.MinLevel ? Card.Level - Card.MinLevel : malus.Intensity;
    }

    public void ShowTerrainModifier()
    {
        powerText.Color = PlainPower;
        if (isInfoCard)
            return;

        (NoSwitch, hasPowerBonus, hasPowerMalus) = (false, false, false);
        var modifiers = Run?.Stage is { } stage ? SlotModifiers(stage).ToList() : [];
        foreach (var modifier in modifiers)
        {
            bubble.AnchoredPosition = new Vector2(0, BubbleRise);
            PopBubble();
            slotSprite.SetActive(true);
            infoTranslatable.T_Start("").Translate();
            var (id, value) = (modifier.ID, modifier.Intensity);
            // Tied to the text, so that the bubble's own pop on entering does not cancel it.
            var (amount, what) = GetStageVariableDescription(id, value);
            Tween.Delay(infoText, BubbleTextDelay, () => infoTranslatable.X_Start(amount).T_Add(what).Translate());
            NoSwitch |= id == STAGE_VARIABLE.SWITCH;
            if (Card.Pickable)
                continue;

            if (id == STAGE_VARIABLE.POWER_DOWN)
                (powerText.Color, hasPowerMalus) = (MalusPower, true);
            else if (id == STAGE_VARIABLE.POWER_UP)
                (powerText.Color, hasPowerBonus) = (BonusPower, true);
        }

        if (modifiers.Count == 0)
            HideBonus();
    }

    public void ShowBonus()
    {
        // An offered leader's bonus stands wholly above the card, clear of its name.
        bubble.AnchoredPosition = new Vector2(0, LeaderBubbleRise);
        PopBubble();
        var bonus = RiftMng.Instance.GetLeaderBonus(Card.CharacterID);
        GetLeaderSkillDescriptionInTranslatable(bonus, infoTranslatable, !string.IsNullOrEmpty(Card.State));
    }

    public void HideBonus()
    {
        bubble.SetActive(false);
        slotSprite.SetActive(false);
    }

    public void OnClick() => RiftScene.Instance?.OnCardClicked(this);

    public void OnLongClick()
    {
        if (CardsDB.Instance.CollectionCards.GetValueOrDefault(Card.CharacterID) is { } card)
            InfoCardView.Instance.ShowCardInfos(card, "", Card.Level, Card.State, riftMode: true);
    }

    private IEnumerable<RiftStageVariable> SlotModifiers(RiftStage stage) =>
        stage.StageVariablesSets.SelectMany(set => set.StageVariables)
            .Where(variable => variable.Position == Card.Position && variable.AffectsPlayer == InPlayerHand);

    private void PopBubble()
    {
        if (bubble.ActiveSelf)
            return;

        bubble.SetActive(true);
        Tween.Cancel(bubble);
        bubble.Node.Scale = Vector3.Zero;
        bubble.ScaleTo(BubbleScale, 0.25f).Eased(Ease.OutBack);
    }

    private void CheckForEffects(bool delayLeaderPower)
    {
        var shownLevel = Card.Level - GetLevelMalus();
        if (oldLevel < 0 || oldCharID != Card.CharacterID)
        {
            (oldCharID, oldLevel, oldPower) = (Card.CharacterID, shownLevel, Card.Power);
            RefreshShape();
            RefreshInfos(delayLeaderPower: false);
            RefreshRarity();
            RefreshPicture();
            ShowTerrainModifier();
            return;
        }

        if (shownLevel > oldLevel)
            LevelUpAnim();
        else if (shownLevel < oldLevel)
            LevelDownAnim();
        else if (Card.Power > oldPower)
            PowerUpAnim(Card.IsLeader && oldPower + LeaderPowerStep == Card.Power, delayLeaderPower);
        else if (Card.Power < oldPower)
            PowerDownAnim(delayLeaderPower);

        (oldPower, oldLevel) = (Card.Power, shownLevel);
    }

    private void RefreshShape()
    {
        var look = RiftCardLook.Of(Card);
        frame.Picture = Slabs.Upright(look.Frame);
        edition.SetActive(look.Edition is not null);
        if (look.Edition is not null)
            edition.Color = EditionTint(look.Edition);
        picture.Material = CardMaterials.Get(look.PictureMaterial).Clone();
        blazeParticles.SetActive(look.Blazes);
        factionImg.Picture = Resources.Pictures.Find($"Factions/{GetFactionName(Card.FactionID)}/Logo");
    }

    private static Color EditionTint(string edition) => edition switch
    {
        "golden" => Palette.Act.WithAlpha(0.45f),
        "sapphire" or "frost" => Palette.Power.WithAlpha(0.4f),
        "knight" or "andromeda" => Palette.Damage.WithAlpha(0.4f),
        "void" => Palette.Violet.WithAlpha(0.45f),
        _ => Palette.Paper.WithAlpha(0.35f),
    };

    private void RefreshInfos(bool delayLeaderPower)
    {
        nameText.Text = RichText.Escape(Card.Name);
        powerText.Text = Card.Power <= 0 ? "" : Raw.Text(Card.Power);
        grumzSpriteRenderer.SetActive(Card.Power > 0);
        if (Card.Power > 0 && delayLeaderPower && Card.IsLeader && RiftMng.Instance.IsLeaderPowerIncreaseUnlocked())
        {
            powerText.Text = Raw.Text(Card.Power - LeaderPowerStep);
            var card = Card;
            Tween.Delay(this, LeaderPowerDelay, () =>
            {
                if (ReferenceEquals(Card, card))
                    PowerUpAnim(false, false);
            });
        }

        RefreshStars();
    }

    private void RefreshStars()
    {
        var assets = CommonAssetsMng.Instance;
        var lit = Card.Level - GetLevelMalus();
        for (var number = 1; number <= stars.Count; number++)
        {
            var star = stars[number - 1];
            star.SetActive(number <= Card.MaxLevel);
            (star.Picture, star.Material) = number switch
            {
                _ when number > Card.Level => (assets.GetStarOffSprite(), null),
                _ when number <= lit => (assets.GetStarSprite(Card.Rarity, Card.State), assets.GetStarMaterial(Card.State)),
                _ => (Resources.Pictures.Get("stars/savage"), null),
            };
        }
    }

    private void RefreshRarity() =>
        rarityImg.Picture = CommonAssetsMng.Instance.GetRarityIcon(Card.IsLeader, Card.IsOculus, Card.Rarity);

    private void RefreshPicture()
    {
        var material = picture.Material!;
        var card = Card;
        CardsDB.Instance.GetCardData(card.CharacterID, data =>
        {
            if (IsDestroyed || !ReferenceEquals(Card, card))
                return;

            var level = Math.Max(1, card.Level - GetLevelMalus());
            var address = GameMng.Instance.ClientParameters?.GetSetCharacterURL(data, level, card.State == RarityConfig.STATE_IMMORTAL);
            var year = DateTimeOffset.FromUnixTimeSeconds(data.TimestampAvailable).Year;
            TextureAPI.LoadCharacterPictureTexture(this, address, year, data.TimestampLastUpdate, texture =>
            {
                if (!IsDestroyed && material == picture.Material)
                    SetTexture(material, texture);
            });
        });
    }

    private void SetTexture(Material material, Picture texture)
    {
        material.Set("_Alpha", 0f);
        material.Set("_Character_Texture", texture);
        Tween.Value(picture, 0, 1, PictureFadeSeconds, alpha => material.Set("_Alpha", alpha));
    }
}
