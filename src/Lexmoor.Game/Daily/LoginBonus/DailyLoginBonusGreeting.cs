/*
 * Gives the home screen the login bonus dialog's state when a reward is available, and nothing
 * otherwise or with the feature off.
 */
namespace LexmoorSolitaire;

/// <summary>Offers the day's login bonus, and notes a broken streak.</summary>
internal sealed class DailyLoginBonusGreeting : ILxHomeGreeting
{
    public int Order => 30;

    public IEnumerable<VtState> TakeDue(LxApp app, VtState home)
    {
        if (!LxGameFeature.DailyLoginBonus.IsEnabled())
            return [];
        var metagame = app.PlayerData.Metagame;
        // Read before the reset check, so that check cannot alter the answer returned below.
        var rewardAvailable = metagame.DailyLoginBonusRewardAvailable;
        metagame.CheckForDailyLoginBonusProgressReset(out var streakBroken);
        if (streakBroken)
            LxAnalytics.TrackDailyLoginBonusRewardMissed();
        return rewardAvailable ? [home.Get<LxStateDailyLoginBonusDialog>()] : [];
    }
}
