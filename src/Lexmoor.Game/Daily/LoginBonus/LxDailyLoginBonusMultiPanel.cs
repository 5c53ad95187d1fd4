namespace LexmoorSolitaire;

/// <summary>A day of three rewards, drawn wider; it shows a day of one reward as any panel does.</summary>
public sealed class LxDailyLoginBonusMultiPanel() : LxDailyLoginBonusPanel(rewards: 3, width: 752)
{
    protected override void ShowRewards(IReadOnlyList<LxDailyLoginBonusReward> rewards)
    {
        if (rewards.Count != 3)
        {
            base.ShowRewards(rewards);
            return;
        }
        for (var index = 0; index < _amountLabels.Count; index++)
            Show(index, rewards[index]);
    }
}
