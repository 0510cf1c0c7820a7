namespace Quellix.Records;

/// <summary>A copy handed out as a reward.</summary>
public sealed class CardInReward(Data? data) : CardCopy(data);
