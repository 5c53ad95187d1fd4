using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Opens the full star chest. The reward is granted and the stars spent before anything is shown.</summary>
public sealed class LxStateHomeRewardChestDialog : LxStateHomeClaimDialog<LxClaimRewardChestDialog>
{
    private CancellationTokenSource? _tapToSkip;

    public override Button? DefaultBackButton => Dialog.SkipButton;

    protected override bool ClosesBeforeFlight => true;

    protected override void OnStart(VtState? previous)
    {
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.GameVictoryRewardChestSequence;
        var chest = LxHome.Resources.RewardChestModel.GetRewardChest();
        var reward = Grant(chest);
        ChestPictures.Of(chest.Type).ShowIn(Dialog);
        Dialog.TapToSkip.SetActive(LxGameFeature.TapToSkip.IsEnabled());
        OnClickAnyTime(Dialog.SkipButton, OnSkipClicked);

        _tapToSkip = new CancellationTokenSource();
        Present(reward.Type, reward.Amount, _tapToSkip.Token);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _tapToSkip?.Dispose();
        _tapToSkip = null;
    }

    private static LxChestReward Grant(LxRewardChestConfig chest)
    {
        var reward =
            LxHome.Resources.RewardChestModel.GetChestReward(chest)
            ?? throw new InvalidOperationException($"The {chest.Type} star chest has no rewards.");
        Player
            .Inventory.GetCurrencyController(reward.Type.ConvertToInventoryId())
            .Add(reward.Amount, pending: reward.Amount, "starChestReward");
        Player.Metagame.ClaimRewardChest(Player.Inventory, chest);
        Player.DailyChallengesController.OnStarChestOpened();
        return reward;
    }

    private void OnSkipClicked()
    {
        Dialog.TapToSkip.SetActive(false);

        // The claim comes first, since the cancel may carry a running one through to the end of the state.
        Claim();
        _tapToSkip?.Cancel();
    }
}
