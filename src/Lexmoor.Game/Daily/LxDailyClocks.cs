namespace LexmoorSolitaire;

/// <summary>Keeps the waits of the daily gifts within their own length, however far the device's clock was set back.</summary>
/// <remarks>A clock set forward only brings a gift sooner, and a gift is taken once however the clock moves.</remarks>
public static class LxDailyClocks
{
    private const int SecondsPerMinute = 60;

    public static void KeepWithinReach()
    {
        var app = LxApp.Instance;
        if (app.PlayerData is not { Initialized: true } player)
            return;
        var (metagame, ads) = (player.Metagame, app.Configs.GetAdsServiceConfig());
        var now = Utilities.EpochInSecondsUTC();
        var spinWait = app.Configs.Prototype.RewardsConfig.DailyGiftRefreshTimeSecs;
        if (metagame.NextDailyGiftRewardTimeUtc - now > spinWait)
            metagame.UpdateNextDailyGiftRewardTime(now + spinWait);
        var freeWait = ads.FreeDailyRewardRefreshDuration * SecondsPerMinute;
        if (metagame.NextFreeDailyRewardTimeUtc - now > freeWait)
            metagame.SetNextFreeDailyRewardTime(now + freeWait);
        var cycle = ads.RewardedAdRefreshDuration * SecondsPerMinute;
        if (metagame.NextRewardedAdTimeUtc - now > cycle)
            metagame.SetNextRewardedAdTime(now + cycle);
    }
}
