using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>The rewards of the place and league that <see cref="LxStateHomeLeagueRewardInfoDialog.Payload"/> names,
/// over the standings they were asked from.</summary>
public abstract class LxStateLeagueRewardInfoDialog : LxStateDialogBase<LxHomeLeagueRewardInfoDialog>
{
    protected abstract UILayerableId Standings { get; }

    protected override UILayerableId[] GetDisplayState() => [Standings, UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        var payload = StateMachine.GetPayload<LxStateHomeLeagueRewardInfoDialog.Payload>();
        var name = App.Configs.GetLeaguesConfig().GetLeagueName(payload.Bucket);
        Dialog.SetRewardInfo(
            $"{name} League",
            LxHomeLeagueRewardInfoDialog.PlaceTitle(payload.Rank),
            LxLeagueTable.RankRewards(payload.Bucket, payload.Rank)
        );
        LxAnalytics.TrackLeaderboardInfoPopupViewed();
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        LxAnalytics.TrackLeaderboardInfoPopupClosed();
        base.OnStop(next);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
