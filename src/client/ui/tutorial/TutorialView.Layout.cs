/*
 * Lays out the tutorial's screen and makes the pieces of each line for ShowNextTutorialLine. Build
 * keeps three layers in fields: cursors and stage are emptied and refilled for each line, while
 * the shield is only switched on or off. Next and the Return key both end in OnTutorialLineAction.
 */
using Quellix.App;
using Quellix.Content;
using static Quellix.Records.TutorialConfig;

namespace Quellix.UI;

public partial class TutorialView
{
    private const float HandSize = 128;
    private const int KeysPriority = KeyPriority.Chat - 1;

    private Node shield = null!, cursors = null!, stage = null!;

    // While a line waits for a touch, that touch also reaches what the hand points at.
    protected override Node Build() =>
        Ui.Page(
            Ui.Veil(0.25f)
                .OnKey(Key.Return, KeysPriority, OnTutorialLineAction)
                .OnKey(Key.Escape, KeysPriority, null)
                .As(out shield),
            Ui.Page().As(out cursors),
            Ui.Page().As(out stage))
        .Hidden();

    private static Node Hand(Vector2 point, bool fromUnder)
    {
        // The bob, from -64 to -96, moves the inner icon because FollowPosition writes the outer
        // stack's position. Turning that stack by 180 degrees turns the bob with it.
        var hand = Ui.Icon("pointer-hand", HandSize).Offset(0, -HandSize / 2);
        hand.MoveAnchoredTo(Axis.Y, -HandSize * 0.75f, 0.4f).Eased(Ease.InOutSine).Yoyo();
        return Ui.Stack(hand).Sized(HandSize).Rotated(fromUnder ? 0 : 180).Offset(point.X, point.Y).Named("hand");
    }

    private static Element[] Guide(TutorialLine line, bool onLeft)
    {
        // Any other speaker, or a position outside the enum, gets no guide, and the words stand
        // alone.
        if (line.NPC is not (NPC.MIRVA or NPC.TESSOM or NPC.DRAVEL) || !Enum.IsDefined(line.Position))
            return [];

        // The lowercased enum name is both the picture key, as in characters/mirva, and the tag's
        // text, so renaming a member changes both.
        var name = line.NPC.ToString().ToLowerInvariant();
        // Only the portrait is mirrored on the right; the name tag stays readable.
        var portrait = Ui.Picture("characters/" + name).Fill().Named(name).Set(it => it.Node.Scale = new(onLeft ? 1 : -1, 1, 1));
        var nameTag = Ui.Panel(Palette.Damage, Ui.Title(TypeSize.Body).Set(it => it.Text = name)).Height(64).Width(288);
        return [Ui.Stack(portrait, nameTag.Padded(0).At(Anchor.Bottom, 0, -Space.Wide)).Sized(306, 340)];
    }

    private static Element[] Bubble(string dialog) => string.IsNullOrEmpty(dialog) ? [] :
    [
        Ui.Box(Palette.Paper, Ui.Paragraph(TypeSize.Body + 2).Colored(Palette.Ink).Set(it => it.Text = dialog))
            .Padded(Space.Wide + Space.Small, Space.Wide).Width(720).Named("bubble"),
    ];

    private Node Speech(TutorialLine line)
    {
        var onLeft = line.Position is POSITION.TOP_LEFT or POSITION.BOTTOM_LEFT;
        var atBottom = line.Position is POSITION.BOTTOM_LEFT or POSITION.BOTTOM_RIGHT;
        var words = Ui.Column(Space.Medium, Bubble(line.Dialog)).Aligned(Anchor.Right);
        if (!waitsForTouch)
            words.Add(Ui.Button("Next", OnTutorialLineAction, Tone.Action, icon: "arrow-right"));

        var guide = Guide(line, onLeft);
        // The words sit at the foot of the guide, so that Next stays in one place whatever the length of the line.
        var speech = Ui.Row(Space.Small, onLeft ? [.. guide, words] : [words, .. guide]).Aligned(Anchor.Bottom)
            .At(new Vector2(onLeft ? 0 : 1, atBottom ? 0 : 1), onLeft ? Space.Wide : -Space.Wide, atBottom ? 64 : -120);
        // The bubble's plate blocks the pointer, so while a touch is awaited the whole speech must
        // let it through.
        speech.IgnoresPointer = waitsForTouch;
        words.Scaled(0.9f).ScaleTo(1, 0.15f).Eased(Ease.OutBack);
        return speech;
    }
}
