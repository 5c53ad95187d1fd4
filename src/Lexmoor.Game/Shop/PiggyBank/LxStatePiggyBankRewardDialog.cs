namespace LexmoorSolitaire;

/// <summary>Shows what the piggy bank paid, given as a <see cref="LxClaimRewardDialog.Payload"/>.</summary>
public sealed class LxStatePiggyBankRewardDialog : LxStateHomeClaimDialog<LxClaimRewardDialog>
{
    public override Button? DefaultBackButton => Dialog.ClaimButton;

    protected override UILayerableId DialogId => UILayerableId.PiggyBankRewardDialog;

    protected override void OnStart(VtState? previous)
    {
        var reward = StateMachine.GetPayload<LxClaimRewardDialog.Payload>();
        Present(reward.RewardType, reward.Amount);
    }
}
