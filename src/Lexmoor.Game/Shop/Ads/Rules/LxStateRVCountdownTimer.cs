namespace LexmoorSolitaire;

/// <summary>Runs beside every screen, and starts the day's rewarded videos over when their cooldown has passed.</summary>
public sealed class LxStateRVCountdownTimer : VtState, IVtUpdater
{
    public bool UpdateEnabled { get; set; }

    public void Update()
    {
        var metagame = LxApp.Instance.PlayerData.Metagame;
        if (metagame.NextRewardedAdTimeUtc == 0 || metagame.NextRewardedAdTimeUtc > Utilities.EpochInSecondsUTC())
            return;
        metagame.SetNextRewardedAdTime(0);
        metagame.SetRewardedAdsViewed(0);
    }

    protected override void OnStart(VtState? previous) => UpdateEnabled = true;
}
