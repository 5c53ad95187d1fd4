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

    protected override UILayerableId[] GetDisplayState() => [Standings, UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        var payload = StateMachine.GetPayload<LxStateHomeLeagueRewardInfoDialog.Payload>();
        // Rewards that cannot be looked up are not shown as none: the dialog stays shut, and says why.
        if (!LxLeagueTable.TryRequiredRankRewards(payload.Bucket, payload.Rank, out var rewards))
        {
            PopModal();
            return;
        }
        var name = App.Configs.GetLeaguesConfig().GetLeagueName(payload.Bucket);
        Dialog.SetRewardInfo($"{name} League", LxHomeLeagueRewardInfoDialog.PlaceTitle(payload.Rank), rewards);
        LxAnalytics.TrackLeaderboardInfoPopupViewed();
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        LxAnalytics.TrackLeaderboardInfoPopupClosed();
        base.OnStop(next);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        Known(buttonType);
        CloseDialog();
    }
}
