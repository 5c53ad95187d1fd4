/*
 * Animates the gap between what the player owns and what the home screen last showed. Collection
 * tokens, piggy bank and team points run unawaited beside the star bar, and milestone stars follow
 * its first fill. ProcessStarChestAnimations and OpenChestAsync call each other, one chest per
 * round, until the stars owned no longer cover the next chest; then the state moves on to the
 * pending dialogs. The stored count behind StarsShown carries the bar's position from round to
 * round and from visit to visit.
 */
namespace LexmoorSolitaire;

/// <summary>Flies what the last level earned to its places on the home screen, and opens every chest that fills.</summary>
public sealed class LxStateHomeStarChestAnimation : LxStateHomeGroup
{
    private const float PauseBetweenBars = 0.25f;
    private const float TeamPointsDelay = 1;

    private static int StarsOwned => Player.Inventory.Stars.Current;
    private static int StarsShown => Player.Metagame.PreviouslyCollectedStarsAmount;

    protected override void OnStart(VtState? previous)
    {
        View.Layers.CoinsHud?.SetDisplay(CoinsHudDisplay.RightSideAlignment);
        if (App.GlobalLogic.MainPathMode != LxMainPathMode.ReplayFomLocations)
            View.Layers.PushDisplayState(LxHomeView.Hud);
        View.NavBar.ShowUnlockedTabs();
        View.RewardedVideoWidget.SetActiveObj(LxGameFeature.HomeScreenRewardedVideo.IsEnabled());
        // The stars of a win fly as part of it, so a tap hurries them as it does the win's screens; a chest that
        // fills opens over this state, which then waits.
        LxHurry.OnTap(() => Phase == VtStatePhase.Running && IsOnTop);
        ProcessAssortedAnimations().Forget();
    }

    // A chest that this state opens is awaited, and the flights go on after it; any other dialog ends the stay.
    protected override void OnModalClosed(VtState modal) => ExitToPendingDialogs();

    private static Task FlyStars(int amount, DooberController doobers, ILxDooberTarget target) =>
        ILxStateRewardDoobers.AnimateDoobers(
            CurrencyRewardType.Stars,
            amount,
            doobers,
            target,
            Player.Inventory,
            null,
            null
        );

    // The side animations hold on to the view, because they may outlast the stay on the home screen.
    private async Task ProcessAssortedAnimations()
    {
        var view = View;
        ProcessCollectionTokensAnimations(view.LiveEventButtonsManager).Forget();
        ProcessPiggyBankAnimations(view).Forget();
        ProcessTeamPointsAnimations(view).Forget();

        // Must be read before the chest animations, which move StarsShown and may spend stars.
        // With 30 shown and 45 owned it is 15; afterwards the difference would be lost.
        var starsEarned = StarsOwned - StarsShown;
        await ProcessStarChestAnimations();
        // Starts once the first bar has filled. Opening a chest is not awaited by the call above,
        // so this flight can run while the chest dialog is up.
        ProcessMilestoneStarAnimations(view.LiveEventButtonsManager, starsEarned).Forget();
    }

    private async Task ProcessStarChestAnimations()
    {
        await AnimateChestProgress();
        if (StarsOwned < Resources.RewardChestModel.GetRewardChest().Cost)
            ExitToPendingDialogs();
        else
            OpenChestAsync().Forget();
    }

    // The stars left over after a chest fill the next one.
    private async Task OpenChestAsync()
    {
        await PushModalAsync(Get<LxStateHomeRewardChestDialog>());
        // The chest dialog spends the stars as it starts, so this round works with what is left.
        // If 130 stars pay for a chest of 100, the next bar runs from 0 to 30.
        await ProcessStarChestAnimations();
    }

    private static async Task AnimateChestProgress()
    {
        var chest = Resources.RewardChestModel.GetRewardChest();
        var (bar, shown, owned) = (View.RewardChestProgressPanel, StarsShown, StarsOwned);
        // Otherwise the bar keeps its look, a full chest's "Completed!" among them, until its fill starts.
        if (owned == shown)
        {
            await bar.Animate(owned, owned, chest.Cost, chest.Type, force: true);
            return;
        }

        // Only the stars that fit into this chest fly now: with 80 shown, 130 owned and a cost of
        // 100, that is 20. The rest wait for the round after the chest.
        var flying = Math.Min(owned, chest.Cost) - shown;
        await FlyStars(flying, View.DoobersStars, View.TargetStars);

        // A win holds its stars back from the counters until they have flown here.
        var stars = Player.Inventory.Stars;
        // Releases no more than is still held back: 20 flown with 12 pending releases 12. The
        // inner Max keeps the upper bound at zero or above, as Clamp throws when its bounds are
        // reversed, and a negative flight releases nothing.
        stars.RedeemPending(Math.Clamp(flying, 0, Math.Max(stars.VisuallyPending, 0)));
        await bar.Animate(shown, owned, chest.Cost, chest.Type, force: false);
        View.RefreshCounters();
        // A full chest stores zero, so the next chest's bar starts empty. Otherwise the owned
        // count is stored, and another pass without new stars takes the short branch above.
        Player.Metagame.UpdatePreviouslyCollectedStars(owned >= chest.Cost ? 0 : owned);
    }

