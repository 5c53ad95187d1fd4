namespace LexmoorSolitaire;

/// <summary>Shows the reward of a video, given as a <see cref="LxClaimRewardDialog.Payload"/>.</summary>
public sealed class LxStateHomeRewardedAdRewardDialog : LxStateHomeClaimDialog<LxClaimRewardDialog>
{
    protected override UILayerableId DialogId => UILayerableId.RewardedAdRewardDialog;

    protected override bool ClosesBeforeFlight => true;

    protected override void OnStart(VtState? previous)
    {
        var reward = StateMachine.GetPayload<LxClaimRewardDialog.Payload>();
        Present(reward.RewardType, reward.Amount);
    }
}
