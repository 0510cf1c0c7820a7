using Quellix.App;
using Quellix.Net;
using static Quellix.Records.WeatherConfig;

namespace Quellix.Duel;

/// <summary>Holds the duel in progress, sends the player's moves and answers what the weather does to the rules.</summary>
public sealed class BattleMng : Component
{
    private const int BaseFuryCost = 3;
    private const int MaxForfeitResends = 5;
    private const float ForfeitResendDelay = 0.5f;

    private int currentForfeitTries;

    public static BattleMng Instance => Sole<BattleMng>();

    public static BattleMng? InstanceOrNull => SoleOrNull<BattleMng>();

    /// <summary>Set from a play until it is refused or the next play step begins, so that a round takes one card.</summary>
    public bool IsPlayCardLocked { get; set; }

    /// <summary>The ids of the character dialogues that are not to be played again.</summary>
    public List<int> AlreadyPlayedDialogs { get; } = [];

    /// <summary>Setting a battle opens the fight scene.</summary>
    public Battle? CurrentBattle
    {
        get;
        set
        {
            field = value;
            if (value is null)
                return;

            var scene = BattleScene.Instance;
            if (scene?.CurrentStep != BattleStep.NewRound)
                ScenesMng.Instance.ShowFight(force: scene is not null && scene.CurrentBattleID != value.ID);
        }
    }

    private WEATHER? Weather => CurrentBattle?.BattleWeather?.Kind;

    /// <summary>Merges one status into the current battle.</summary>
    public void UpdateBattle(Data data)
    {
        Log.Info("Status received, update battle");
        data.DataDict.TryAdd("status", "battle_timeout");
        CurrentBattle?.SetData(data);

        BattleScene.Instance?.RefreshHandler();
    }

    /// <param name="grumzPlayed">The bet without the free Grumz.</param>
    public void PlayCard(CardInBattle card, int grumzPlayed, bool fury)
    {
        if (IsPlayCardLocked || CurrentBattle is not { } battle)
            return;

        IsPlayCardLocked = true;
        var play = new JsonMap
        {
            ["id"] = battle.ID,
            ["characterInBattleID"] = card.InBattleID,
            ["grumz"] = grumzPlayed,
            ["fury"] = fury,
        };
        API.DoSingleApiCall(new APICall("battles.play", play, (_, errors) => OnPlayAnswer(errors), OnPlayFailure));
    }

    public void Forfeit()
    {
        if (CurrentBattle is not { } battle)
            return;

        API.DoSingleApiCall(new APICall("battles.quit", new JsonMap { ["id"] = battle.ID }, (_, errors) => OnQuitAnswer(errors)));
    }

    /// <summary>The local side's card of that card id, else the opponent's.</summary>
    public CardInBattle? GetCardByID(int id) =>
        CurrentBattle?.Player.CharacterList.Concat(CurrentBattle.Opponent.CharacterList).FirstOrDefault(card => card.ID == id);

    /// <summary>A side's name as shown: the Dojo's teacher is named after its lesson, a text of the game.</summary>
    public string ShownName(Player side) =>
        CurrentBattle is { BattleRuleID: ModesConfig.TUTORIAL } && !side.IsLocal ? TranslationMng.Instance.GetTranslatedText(side.Name) : side.ShownName;

    /// <summary>The onboarding fight, whose script is the client's own.</summary>
    public bool IsFirstTutorial() => CurrentBattle is { BattleRuleID: ModesConfig.TUTORIAL, TutorialDialogs: null or [] };

    public bool IsFuryDisabledByWeather() => Weather == WEATHER.BLIZZARD;

    public int GetFuryCost() => BaseFuryCost + (ValueUnder(WEATHER.AURORA_BOREALIS) ?? 0);

    public int MinimumGrumzToPlay() => ValueUnder(WEATHER.WIND) ?? 0;

    public int MaxRound() => ValueUnder(WEATHER.ASH_CLOUD) ?? Battle.RegularRounds;

    public bool ShouldForceDaytime() => Weather == WEATHER.CYCLONE;

    public bool ShouldForceNighttime() =>
        Weather is WEATHER.STORM or WEATHER.MAGNETIC_STORM or WEATHER.TORNADO or WEATHER.FULL_MOON;

    public bool CanReplayCard() => Weather == WEATHER.FULL_MOON;

    private int? ValueUnder(WEATHER weather) => Weather == weather ? CurrentBattle?.BattleWeather?.Value : null;

    private void OnPlayAnswer(ErrorsData? errors)
    {
        if (errors.ShowIfAny())
        {
            ReleasePlay();
            return;
        }

        Log.Info("Play Card success");
        StatusHandler.ForceStatusInBattle();
    }

    private void OnPlayFailure(string failure)
    {
        Log.Warning("Play Card Error : " + failure);
        ReleasePlay();
    }

    private void ReleasePlay()
    {
        IsPlayCardLocked = false;
        if (CurrentBattle is { } battle && BattleScene.Instance is { CurrentStep: BattleStep.PlayCard } scene)
            scene.PlayerInBattleUI.SetGrumz(battle.Player.Grumz);
    }

    private void OnQuitAnswer(ErrorsData? errors)
    {
        if (!errors.HasErrors())
        {
            currentForfeitTries = 0;
            BattleScene.Instance?.OnResult();
        }
        else if (errors.First.ID == Error.Busy && currentForfeitTries < MaxForfeitResends)
        {
            currentForfeitTries++;
            Tween.Delay(ForfeitResendDelay, Forfeit);
        }
        else
        {
            StatusHandler.GetStatusNow();
        }
    }
}