    private static async Task ProcessCollectionTokensAnimations(LxHomeLiveEventButtonsManagerPanel buttons)
    {
        if (App.LiveEventsService?.CollectionEvent is not { } handler || !handler.IsAvailable())
            return;
        var tokens = handler.GetTokensPending();
        if (tokens == 0)
            return;

        var required = handler.GetTokensRequired();
        // Taken before the pending tokens are collected, since that changes the count. The
        // remainder is the place within the current box: 23 collected at 10 per box gives 3. The
        // test for zero avoids dividing by it.
        var before = required == 0 ? handler.GetTokensCollected() : handler.GetTokensCollected() % required;
        handler.CollectTokensPending();
        var boxes = handler.NumRewardsToClaim();
        // The tokens are already collected here, so a missing button costs the animation and not
        // the tokens.
        if (
            !buttons.TryGetLiveEventButton<LxHomeButtonCollectionEventWidget>(
                LxLiveEventType.Collection,
                out var button
            )
        )
            return;

        await ILxStateRewardDoobers.AnimateDoobers(
            buttons.DoobersCollectionEvent,
            buttons.TargetCollectionEvent,
            tokens,
            LxSoundId.DooberCoin
        );
        // From 3 with 9 new tokens and 10 required, the bar fills from 3 to 10, pauses, and then
        // runs from 0 to 2.
        var after = before + tokens;
        await button.AnimateProgress(before, Math.Min(after, required), required, force: false);
        if (after < required)
            return;

        await new Seconds(PauseBetweenBars);
        button.NotificationCounterComponent.ShowNotification(boxes);
        await button.AnimateProgress(0, after - required, required, force: true);
    }

    private static async Task ProcessMilestoneStarAnimations(
        LxHomeLiveEventButtonsManagerPanel buttons,
        int starsEarned
    )
    {
        if (
            App.LiveEventsService?.MilestoneEvent is not { } handler
            || !handler.IsAvailable()
            || !buttons.TryGetLiveEventButton<LxHomeButtonMilestoneEventWidget>(
                LxLiveEventType.Milestone,
                out var button
            )
            || handler.GetScore() == handler.GetPreviousScore()
        )
            return;

        var goals = handler.Config?.MilestoneList.Select(milestone => milestone.MilestoneGoal).ToList() ?? [];
        // The search uses the score from before these stars, so the bar starts where it stood. It
        // gives null when that score had passed the last goal; the pattern then fails, and only
        // the badge is updated.
        if (MilestonePlace.Find(goals, handler.GetScore() - starsEarned) is var (before, goal, nextGoal))
        {
            var after = before + starsEarned;
            if (starsEarned <= 0)
                button.AnimateProgress(before, before, goal, force: true).Forget();
            else
            {
                await FlyStars(starsEarned, buttons.DoobersMilestoneEvent, buttons.TargetMilestoneEvent);
                await button.AnimateProgress(before, Math.Min(after, goal), goal, force: false);
            }

            if (after >= goal)
            {
                await new Seconds(PauseBetweenBars);
                // Stars beyond the goal go into the next milestone: from 18 of 20, five stars fill
                // the bar and then show 3 of the next goal. After the last milestone the bar is
                // filled to its own goal instead.
                var (progress, total) = nextGoal > 0 ? (after - goal, nextGoal) : (goal, goal);
                await button.AnimateProgress(0, progress, total, force: true);
            }
        }
        button.NotificationComponent.ShowNotification(handler.NumRewardsToClaim());
    }

    private static async Task ProcessPiggyBankAnimations(LxHomeView view)
    {
        var bank = App.GlobalLogic.PiggyBankModel;
        if (!bank.HasPendingCoins)
            return;

        // Read before the award, because the difference between the two balances is the number of
        // coins to fly.
        var starting = bank.DisplayBankedCoins;
        bank.AwardPendingCoins();
        await FlyStars(bank.DisplayBankedCoins - starting, view.DooberPiggyCoins, view.DoobersPiggy);
        // The view may have gone during the flight. The coins were awarded before it, so only the
        // roll-up and the sound are skipped.
        if (view == null)
            return;
        await view.PiggyBankCoinRollup(starting, bank.DisplayBankedCoins);
        if (bank.PiggyBankFull)
            PlaySound(LxSoundId.PiggybankFullCoins);
    }

    private static async Task ProcessTeamPointsAnimations(LxHomeView view)
    {
        if (App.GlobalLogic.PendingHomeTeamPoints <= 0)
            return;

        // Cleared before the delay, so another arrival during the wait does not fly the same
        // points again. A single doober flies, however many points there are.
        App.GlobalLogic.PendingHomeTeamPoints = 0;
        await new Seconds(TeamPointsDelay);
        if (view != null)
            await ILxStateRewardDoobers.AnimateDoobers(
                view.DooberTeamPoints,
                view.TargetTeamPoints,
                1,
                LxSoundId.DooberCoin
            );
    }

    private void ExitToPendingDialogs() => StartNextState<LxStateHomePendingDialogsSequence>();

    /// <summary>Where a score lies in a run of milestones; the last one has a next goal of zero.</summary>
    private sealed record MilestonePlace(int Progress, int Goal, int NextGoal)
    {
        public static MilestonePlace? Find(List<int> goals, int score)
        {
            // Goals are the lengths of successive stretches, not running totals, so each one
            // passed is taken off the score. With goals 10, 20 and 30, a score of 28 becomes 18 of
            // 20 with 30 next; a score of exactly 10 is 0 of 20, and 60 or more gives null.
            for (var i = 0; i < goals.Count; score -= goals[i++])
            {
                if (score < goals[i])
                    return new MilestonePlace(score, goals[i], goals.ElementAtOrDefault(i + 1));
            }
            return null;
        }
    }
}
