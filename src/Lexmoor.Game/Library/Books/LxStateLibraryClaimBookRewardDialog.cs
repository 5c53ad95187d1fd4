using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Shows the reward of a completed book, which its last inscription granted, and flies it home.</summary>
public sealed class LxStateLibraryClaimBookRewardDialog : LxStateHomeClaimDialog<LxClaimRewardDialog>
{
    public readonly record struct Payload(CurrencyRewardType RewardType, int Amount, string BookId);

    protected override UILayerableId DialogId => ClaimBookRewardDialog;

    protected override void OnStart(VtState? previous)
    {
        var reward = StateMachine.GetPayload<Payload>();
        PlaySound(LxSoundId.BookCompleteCollect);
        Present(reward.RewardType, reward.Amount);
    }
}
