/*
 * Puts cards on a page, drives them with the pointer or with new records, and reads back what they
 * show. Callbacks write to the events list, whose order and length prove which gestures counted as
 * clicks. Each journey launches to home first, and Lay must come before a gesture because it opens
 * the page and waits for the pictures. Pass lets time run so that effects and late downloads can
 * arrive.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>Cards under the pointer, rebound, and through the rounds of a duel.</summary>
public sealed class CardHandlingJourneys : CardJourney
{
    private readonly List<string> events = [];

    [Journey]
    public void CardsAnswerThePointerInAListThatStillScrolls()
    {
        LaunchToHome();
        var stands = Enumerable.Range(0, 30).Select(index => Stand(OfRarity("r"), 250, index == 1 ? "i" : "m1")).ToList();
        var (mythic, immortal) = (stands[0].Card, stands[1].Card);
        foreach (var stand in stands)
            stand.Card.OnClickCb = card => events.Add($"click {card.DisplayedState}");
        mythic.OnLongClickCb = _ => events.Add("long");
        Lay(250, stands);

        var drawn = new DrawList();
        drawn.RecordFrame();
        Assert.InRange(drawn.Batches.Length, 100, 240);

        // The centre is taken before the hover. The card then tilts and comes forward, and its
        // middle may stray by no more than 3 from here on the screen.
        var rest = mythic.Node.ScreenBounds.Center;
        MovePointer(rest + new Vector2(90, 120));
        Pass(0.5f);
        Assert.Equal(-2, mythic.Node.LocalZ);
        // The pointer is to the right of and above the middle, which gives a positive X and a
        // negative Y.
        Assert.True(mythic.Node.Rotation is { X: > 1, Y: < -1 });
        Assert.InRange(Vector2.Distance(rest, Camera.Canvas.WorldToScreen(mythic.Node.Position).XY()), 0, 3);
        Assert.Equal(0.07f, mythic.Face.PictureMaterial.GetFloat("_ParallaxPower"), 0.001f);
        Assert.False(IsVisible(immortal.PowerText));
        Moment("mythic-hovered");

        Hover(immortal);
        Moment("immortal-hovered", settle: 1.2f);
        // With the pointer on another card, the lift and the tilt must both be gone entirely, so
        // this compares with exact zeros.
        Assert.Equal((0, Vector3.Zero), (mythic.Node.LocalZ, mythic.Node.Rotation));
        Assert.True(IsVisible(immortal.PowerText));
        Assert.Equal(0, immortal.Face.PictureMaterial.GetFloat("_Ink"));

        Click(mythic);
        LongPress(mythic);
        // This card has no long-click callback, so a long press on it counts as a plain click. The
        // first card has one, which takes the place of the click.
        LongPress(immortal);
        // A drag that begins on a card must scroll the list and add no event. The list starts at
        // position 1, the top.
        Drag(stands[8].Card, new Vector2(0, 150));
        Pass(1);
        Assert.Equal(["click m1", "long", "click i"], events);
        Assert.True(Visible<ScrollView>()[0].VerticalPosition < 0.9f);

        var flat = Enumerable.Range(0, 30).Select(_ => new CardUIPrefab().Set(it => it.SetCard(OfRarity("c")))).ToList();
        flat[8].OnClickCb = _ => events.Add("flat");
        Lay(250, flat);
        Click(flat[8]);
        LongPress(flat[8]);
        Drag(flat[8], new Vector2(0, 150));
        // Skips the three events of the first half. The flat card gives one for the click and one
        // for the long press, as it has no long-click callback either, and none for the drag.
        Assert.Equal(["flat", "flat"], events.Skip(3));
        Assert.True(Visible<ScrollView>()[0].VerticalPosition < 0.9f);
    }

    [Journey]
    public void AReboundCardDropsWhatWasMeantForTheOldOne()
    {
        LaunchToHome();
        var stand = Stand(OfRarity("c"), 250);
        Lay(250, [stand]);
        var picture = stand.Card.Face.PictureMaterial.GetPicture("_Character_Texture");

        // The first picture is at hand by now, so it overtakes the other's download.
        stand.Card.SetCard(OfRarity("l"), 1, "m3");
        stand.Card.SetCard(OfRarity("c"), OfRarity("c").LevelMax);
        // Leaves time for the overtaken download to finish. If it were still let in, the picture
        // would no longer be the same object, and sparkles could be left over from the m3 state.
        Pass(2);
        Assert.Same(picture, stand.Card.Face.PictureMaterial.GetPicture("_Character_Texture"));
        Assert.False(stand.Card.Shows(CardMark.MtSparkles));

        stand.Card.SetCard(new CardInBattle(Data.Parse($$"""{"id":{{OfRarity("c").ID}},"level":1,"mockCharacterID":0}""")));
        stand.Card.Refresh();
        Pass(0.3f);
        // Two parts mean that the question marks stand in the text exactly once, so Refresh must
        // not add them again after SetCard.
        Assert.Equal(2, stand.Card.AbilityText.PlainText.Split("???").Length);
    }

    [Journey]
    public void CardsShowTheRoundsTheyFought()
    {
        LaunchToHome();
        BattleMng.Instance.CurrentBattle = new Battle(Data.Parse("""{"id":1,"round":3}"""));
        // The cards count rounds from 0, so in round 3 the card with roundPlayed 2 is the one in
        // play, 0 and 1 are over, and -1 has not been played.
        var stands = ((int[])[0, 1, 2, -1]).Select(round => Stand(Loaded(new CardInBattle(Data.Parse($$"""
            {"id":{{OfRarity("r").ID}},"roundPlayed":{{round}},"roundWon":{{(round == 0 ? "true" : "false")}},"grumzUsed":5}
            """))), 300)).ToList();
        // Must run while the battle is current, since only the battle knows which round it is.
        stands.ForEach(stand => stand.Card.RefreshFightEffects());

        // The battle has served its purpose: turn back before its scene opens.
        BattleMng.Instance.CurrentBattle = null;
        ScenesMng.Instance.ShowHome();
        UntilAt(ScenesConfig.SCENE_HOME);
        Lay(340, stands);
        Moment("third-round");

        CardMark[] marks =
            [CardMark.WinRoundSprite, CardMark.LoseRoundSprite, CardMark.PlayedEffect, CardMark.PreviouslyPlayedEffect];
        Assert.Equal(
            ["WinRoundSprite PreviouslyPlayedEffect", "LoseRoundSprite PreviouslyPlayedEffect", "PlayedEffect", ""],
            stands.Select(stand => string.Join(' ', marks.Where(stand.Card.Shows))));
        // Cards of finished rounds lie still; the one in play and the one not yet played float.
        Assert.Equal([false, false, true, true], stands.Select(stand => stand.Card.Levitation.Enabled));
    }
}
