/*
 * Shows one card record at a chosen level and state and answers hovers and clicks. SetCard stores
 * the record, waits for its data, then fixes level and state and calls Refresh, which redraws
 * everything from Card, DisplayedLevel and DisplayedState. Within Refresh the order counts:
 * ResetLook clears the former pose, Dress applies the new CardLook, and only then do the remaining
 * steps add the count-down, price, owned count and picture. Code that changes the level or state
 * directly has to call Refresh itself.
 */
using Quellix.App;
using Quellix.Content.CardStock;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Teams.Deck;
using static Quellix.Records.RarityConfig;

namespace Quellix.UI;

/// <summary>The 3D card: a record at a level and edition, facing -z. A <see cref="CardStand"/> puts it on the canvas.</summary>
public sealed partial class CardPrefab : Component, IHoverable, IClickable, ILongClickable
{
    private const float PictureFadeTime = 0.25f;
    private const float ParallaxTime = 0.05f;

    private CardLook? look;
    private bool isInfoCard;
    private bool isCraftCard;
    private Coroutine? zuvivazTimerCr;

    public Action<CardPrefab>? OnClickCb { get; set; }

    public Action<CardPrefab>? OnLongClickCb { get; set; }

    /// <summary>Null until a card is set.</summary>
    public Card Card { get; private set; } = null!;

    public CardInBattle? CardInBattle => Card as CardInBattle;

    public CardInDeck? CardInDeck => Card as CardInDeck;

    public int DisplayedLevel { get; set; }

    public string DisplayedState { get; set; } = STATE_REGULAR;

    private bool IsImmortal => DisplayedState == STATE_IMMORTAL;

    /// <summary>
    /// NextEvoReleaseTime is compared with the current timestamp on each read, so the answer can
    /// change between two refreshes.
    /// </summary>
    private bool IsNextLevelAwaited => Card.NextEvoReleaseTime > TolvikUtils.Timestamp;

    /// <summary>
    /// Zero for info cards and cards in battle, which keeps the count off them. The order of the
    /// arms matters: a market card shown as an info card gives 0, not its total.
    /// </summary>
    private int OwnedCount => Card switch
    {
        _ when isInfoCard || CardInBattle is not null => 0,
        CardInMarket => Card.CollectionData.TotalOwned,
        _ => Card.CollectionData.GetOwnedForLevel(DisplayedLevel, DisplayedState),
    };

    /// <summary>With level 0, a copy shows its own level and state, and any other card its first level.</summary>
    public void SetCard(Card? card, int level = 0, string state = STATE_REGULAR, bool infoCard = false, bool craftCard = false)
    {
        // Set at once, before the data is there, so that the callback can tell whether its card is
        // still the wanted one.
        Card = card!;
        card?.LoadCardData(() =>
        {
            // If SetCard ran again during loading, even with null, the late result is dropped and
            // cannot overwrite the newer card.
            if (!ReferenceEquals(Card, card) || Node.IsDestroyed)
                return;

            (isInfoCard, isCraftCard) = (infoCard, craftCard);
            (DisplayedLevel, DisplayedState) = CardFace.Displayed(card, level, state);
            Refresh();
        });
    }

    public void Refresh()
    {
        if (Card is null || Node.IsDestroyed)
            return;

        CardModel.SetActive(true);
        Face.Print(Card, DisplayedLevel);
        RefreshBattleParts();
        ResetLook();
        Dress(CardLook.Of(Card, DisplayedState));
        if (Card.IsZuvivaz && DisplayedState is STATE_REGULAR or STATE_PRISMATIC)
            RefreshZuvivaz();
        RefreshPrice();
        RefreshOwnedCount();
        RefreshStars();
        RefreshPictures();
        RefreshBans();
    }

    public bool Shows(CardMark mark) => marks.Shows(mark);

    public void OnHover(Camera camera) => ShowHover(true);

    public void OnUnhover() => ShowHover(false);

    public void OnClick() => OnClickCb?.Invoke(this);

