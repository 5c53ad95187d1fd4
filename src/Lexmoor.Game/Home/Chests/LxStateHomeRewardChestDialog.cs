using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Opens the full star chest. The reward is granted and the stars spent before anything is shown.</summary>
public sealed class LxStateHomeRewardChestDialog : LxStateHomeClaimDialog<LxClaimRewardChestDialog>
{
    /// <summary>How long a chest opened in a hurry holds its reward in sight before it goes: long enough to take in, short
    /// enough that a win tapped through stays quick.</summary>
    internal const float HurriedRevealSeconds = 0.7f;

    private CancellationTokenSource? _tapToSkip;
    private bool _revealed;
    private bool _skipping;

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
        (_revealed, _skipping) = (false, false);
        Present(reward.Type, reward.Amount, _tapToSkip.Token);
    }

    protected override void TransitionInFinished()
    {
        _revealed = true;
        // An opening cut short by a skip still ends here, but the reward it jumped to is held in sight, locked,
        // until it goes by itself.
        if (_skipping)
            Dialog.Interactable(false);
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

    /// <summary>
    /// A skip shortens the chest's opening but never hides what it gave: cut short, the opening jumps to the reward,
    /// which stays in sight for a moment whatever else is tapped, and only then goes, as a skip of a reward shown does.
    /// </summary>
    private void OnSkipClicked()
    {
        if (_skipping)
            return;
        _skipping = true;
        Dialog.TapToSkip.SetActive(false);
        SkipAsync(holdReward: !_revealed).Forget();
    }

    private async Task SkipAsync(bool holdReward)
    {
        if (holdReward)
        {
            var showing = _tapToSkip;
            Dialog.Interactable(false);
            CancelTransitionAnimation();
            await VtWait.Seconds(HurriedRevealSeconds);
            // The game may have left the chest meanwhile; its reward is in the save already.
            if (!IsOnTop || _tapToSkip != showing)
                return;
        }

        // The claim comes first, since the cancel may carry a running one through to the end of the state.
        Claim();
        _tapToSkip?.Cancel();
    }
}
