using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>The rewards of the place and league that <see cref="LxStateHomeLeagueRewardInfoDialog.Payload"/> names,
/// over the standings they were asked from.</summary>
public abstract class LxStateLeagueRewardInfoDialog : LxStateDialogBase<LxHomeLeagueRewardInfoDialog>
{
    protected abstract UILayerableId Standings { get; }

    // It opens and closes quietly over the standings; only its buttons click.
    protected override LxSoundId OpenSfx { get; set; } = LxSoundId.None;

    protected override LxSoundId CloseSfx { get; set; } = LxSoundId.None;

    /// <summary>Whether its opening and closing are tracked.</summary>
    protected virtual bool Tracked => true;

    protected override UILayerableId[] GetDisplayState() => [Standings, UILayerableId.DarkeningLayer, DialogId];

    /// <summary>The place's rewards, or none where they cannot be looked up.</summary>
    protected virtual List<InventoryItem>? Rewards(LxLeagueBucketType bucket, int rank) =>
        LxLeagueTable.TryRequiredRankRewards(bucket, rank, out var rewards) ? rewards : null;

    protected override void OnStart(VtState? previous)
    {
        var payload = StateMachine.GetPayload<LxStateHomeLeagueRewardInfoDialog.Payload>();
        // Rewards that cannot be looked up are not shown as none: the dialog stays shut, and says why.
        if (Rewards(payload.Bucket, payload.Rank) is not { } rewards)
        {
            PopModal();
            return;
        }
        var name = App.Configs.GetLeaguesConfig().GetLeagueName(payload.Bucket);
        Dialog.SetRewardInfo($"{name} League", LxHomeLeagueRewardInfoDialog.PlaceTitle(payload.Rank), rewards);
        if (Tracked)
            LxAnalytics.TrackLeaderboardInfoPopupViewed();
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        if (Tracked)
            LxAnalytics.TrackLeaderboardInfoPopupClosed();
        base.OnStop(next);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        Known(buttonType);
        CloseDialog();
    }
}