    public void OnLongClick() => (OnLongClickCb ?? OnClickCb)?.Invoke(this);

    public void ShowImmortalInfos() => SetImmortalInfos(true);

    public void HideImmortalInfos() => SetImmortalInfos(false);

    /// <summary>
    /// Undoes what RefreshZuvivaz may have done for the former level: the marks, the count-down,
    /// the half turn and the blocked hovering. Without it a card once face down would stay so.
    /// </summary>
    private void ResetLook()
    {
        marks.Hide(CardMark.ZuvivazSleepingEffect, CardMark.ZuvivazTimerGroup);
        zuvivazTimerCr?.Stop();
        Node.Rotation = Vector3.Zero;
        levitation.SetShouldMoveWhenHovering(true);
        levitation.SetShouldRotateWhenHovering(true, ignoreRotate: true);
    }

    private void Dress(CardLook next)
    {
        // Hides only the effects that the new look lacks, so shared ones stay on without a break.
        // On the first call there is no former look and nothing to hide.
        marks.Hide([.. look?.Effects.Except(next.Effects) ?? []]);
        foreach (var effect in next.Effects)
            marks.Show(effect);

        look = next;
        Face.SetFront(next.Front);
        Face.SetPicture(next.Picture);
        // Comes after SetFront, so that the colour goes to the material of the new front.
        Face.FrontMaterial!.Set("_Replace_Color", GetRarityColorIncludeLeaderOculus(Card));
        Face.BaseInfosGroup.SetActive(!IsImmortal);
        back.Material = CardMaterials.Get(next.Back);
        borderModel.Material = next.Border is null ? null : CardMaterials.Get(next.Border);
        // Changes depth alone and keeps X and Y, which RefreshFightEffects may have enlarged for a
        // played card.
        Node.Scale = Node.Scale with { Z = IsImmortal ? 2 : 1 };
        ink.Enabled = IsImmortal;
    }

    // A level that is not out yet lies face down, under its count-down.
    private void RefreshZuvivaz()
    {
        // With LevelMax 3 and a release pending, level 3 wears the sleeping effect, level 4 is
        // turned face down with the timer, and level 2 gets neither.
        marks.Show(CardMark.ZuvivazSleepingEffect, IsNextLevelAwaited && DisplayedLevel == Card.LevelMax);
        if (DisplayedLevel <= Card.LevelMax)
            return;

        Node.Rotation = new Vector3(0, 180, 0);
        marks.Show(CardMark.ZuvivazTimerGroup, IsNextLevelAwaited);
        Coroutines.SecureStart(CountDownToRelease(), ref zuvivazTimerCr);
        levitation.SetShouldMoveWhenHovering(false);
        levitation.SetShouldRotateWhenHovering(false, ignoreRotate: true);
    }

    /// <summary>
    /// Rewrites the timer text once a second and ends by itself when the release time passes or the
    /// card is gone; ResetLook stops it sooner.
    /// </summary>
    private Routine CountDownToRelease()
    {
        while (!IsDestroyed && Card is not null && IsNextLevelAwaited)
        {
            marks.Write(CardMark.ZuvivazTimerGroup, TolvikText.GetTimerTextFromTimestamp(Card.NextEvoReleaseTime, customSize: 3));
            yield return Wait.Seconds(1);
        }
    }

    private void RefreshPrice()
    {
        // Leaves out cards for which a price makes no sense here: those in battle, in the market,
        // shown as info or immortal.
        var isPriced = CardInBattle is null && Card is not CardInMarket && !isInfoCard && !IsImmortal;
        var price = Card.MarketData.GetPriceForState(DisplayedState);
        marks.Show(CardMark.PriceGroup, isPriced && price > 0);
        // A price of zero or less brings up the no-price mark, except while the team deck builder
        // is shown, where neither mark appears.
        marks.Show(CardMark.NoPriceGroup, isPriced && price <= 0 && TeamBattleDeckBuilderView.Instance is not { IsShown: true });
        if (Shows(CardMark.PriceGroup))
            marks.Write(CardMark.PriceGroup, TolvikText.GetCleanNumber(price));
    }

