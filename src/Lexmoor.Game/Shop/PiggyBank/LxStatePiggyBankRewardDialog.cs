using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Shows what the piggy bank paid, given as a <see cref="LxClaimRewardDialog.Payload"/>.</summary>
public sealed class LxStatePiggyBankRewardDialog : LxStateHomeClaimDialog<LxClaimRewardDialog>
{
    public override Button? DefaultBackButton => Dialog.ClaimButton;

    protected override UILayerableId DialogId => UILayerableId.PiggyBankRewardDialog;

    protected override UILayerableId[] GetDisplayState() => [DialogId];

    protected override void OnStart(VtState? previous)
    {
        var reward = StateMachine.GetPayload<LxClaimRewardDialog.Payload>();
        Present(reward.RewardType, reward.Amount);
    }

    // The dialog plays out first and the coins then fly over home, from where its panel was, into home's counter.
    protected override async Task ClaimAsync(RewardPanel panel, int amount, CancellationToken skip)
    {
        var dialog = Dialog;
        dialog.Interactable(false);
        dialog.TapToSkip.GetOrAdd<Group>().Alpha = 0;
        var token = CreateTransitionAnimationToken();
        await dialog.OutTransition.TryPlayAsync(0, token);
        if (View.IsDestroyed)
            return;

        Layers.PushDisplayState(LxHomeView.Hud);
        var coins = CoinsCounter;
        coins.UpdateFromPlayerData();
        dialog.ClaimAnimation.TryPlay(0, skip);
        var target = panel.Type == CurrencyRewardType.Coins ? coins.DooberTarget : OtherRewardsTarget;
        await HomeRewardFlights.DeliverAsync(View, panel, amount, target, skip, coins);

        // The game quit while the coins flew: they are in the save already, and the screen is gone.
        if (View.IsDestroyed)
            return;
        Layers.PopState();
        Layers.PopState();
        PopModal();
    }
}
