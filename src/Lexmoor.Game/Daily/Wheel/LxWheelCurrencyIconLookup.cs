namespace LexmoorSolitaire;

/// <summary>The picture of a reward kind on the wheel.</summary>
public sealed record LxWheelCurrencyIconLookup(CurrencyRewardType Reward, Sprite IconRef);