    private void RefreshOwnedCount()
    {
        marks.Show(CardMark.OwnedCountGroup, OwnedCount > 0 && !IsImmortal);
        // A craft card shows the total owned over all levels and states, though whether the mark
        // appears still depends on the count for the displayed one.
        var shown = isCraftCard ? Card.CollectionData.TotalOwned : OwnedCount;
        // The text is written even for an immortal card, whose mark is hidden above, because
        // SetImmortalInfos later shows the mark without writing to it.
        if (OwnedCount > 0)
            marks.Write(CardMark.OwnedCountGroup, $"x{shown}");
    }

    private void RefreshStars() => Face.Stars.Show(Card, DisplayedLevel, DisplayedState, shimmers: true);

    private void RefreshPictures()
    {
        // Every refresh makes a new material, so a picture that comes late finds that its own is no longer shown.
        var material = Face.PictureMaterial;
        var isWaiting = false;
        var address = CardFace.PictureAddress(Card, DisplayedLevel, DisplayedState);
        if (IsImmortal)
            material.Set("_Number", CommonAssetsMng.Instance.GetCertificateNumber(CardLook.CertificateSerial(Card)));
        TextureAPI.LoadCharacterPictureTexture(this, address, CardFace.ReleaseYear(Card), Card.TimestampLastUpdate, picture =>
        {
            if (IsDestroyed || material != Face.PictureMaterial)
                return;

            material.Set("_Character_Texture", picture);
            // A picture at hand shows at once, or every refresh would blink.
            if (isWaiting)
                Tween.Value(CardModel, 0, 1, PictureFadeTime, alpha => material.Set("_Alpha", alpha));
            else
                material.Set("_Alpha", 1);
        });
        // Set after the request, so a callback that runs during the call still sees false and
        // skips the fade, while a later one sees true.
        isWaiting = true;
    }

    private void RefreshBans()
    {
        // In a duel the flag is false and all the ban and bonus marks are hidden.
        var applies = CardInBattle is null;
        marks.Show(CardMark.VovBan, applies && Card.VOVBanned);
        marks.Show(CardMark.VovMaxEvoBan, applies && Card.VOVMaxEvoBanned);
        marks.Show(CardMark.VovTempBan, applies && Card.VOVTempBanned);
        marks.Show(CardMark.VovLowBonus, applies && Card.VOVBonusLow);
        marks.Show(CardMark.VovHighBonus, applies && Card.VOVBonusHigh);
        marks.Show(CardMark.TourneyBan, applies && Card.TourneyBanned);
        marks.Show(CardMark.TourneyMaxEvoBan, applies && Card.TourneyMaxEvoBanned);
    }

    private void ShowHover(bool hovered)
    {
        // In a duel the hover is reported to the opponent and the immortal infos stay as they are;
        // elsewhere they follow the pointer.
        if (!TellOpponent(hovered))
            SetImmortalInfos(hovered);
        if (look is { IsUnique: true })
            Tween.Value(this, hovered ? 0 : 1, hovered ? 1 : 0, ParallaxTime, SetParallax);
    }

    /// <summary>
    /// Depth runs from 0, flat with tiling 1 and no offset, to 1, with power 0.07, tiling 0.92 and
    /// offset 0.035.
    /// </summary>
    private void SetParallax(float depth) => Face.PictureMaterial
        .Set("_ParallaxPower", 0.07f * depth)
        .Set("_PictureTiling", new Vector2(float.Lerp(1, 0.92f, depth)))
        .Set("_PictureOffset", new Vector2(0.035f * depth));

    private void SetImmortalInfos(bool shown)
    {
        // Only a look with an InfosFront has a second front to swap in; for the others, hovering
        // changes nothing here.
        if (Card is null || look?.InfosFront is null)
            return;

        Face.SetFront(shown ? look.InfosFront : look.Front);
        Face.BaseInfosGroup.SetActive(shown);
        marks.Show(CardMark.OwnedCountGroup, shown && OwnedCount > 0);
    }
}
