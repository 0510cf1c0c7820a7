/*
 * Shows the effect of a clan bonus on the duel screen and moves the displayed figures along with
 * it. Three entry points, called before the reveal, after it and after the fight, pack both cards
 * and the labels or panels they have into a BonusTurn and hand it to PlayPhases. That resolves one
 * clan code name and looks it up in up to three tables, whose entries call the raise, lower, slash
 * or lock helpers. The helpers spawn the texts and change the shared power, damage, attack, life
 * and Grumz figures. An attack lock is set in the pre-reveal step, so that step has to run before
 * the post-reveal one, which asks for it.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Duel;

// The clan bonuses replayed: each clan whose bonus changes a figure on show has its feedback here, chosen by code name at three
// moments of the round. A card infiltrated into another clan plays that clan's bonus.
public partial class FightFXsUI
{
    private const float PositivePhaseDelay = 0.1f;
    /// <summary>
    /// Counted from the start of the bonus, like the positive delay, so losses begin 0.2 s after
    /// gains. It must stay the larger of the two to keep that order.
    /// </summary>
    private const float NegativePhaseDelay = 0.3f;
    /// <summary>
    /// SpawnSlash splits this into tenths: at 0.5 the stroke is drawn in 0.05 s, starts fading at
    /// 0.25 s and is gone at 0.45 s.
    /// </summary>
    private const float SlashFade = 0.5f;
    private const float SlashScale = 1.5f;
    /// <summary>
    /// In world units along X, applied before the conversion to a screen point. Only slashes over
    /// ability and bonus texts use it; cuts over figures are centred.
    /// </summary>
    private const float SlashShift = -1;
    private const float WorldTextFade = 2;
    private const float WorldTextScale = 4;
    private const float HudTextFade = 2;
    private const float HudTextScale = 2;
    private const float MarkFadeSeconds = 0.2f;
    private const float HeartSeconds = 0.2f;
    private const float HeartTextDelay = 0.1f;
    private const float StarsSeconds = 0.33f;
    private const float ClockPulseDelay = 0.25f;
    private const float ClockPulseSeconds = 0.2f;
    private const float ClockPulseGrowth = 1.5f;
    private const float ClockShownSeconds = 1;
    private const float LifeBarEffectSeconds = 1;

    // Flown from the life counter to the attack by a bonus that turns life into attack.
    private readonly Picture? heartSprite = Resources.Pictures.Get("icons/heart");

    /// <summary>
    /// The tables are static and serve any instance, so the effects object comes in as the first
    /// argument. Keys are matched exactly, case included, and a clan absent from a table simply has
    /// no part in that phase.
    /// </summary>
    private static readonly Dictionary<string, Action<FightFXsUI, BonusTurn>> NeutralPreReveal = new()
    {
        ["vimbles"] = SlashAbility,
        ["vornish"] = SlashAbility,
        ["tollocks"] = SlashBonus,
        ["suldrane"] = SlashBonus,
        ["pardonyx"] = ProtectOwnAbility,
        ["glenvaxes"] = LockAttacks,
    };

    private static readonly Dictionary<string, Action<FightFXsUI, BonusTurn>> PositivePreReveal = new()
    {
        ["quolves"] = (fx, turn) => fx.RaiseCard(turn, power: 2, damages: 0),
        ["ferrasko"] = (fx, turn) => fx.RaiseCard(turn, power: 2, damages: 0),
        ["wermotide"] = (fx, turn) => fx.RaiseCard(turn, power: 0, damages: 2),
        ["laostrav"] = (fx, turn) => fx.RaiseCard(turn, power: 0, damages: 2),
        ["tembril"] = (fx, turn) => fx.RaiseCard(turn, power: 2, damages: 2),
        ["esquarro"] = (fx, turn) =>
        {
            // This clan is also in the negative table under the opposite test: by day it raises
            // its own card, otherwise it lowers the other one. Keep the two conditions
            // complementary, or both halves or neither could show.
            if (IsDay())
                fx.RaiseCard(turn, power: 1, damages: 1);
        },
        ["wimbrel"] = (fx, turn) =>
        {
            if (IsAsymmetric(turn) && !turn.EmitterCard.IsProjectionApplied)
                fx.RaiseCard(turn, power: 0, damages: 3);
        },
    };

    /// <summary>
    /// Each entry reads the other side's figure when it runs, 0.3 s after the bonus starts, and not
    /// when it is scheduled. Changes made to that figure in between therefore count in the cut.
    /// </summary>
    private static readonly Dictionary<string, Action<FightFXsUI, BonusTurn>> NegativePreReveal = new()
    {
        ["brimmots"] = (fx, turn) => fx.LowerCard(turn, ClanBonusRules.Cut(fx.CardPower(!turn.IsPlayer), 2, 1), 0),
        ["merrowins"] = (fx, turn) => fx.LowerCard(turn, 0, ClanBonusRules.Cut(fx.CardDamages(!turn.IsPlayer), 2, 1)),
        ["esquarro"] = (fx, turn) =>
        {
            if (!IsDay())
                fx.LowerCard(turn, ClanBonusRules.Cut(fx.CardPower(!turn.IsPlayer), 1, 1), ClanBonusRules.Cut(fx.CardDamages(!turn.IsPlayer), 1, 1));
        },
        ["pravelle"] = (fx, turn) => fx.WearDownPower(turn, Battle?.LocalRound ?? 0),
    };

    /// <summary>
    /// These entries need the attack labels, which only ShowPostRevealBonus puts in the turn.
    /// Without them the helpers return before changing any figure.
    /// </summary>
    private static readonly Dictionary<string, Action<FightFXsUI, BonusTurn>> PositivePostReveal = new()
    {
        ["pandrel"] = (fx, turn) => fx.RaiseAttack(turn, 3 * ClanmatesOf(turn)),
        ["obrecht"] = (fx, turn) => fx.RaiseAttack(turn, 8),
        ["drabbitz"] = (fx, turn) => fx.RaiseAttack(turn, 8),
        ["sopretti"] = (fx, turn) => fx.RaiseAttackByLife(turn),
    };

    private static readonly Dictionary<string, Action<FightFXsUI, BonusTurn>> NegativePostReveal = new()
    {
        ["tarquell"] = (fx, turn) => fx.LowerAttack(turn, ClanBonusRules.Cut(fx.Attack(!turn.IsPlayer), 8, 3)),
        ["ladvins"] = (fx, turn) => fx.LowerAttack(turn, ClanBonusRules.Cut(fx.Attack(!turn.IsPlayer), 10, 3)),
        ["quibbord"] = (fx, turn) => fx.LowerAttack(turn, ClanBonusRules.Cut(fx.Attack(!turn.IsPlayer), 12, 8)),
        ["nalb"] = (fx, turn) => fx.ThrowStarsAtAttack(turn),
    };

    private static readonly Dictionary<string, Action<FightFXsUI, BonusTurn>> PositivePostFight = new()
    {
        ["crumbolt"] = (fx, turn) =>
        {
            // Pays out on a round not won, unlike the other conditional entries here. The amount
            // is worked out from the Grumz the card itself used, taken as 0 when it has no battle
            // record.
            if (!turn.EmitterCard.HasWonRound())
                fx.RaiseSide(turn, life: 0, grumz: ClanBonusRules.Recovery(turn.EmitterCard.CardInBattle?.GrumzUsed ?? 0));
        },
        ["velustra"] = (fx, turn) =>
        {
            if (turn.EmitterCard.HasWonRound())
                fx.RaiseSide(turn, life: 1, grumz: 1);
        },
        ["melkar"] = (fx, turn) =>
        {
            if (turn.EmitterCard.HasWonRound())
                fx.RaiseSide(turn, life: 2, grumz: 0);
        },
        ["sklevins"] = (fx, turn) => fx.RaiseSide(turn, life: 0, grumz: 1),
    };

    private static readonly Dictionary<string, Action<FightFXsUI, BonusTurn>> NegativePostFight = new()
    {
        ["thaddox"] = (fx, turn) =>
        {
            if (turn.EmitterCard.HasWonRound())
                fx.DrainSide(turn, ClanBonusRules.Cut(fx.Life(!turn.IsPlayer), 2, 2));
        },
    };

    /// <summary>Before the Grumz are shown: stops, protections, and the cards' power and damage.</summary>
    public void ShowPreRevealBonus(bool isPlayer, PlayerInBattle emitterPlayer, CardPrefab emitterCard, CardPrefab targetCard)
    {
        // No labels or panels are set here, so entries of the pre-reveal tables may use only the
        // two cards, the battle scene and the shared figures.
        var turn = new BonusTurn(isPlayer, emitterPlayer, emitterCard, targetCard);
        PlayPhases(turn, NeutralPreReveal, PositivePreReveal, NegativePreReveal);
    }

    /// <summary>Once the Grumz are shown: the attacks.</summary>
    public void ShowPostRevealBonus(
        bool isPlayer, PlayerInBattleUI emitterPlayerUI, PlayerInBattle emitterPlayer, CardPrefab emitterCard, CardPrefab targetCard,
        Label emitterAttackText, Label targetAttackText)
    {
        var turn = new BonusTurn(isPlayer, emitterPlayer, emitterCard, targetCard)
        {
            EmitterUI = emitterPlayerUI,
            EmitterAttackText = emitterAttackText,
            TargetAttackText = targetAttackText,
        };

        // The emitter's own lock holds back its lowering of the other side's attack too.
        PlayPhases(turn, null, PositivePostReveal, NegativePostReveal, heldByAttackLock: true);
    }

    /// <summary>After the hits: life and Grumz.</summary>
    public void ShowPostFightBonus(
        bool isPlayer, PlayerInBattleUI emitterPlayerUI, PlayerInBattleUI targetPlayerUI, PlayerInBattle emitterPlayer,
        CardPrefab emitterCard, CardPrefab targetCard)
    {
        var turn = new BonusTurn(isPlayer, emitterPlayer, emitterCard, targetCard) { EmitterUI = emitterPlayerUI, TargetUI = targetPlayerUI };
        PlayPhases(turn, null, PositivePostFight, NegativePostFight);
    }

    /// <summary>The code name of the clan whose bonus the card plays: the one it is infiltrated into, else its own.</summary>
    /// <returns>Null when the card is infiltrated into a clan that is not loaded.</returns>
    public static string? BonusCodename(CardInBattle card)
    {
        // A negative ID means the card is not infiltrated; 0 already counts as a clan ID. A card
        // without a clan of its own gives null here.
        if (card.InfiltratedClanID < 0)
            return card.Clan?.GetCodename();

        return ClansMng.InstanceOrNull?.GetClan(card.InfiltratedClanID)?.GetCodename();
    }

    /// <summary>
    /// Whether the bonus is enabled is asked for the card's own clan, even when the code name
    /// returned is that of the infiltrated one. A card with no clan of its own thus plays nothing,
    /// infiltrated or not.
    /// </summary>
    private static string? ActiveBonusCodename(BonusTurn turn) =>
        turn.EmitterCard.CardInBattle is { Clan: { } clan } card && turn.EmitterPlayer.IsBonusEnabled(clan) ? BonusCodename(card) : null;

    /// <summary>
    /// Counts as day when there is no daytime manager, so the day half of a bonus plays by default.
    /// </summary>
    private static bool IsDay() => DaytimeMng.InstanceOrNull?.IsDay() ?? true;

    /// <summary>
    /// Positions 1 and 2 are asymmetric, 2 and 2 are not. If just one card has no battle record the
    /// comparison is true; if both lack one it is false.
    /// </summary>
    private static bool IsAsymmetric(BonusTurn turn) =>
        turn.EmitterCard.CardInBattle?.PosInBattle != turn.TargetCard.CardInBattle?.PosInBattle;

    /// <summary>
    /// With 2 counted, the attack entry above gives 3 * 2 = 6. A card without a clan gives 0, and
    /// RaiseAttack then shows nothing, not even the bounce.
    /// </summary>
    private static int ClanmatesOf(BonusTurn turn) =>
        turn.EmitterCard.Card.Clan is { } clan ? turn.EmitterPlayer.HowManyOfClan(clan) : 0;

    private static void Bounce(BonusTurn turn) => BounceClanIcon(turn.EmitterCard, ClanBounce, ClanBounceSeconds);

    private static void SlashAbility(FightFXsUI fx, BonusTurn turn)
    {
        Bounce(turn);
        fx.SlashAt(turn.TargetCard.AbilityText, SlashShift);
    }

    private static void SlashBonus(FightFXsUI fx, BonusTurn turn)
    {
        Bounce(turn);
        fx.SlashAt(turn.TargetCard.BonusText, SlashShift);
    }

    private static void ProtectOwnAbility(FightFXsUI fx, BonusTurn turn)
    {
        Bounce(turn);
        turn.EmitterCard.ProtectAbility();
    }

    // The emitter's attack is safe from the other side, and the other side's can no longer be changed. The marks sit by the
    // attacks, so they show with them.
    private static void LockAttacks(FightFXsUI fx, BonusTurn turn)
    {
        // Without a scene only the marks are left out; the lock below is still set, because later
        // changes to the attack depend on it.
        if (BattleScene.Instance is { } scene)
        {
            var (protectedMark, blockedMark) = turn.IsPlayer
                ? (scene.ProtectedPlayerAttackSprite, scene.BlockedOpponentAttackSprite)
                : (scene.ProtectedOpponentAttackSprite, scene.BlockedPlayerAttackSprite);
            foreach (var mark in (Image[])[protectedMark, blockedMark])
            {
                mark.SetActive(true);
                // Made clear before the tween starts, so that the mark fades in from nothing
                // instead of appearing at whatever alpha it had.
                mark.Alpha = 0;
                TolvikTweens.AlphaSpriteRenderer(mark, 1, MarkFadeSeconds);
            }
        }

        // The flag raised is that of the other side: a lock played by the player blocks changes to
        // the opponent's attack.
        if (turn.IsPlayer)
            fx.blockOpponentAttackModifications = true;
        else
            fx.blockPlayerAttackModifications = true;
    }

    // A bonus plays its neutral part at once, its gains a moment later and its losses after them.
    private void PlayPhases(
        BonusTurn turn, Dictionary<string, Action<FightFXsUI, BonusTurn>>? neutral,
        Dictionary<string, Action<FightFXsUI, BonusTurn>> positive, Dictionary<string, Action<FightFXsUI, BonusTurn>> negative,
        bool heldByAttackLock = false)
    {
        // The code name is resolved once and kept for the delayed phases, so all of them play the
        // same clan even if the card's state changes meanwhile.
        if (ActiveBonusCodename(turn) is not { } codename)
            return;

        if (neutral is not null)
            Play(neutral, codename, turn);
        Tween.Delay(this, PositivePhaseDelay, () => PlayUnlessLocked(positive));
        Tween.Delay(this, NegativePhaseDelay, () => PlayUnlessLocked(negative));

        void PlayUnlessLocked(Dictionary<string, Action<FightFXsUI, BonusTurn>> phase)
        {
            // The lock is asked for when the delay ends, not when it is scheduled, so one set in
            // between is still respected. The other two steps leave heldByAttackLock false and
            // skip the question.
            if (!heldByAttackLock || !IsAttackLocked(turn.IsPlayer))
                Play(phase, codename, turn);
        }
    }

    private void Play(Dictionary<string, Action<FightFXsUI, BonusTurn>> phase, string codename, BonusTurn turn)
    {
        if (phase.TryGetValue(codename, out var show))
            show(this, turn);
    }

    /// <summary>
    /// CardPower and CardDamages return references, so += changes the stored figure itself. The
    /// icon bounces even if both amounts are 0, so callers should pass at least one positive
    /// amount.
    /// </summary>
    private void RaiseCard(BonusTurn turn, int power, int damages)
    {
        Bounce(turn);
        if (power > 0)
        {
            WorldText($"+{Raw.Text(power)}", TEXT_COLOR.INCREASE, turn.EmitterCard.PowerText);
            CardPower(turn.IsPlayer) += power;
        }

        if (damages > 0)
        {
            WorldText($"+{Raw.Text(damages)}", TEXT_COLOR.INCREASE, turn.EmitterCard.DamagesText);
            CardDamages(turn.IsPlayer) += damages;
        }
    }

    /// <summary>
    /// Amounts are the sizes of the cuts, given as positive numbers. If neither is above 0 the clan
    /// icon stays still, so no bounce announces a bonus that changes nothing.
    /// </summary>
    private void LowerCard(BonusTurn turn, int power, int damages)
    {
        if (power <= 0 && damages <= 0)
            return;

        Bounce(turn);
        if (power > 0)
        {
            CutAt(turn.TargetCard.PowerText, power);
            CardPower(!turn.IsPlayer) -= power;
        }

        if (damages > 0)
        {
            CutAt(turn.TargetCard.DamagesText, damages);
            CardDamages(!turn.IsPlayer) -= damages;
        }
    }

    // The clock shows the round that wears the power down.
    private void WearDownPower(BonusTurn turn, int round)
    {
        var cut = ClanBonusRules.Cut(CardPower(!turn.IsPlayer), round, 4);
        if (cut <= 0 || BattleScene.Instance is not { } scene)
            return;

        Bounce(turn);
        var clock = scene.TimerUI;
        clock.ShowRoundOnly();
        // The figure drops at once while its slash and text wait for the clock's pulse. Code
        // reading the power during that 0.25 s already gets the lowered value.
        CardPower(!turn.IsPlayer) -= cut;
        Tween.Delay(this, ClockPulseDelay, () =>
        {
            // Read when the pulse begins, so the growth is relative to the scale the label has
            // then: at 1 it swells to 1.5.
            var rest = clock.RoundText.Node.Scale;
            clock.RoundText.ScaleTo(rest * ClockPulseGrowth, ClockPulseSeconds).Eased(Ease.InOutQuad).Yoyo(2);
            CutAt(turn.TargetCard.PowerText, cut);
        });
        // Measured from the same start as the pulse, so it must stay well above ClockPulseDelay or
        // the clock would go before the pulse is seen.
        Tween.Delay(this, ClockShownSeconds, clock.HideTimer);
    }

    private void RaiseAttack(BonusTurn turn, int amount)
    {
        if (amount <= 0 || turn.EmitterAttackText is not { } text)
            return;

        Bounce(turn);
        WorldText($"+{Raw.Text(amount)}", TEXT_COLOR.INCREASE, text);
        Attack(turn.IsPlayer) += amount;
    }

    // A heart flies from the life counter to the attack, which grows by the life.
    private void RaiseAttackByLife(BonusTurn turn)
    {
        // Taken from the player's battle record and not from the Life figure on show. With 12 life
        // the attack gains 12, and the life itself is not spent.
        var life = turn.EmitterPlayer.Life;
        if (life <= 0 || turn.EmitterAttackText is not { } text || turn.EmitterUI is not { } hud)
            return;

        Bounce(turn);
        // The attack label stands in the world and the life counter in the interface, so only the
        // former goes through the camera to give two screen points.
        var to = Camera.Main.WorldToScreen(text.Node.Position);
        SpawnImageFromUICameraPosition(heartSprite, ScreenPoint(hud.LifeText), to, HeartSeconds, 1);
        Tween.Delay(this, HeartTextDelay, () => WorldText($"+{Raw.Text(life)}", TEXT_COLOR.INCREASE, text));
        Attack(turn.IsPlayer) += life;
    }

    private void LowerAttack(BonusTurn turn, int amount)
    {
        if (amount <= 0 || turn.TargetAttackText is not { } text)
            return;

        Bounce(turn);
        WorldText($"-{Raw.Text(amount)}", TEXT_COLOR.DECREASE, text);
        Attack(!turn.IsPlayer) -= amount;
    }

    // The target's own stars are thrown at its attack: three for each of them.
    private void ThrowStarsAtAttack(BonusTurn turn)
    {
        var level = turn.TargetCard.CardInBattle?.Level ?? 0;
        // A level 4 target asks for a cut of 3 * 4 = 12. Without a battle record the level is 0,
        // although ThrowStarsTo would still draw one star for such a card.
        var cut = ClanBonusRules.Cut(Attack(!turn.IsPlayer), 3 * level, 5);
        if (cut <= 0 || turn.TargetAttackText is not { } text)
            return;

        Bounce(turn);
        ThrowStarsTo(turn.TargetCard, text.Node.Position, StarsSeconds);
        // Waits for the flight time of the stars, so the number appears as they land. The attack
        // figure below is lowered without waiting.
        Tween.Delay(this, StarsSeconds, () => WorldText($"-{Raw.Text(cut)}", TEXT_COLOR.DECREASE, text));
        Attack(!turn.IsPlayer) -= cut;
    }

    private void RaiseSide(BonusTurn turn, int life, int grumz)
    {
        if ((life <= 0 && grumz <= 0) || turn.EmitterUI is not { } hud)
            return;

        Bounce(turn);
        if (life > 0)
        {
            HudText($"+{Raw.Text(life)}", TEXT_COLOR.INCREASE, hud, hud.LifeText);
            // The panel and the shared figure each keep the life, so both are changed by the same
            // amount; changing one alone would leave them apart. The Grumz below follow the same
            // rule.
            hud.AddLife(life);
            Life(turn.IsPlayer) += life;
        }

        if (grumz > 0)
        {
            HudText($"+{Raw.Text(grumz)}", TEXT_COLOR.INCREASE, hud, hud.GrumzText);
            hud.AddGrumz(grumz);
            Grumz(turn.IsPlayer) += grumz;
        }
    }

    private void DrainSide(BonusTurn turn, int life)
    {
        if (life <= 0 || turn.TargetUI is not { } hud)
            return;

        Bounce(turn);
        HudText($"-{Raw.Text(life)}", TEXT_COLOR.DECREASE, hud, hud.LifeText);
        hud.RemoveLife(life);
        hud.LifeBarOrmundEffect.SetActive(true);
        // The delay is given the panel, which holds the effect, where the other delays in this
        // class are given the effects object.
        Tween.Delay(hud, LifeBarEffectSeconds, () => hud.LifeBarOrmundEffect.SetActive(false));
        Life(!turn.IsPlayer) -= life;
    }

    private void CutAt(Label text, int amount)
    {
        SlashAt(text, 0);
        WorldText($"-{Raw.Text(amount)}", TEXT_COLOR.DECREASE, text);
    }

    /// <summary>
    /// The label's position is a world one; the shift is added there and the spawner then converts
    /// the sum to a screen point.
    /// </summary>
    private void SlashAt(Label text, float shift) =>
        SpawnSlashFromWorldPosition(text.Node.Position + new Vector3(shift, 0, 0), SlashFade, SlashScale);

    private void WorldText(string text, TEXT_COLOR color, Label at) =>
        SpawnFadingTextFromWorldPosition(text, true, color, at.Node.Position, WorldTextFade, WorldTextScale);

    // Rises on the player's panel and sinks on the opponent's, away from the edge of the screen.
    private void HudText(string text, TEXT_COLOR color, PlayerInBattleUI hud, Label at) =>
        SpawnFadingTextFromUICameraPosition(text, hud.IsPlayer, color, ScreenPoint(at), HudTextFade, HudTextScale);

    /// <summary>
    /// The centre of the element's bounds on screen, so texts and the heart start from its middle
    /// wherever its own origin lies.
    /// </summary>
    private static Vector3 ScreenPoint(Element element) => element.Node.ScreenBounds.Center.WithZ();
}
