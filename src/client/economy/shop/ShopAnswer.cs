namespace Quellix.Economy;

/// <summary>The records of an answer of <c>shop.packs</c>. Reading them looks up nothing, so it can run on any thread.</summary>
internal sealed record ShopAnswer(
    List<CardsPack> Packs, PromoGauge? PromoGauge, SkinGauge? SkinGauge, List<ShopBundle> Bundles, ImmortalLottery? Lottery)
{
    /// <summary>The starter packs come first.</summary>
    public static ShopAnswer Read(Data answer) => new(
        [.. answer.GetRecords("Packs", pack => new CardsPack(pack)).OrderByDescending(pack => pack.IsStarter)],
        ShopMng.PromoGaugeOf(answer),
        ShopMng.SkinGaugeOf(answer),
        answer.GetRecords("ShopBundles", bundle => new ShopBundle(bundle)),
        ShopMng.LotteryOf(answer));
}
