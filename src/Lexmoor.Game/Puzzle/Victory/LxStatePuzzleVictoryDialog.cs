/*
 * Adds a regular level's coins and bonus goals to the shared victory flow. OnStart notes how many
 * coins are still pending, CollectRewardsAsync flies them to the counter, and OnStop redeems what
 * is left. The goal animations are signals set in OnShowing and fired by the dialog's timeline.
 */
using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>The victory of a regular level, whose bonus coins stay out of the counter until they are collected.</summary>
public sealed class LxStatePuzzleVictoryDialog : LxStatePuzzleVictoryBase<LxPuzzleVictoryDialog>
{
    private int _pendingCoins;

    private static LxBonusGoalsManager Goals => GameModel.BonusGoalsManager;

    protected override UILayerableId[] UnderDictionary => [UILayerableId.PuzzleVictoryDialog];

    protected override void OnStart(VtState? previous)
    {
        // The smaller number wins: 50 coins won with 30 pending gives 30. It is read before the
        // base call, which may leave the state at once and so bring on OnStop.
        _pendingCoins = Math.Min(GameModel.Stats.VictoryStats.Coins, Inventory.Coins.VisuallyPending);
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        // The coins that did not fly, because the player or a tutorial skipped the dialog.
        Inventory.Coins.RedeemPending(_pendingCoins);
        // Comes after redeeming, because the base refreshes the coins counter from the player
        // data.
        base.OnStop(next);
    }

    protected override void OnShowing()
    {
        var dialog = Dialog;
        dialog.ShowMastery(Mode.IsMastery);
        LabelDoobers(dialog.BonusDooberController, VictoryStats.BrillianceForBonusGoals);
        dialog.SignalStartGoldTally = StartGoldTally;
        dialog.SignalBonusGoalDoober = () => AnimateBonusGoalDoober(SkipToken).Forget();
        foreach (var (index, button) in dialog.BonusGoal.BonusGoalButtons.Index())
            OnClick(button, () => OnBonusGoalClicked(index).Forget(), soundsItself: true);
    }

    protected override async Task CollectRewardsAsync()
    {
        await Dialog.CollectionAnimation.TryPlayAsync(0, SkipToken);
        // On a cancelled animation the amount stays in the field, for OnStop to redeem.
        if (_pendingCoins == 0 || SkipToken.IsCancellationRequested)
            return;

        var coins = _pendingCoins;
        // Cleared before the flight is awaited, so that stopping midway does not redeem the same
        // coins twice.
        _pendingCoins = 0;
        await ILxStateRewardDoobers.AnimateDoobers(
            CurrencyRewardType.Coins,
            coins,
            Dialog.CoinsDoober,
            CoinsWidget.DooberTarget,
            Inventory,
            CoinsWidget
        );
    }

    private void StartGoldTally()
    {
        if (Goals is { HasBonusGoal: true, EligibleForBonusGoal: true })
            Dialog.BonusGoal.Animate(Goals.CalculateBonusCoins(force: false)).Forget();
    }

    private async Task AnimateBonusGoalDoober(CancellationToken ct)
    {
        var (dialog, bonus) = (Dialog, Brilliance.BonusAmount);
        // The total runs on from one flight to the next: 100 with 20 for goals and a bonus of 5
        // shows 120, then 125. Without an earned goal it goes straight to 105.
        var total = GetBrilliancePreBonusGoals();
        if (Goals.EarnedBonusGoal)
            await dialog.AddBrillianceAsync(
                dialog.BonusDooberController,
                total += VictoryStats.BrillianceForBonusGoals,
                ct
            );
        if (bonus > 0)
            await dialog.AddBrillianceAsync(dialog.BonusBrillianceDooberController, total + bonus, ct);
    }

    private async Task OnBonusGoalClicked(int goalIndex)
    {
        PlaySound(LxSoundId.TooltipClicked);
        var levelIndex = Mode.WonLevelIndex(App);
        var (tooltips, button) = (GameView.TooltipLayer, Dialog.BonusGoal.BonusGoalButtons[goalIndex]);
        tooltips.Display(
            button,
            await LxBonusGoalsManager.BonusGoalDescriptionForLevel(GameModel.Context, levelIndex, goalIndex)
        );
    }
}
