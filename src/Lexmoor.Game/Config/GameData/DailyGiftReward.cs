namespace LexmoorSolitaire;

/// <summary>A prize of the wheel; its reward type is the text of a currency id.</summary>
public sealed record DailyGiftReward(string Id, string RewardType, int Amount, float Weight);
