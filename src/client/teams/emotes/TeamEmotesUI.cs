using Quellix.App;
using Quellix.Content;
using Quellix.Duel;
using Quellix.Net;
using Quellix.UI;
using static Quellix.Records.EmotesConfig;

namespace Quellix.Teams.Emotes;

/// <summary>
/// The two members' emote bubbles and the picker with its send cooldown. Outside a duel bubble 1 is member 0's;
/// in a duel it is the player of the duel shown, and bubble 2 the one who watches it.
/// </summary>
public sealed partial class TeamEmotesUI(bool inFight = false) : Component
{
    private const float PopSeconds = 0.25f;
    private const float ShownSeconds = 2;

    private readonly Bubble player1 = new(), player2 = new();

    private EmotePicker Picker => field ??= new(this, picker, emotesLayout, closeEmotesBtn, emoteCooldownImg, Send);

    public bool IsOnCooldown => Picker.IsOnCooldown;

    /// <summary>Emote 0, the Grumz sign, belongs to the duel and is never offered.</summary>
    public static bool IsOffered(int emote) => emote > (int)EMOTE.GRUMZ && emote <= (int)EMOTE.LEVEL;

    public bool IsPickerOpen => Picker.IsOpen;

    /// <summary>The emote in bubble 1 or 2, or null while that bubble is hidden.</summary>
    public EmotePrefab? Shown(int bubble)
    {
        var shown = bubble == 1 ? player1 : player2;
        return shown.Node.ActiveSelf ? shown.Emote : null;
    }

    /// <param name="fromSocket">True for the mate's emote, false for the local player's own.</param>
    public void ShowEmote(EMOTE emote, bool fromSocket, bool inFight)
    {
        if (TeamBattleMng.Instance.CurrentTeam is not { } team)
            return;

        var local = PlayerMng.Instance.Player;
        var mate = team.Players.Find(member => !member.IsLocal);
        var sender = fromSocket ? mate : local;
        if (sender is null)
            return;

        var reference = inFight ? BattleMng.Instance.CurrentBattle?.Player.ID : team.Players.ElementAtOrDefault(0)?.ID;
        var isLocalReference = reference == local.ID;
        var bubble = isLocalReference != fromSocket ? player1 : player2;
        bubble.Show(emote, sender.LevelNumber);
    }

    public void HideEmote()
    {
        player1.Hide();
        player2.Hide();
    }

    public void OnEmotesLayout()
    {
        Input.Focus = null;
        Picker.Toggle();
    }

    public void ShowEmotesLayout() => Picker.Open();

    public void HideEmotesLayout() => Picker.Close();

    /// <summary>What a button of the picker does: shows the emote at once and sends it to the mate.</summary>
    public void Send(EMOTE emote)
    {
        if (Picker.IsOnCooldown || TeamBattleMng.Instance.CurrentTeam is not { } team)
            return;

        Picker.StartCooldown();
        ShowEmote(emote, fromSocket: false, inFight);
        Picker.CloseOnceOpen();
        foreach (var member in team.Players.Where(member => !member.IsLocal))
            SocketMng.Instance.SendDirectEvent(member.ID, SocketMng.EVENT_TYPE.SEND_TEAMMATE_EMOTE, $"{(int)emote}");
    }

    protected override void OnDisable()
    {
        player1.Hide();
        player2.Hide();
    }

    protected override void OnDestroy() => Picker.CancelCooldown();

    /// <summary>One member's bubble: it grows, sounds, stays 2 s and shrinks away.</summary>
    private sealed class Bubble : Component
    {
        private int tweenID = Tween.None;
        private EmotePrefab emote = null!;

        public EmotePrefab Emote => emote;

        public void Show(EMOTE shown, int senderLevel)
        {
            Tween.Cancel(ref tweenID);
            SetActive(true);
            emote.SetActive(true);
            emote.SetEmote(shown, senderLevel);
            Node.Scaled(0);
            tweenID = Node.ScaleTo(1, PopSeconds).Eased(Ease.OutBack).Then(() => Linger(shown)).Id;
        }

        public void Hide()
        {
            Tween.Cancel(ref tweenID);
            Node.Scaled(1);
            SetActive(false);
        }

        protected override Node Build() =>
            Ui.Stack(
                Ui.Picture(Shapes.Disc).Colored(Palette.Paper).Fill(),
                Ui.Stack(new EmotePrefab().As(out emote)).Fill(Space.Small))
            .Sized(BubbleSize).Hidden();

        private void Linger(EMOTE shown)
        {
            SoundMng.Instance.PlaySFX(GetEmoteSFXName(shown));
            tweenID = Node.ScaleTo(0, PopSeconds).After(ShownSeconds).Eased(Ease.InBack).Then(Hide).Id;
        }
    }
}
