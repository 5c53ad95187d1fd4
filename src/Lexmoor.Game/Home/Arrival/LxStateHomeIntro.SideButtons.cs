/*
 * Brings in the buttons at the sides of the home screen, the left and right columns at the same
 * time. Within a column the steps mostly await one another, so the order of the calls is the order
 * in which the buttons appear, and a slow step holds back those after it. Buttons whose feature or
 * offer is unavailable are hidden or skipped without an entrance. Buttons with an end time are
 * also handed to a timer or a watch before their entrance plays.
 */
namespace LexmoorSolitaire;

public sealed partial class LxStateHomeIntro
{
    private Task AnimateSideButtons() => Task.WhenAll(AnimateLeftSideButtons(), AnimateRightSideButtons());

    private async Task AnimateLeftSideButtons()
    {
        await new Seconds(View.LeftSideIntroDelay);
        await View.IntroStarChest.TryPlayAsync();

        if (LxGameFeature.LiveEvents.IsEnabled())
            await AnimateLiveEventsLeft();
        else
        {
            // Hidden explicitly, since buttons from an earlier arrival could otherwise stay in
            // sight with the feature off.
            View.RollingSkusWidget.SetActiveObj(false);
            View.LiveEventButtonsManager.HideAllLiveEventButtons();
        }

        await ShowDailyWordButton();

        var invites = App.GlobalLogic.ShouldShowJoinCommunityButton();
        // Called with either answer, so that the button also disappears once it is no longer due.
        View.ShowCommunityButton(invites);
        if (invites)
            await View.IntroCommunityButton.TryPlayAsync();
    }

    private Task AnimateLiveEventsLeft()
    {
        var buttons = View.LiveEventButtonsManager;
        List<Task> intros = [];
        foreach (var type in buttons.LiveEventButtons.Select(button => button.EventType))
        {
            var handler = App.LiveEventsService?.GetActiveLiveEventHandler(type);
            // The update runs before the handler is tested, so a button whose event has no active
            // handler is updated too, and only then skipped.
            if (buttons.UpdateLiveEventButton(type, handler) is not { } button || handler is null)
                continue;

            // A completed event is watched without an end time.
            WatchButton(button, handler.IsComplete() ? null : handler.Event.UtcEndAt);
            // An event with a call to action still to show gets no entrance here, though its
            // button is updated and watched.
            if (handler.IsAvailable() && !handler.ShouldShowCTA())
                intros.Add(button.IntroAnimation.TryPlayAsync());
        }
        // The entrances play together; with none to play, the wait ends at once.
        return Task.WhenAll(intros);
    }

    private static async Task ShowDailyWordButton()
    {
        var (dailyWord, widget) = (Player.DailyWordController, View.DailyWordWidget);
        widget.SetActiveObj(dailyWord.FeatureEnabled());
        if (!dailyWord.FeatureEnabled())
            return;

        // From here on the widget refreshes its own countdown and offline mark.
        widget.UpdateSelf = true;
        widget.ShowPip(dailyWord.RewardWaiting);
        await View.IntroDailyWordWidget.TryPlayAsync();
        var found = dailyWord.DailyWordFound();
        // Set after the button's entrance, so that the tick pops in on a button already in place.
        widget.ShowFoundOverlay(found);
        if (found && dailyWord.ShowFoundAnimation)
            await View.IntroDailyWordFound.TryPlayAsync();
    }

    private async Task AnimateRightSideButtons()
    {
        await new Seconds(View.RightSideIntroDelay);
        await ShowLimitedTimeOfferButton();
        // The two offer buttons come in side by side, and the piggy bank waits for both.
        if (LxGameFeature.LiveEvents.IsEnabled())
            await Task.WhenAll(ShowRollingOffersButton(), ShowThreeOffersButton());
        if (App.GlobalLogic.PiggyBankModel.IsFeatureEnabled())
            await ShowPiggyBankButton();
        if (LxGameFeature.HomeScreenRewardedVideo.IsEnabled())
            await View.IntroRewardedVideos.TryPlayAsync();
        if (App.GlobalLogic.CardBacksModel.FeatureAvailable())
            View.CardBacksWidget.Show(App.GlobalLogic.CardBacksModel.InternetCheck());
        if (Player.DailyChallengesController.FeatureEnabled())
        {
            View.DailyChallengesWidget.SetActiveObj(true);
            await View.IntroDailyChallengesWidget.TryPlayAsync();
        }
    }

    private async Task ShowLimitedTimeOfferButton()
    {
        // Starts hidden, so that each of the early exits below leaves no offer in sight.
        View.ShowLimitedTimeOfferButton(false, LxProductSpecialType.Default);
        // Tests in turn for an offer, for its purchase limit and for its widget, so the widget is
        // loaded only for an offer that can still be bought.
        if (App.LtoService.CurrentOffer() is not { BundleConfig: var bundle } offer)
            Logger.Log(
                "No limited time offers available or feature is locked, skipping the LTO icon intro in home view"
            );
        else if (Player.ShopData.IsPurchaseLimitReached(bundle))
            Logger.Log("Not showing limited time offer button as player has already purchased the product");
        else if (await offer.TryGetLimitedTimeOfferWidget() is not { } widget)
            Logger.Log(
                $"No dynamic LTO widget loaded for {bundle.ProductSpecialType}; widget container will remain hidden."
            );
        else
        {
            View.AttachDynamicLtoWidget(widget);
            Timers.AddTimer(widget, App.LtoService.GetEffectiveEndDateUtc(bundle));
            await View.IntroLTOButton.TryPlayAsync();
        }
    }

    private static async Task ShowRollingOffersButton()
    {
        var handler = App.LiveEventsService?.GetActiveLiveEventHandler(LxLiveEventType.RollingSkus6);
        // A missing handler compares as not true and so hides the widget, just as an unavailable
        // event does.
        View.RollingSkusWidget.SetActiveObj(handler?.IsAvailable() == true);
        if (handler?.IsAvailable() == true)
            await IntroduceOffers(View.RollingSkusWidget, handler.Event.UtcEndAt);
    }

    private async Task ShowThreeOffersButton()
    {
        if (LxHomeLiveEventButtonsManagerPanel.AvailableThreeSkuEvent is not { } handler)
            return;
        // The widget depends on the event's theme and may not load, in which case nothing is
        // attached or timed.
        if (await App.Rolling3SkuContentService.TryGetThreeSkuWidget(handler.EventTheme) is not { } widget)
        {
            Logger.Log($"No dynamic 3SKU widget loaded for theme {handler.EventTheme}; container remains hidden.");
            return;
        }
        View.LiveEventButtonsManager.AttachDynamic3SkuWidget(widget);
        await IntroduceOffers(widget, handler.Event.UtcEndAt);
    }

    /// <summary>
    /// The expiry shown on the widget and the timer share one end time, so the two cannot disagree.
    /// </summary>
    private static Task IntroduceOffers(LxHomeRollingSkusWidget widget, DateTime endUtc)
    {
        widget.SetExpirationTime(endUtc);
        Timers.AddTimer(widget, endUtc);
        return widget.IntroAnimation.TryPlayAsync();
    }

    private static async Task ShowPiggyBankButton()
    {
        // Brought up to date before it is shown, so that the entrance does not begin with old
        // content.
        View.UpdatePiggyBankButton();
        View.ShowPiggyBankButton(true);
        await View.IntroPiggyButton.TryPlayAsync();
        // Waits for the entrance to end, so that the two animations do not overlap.
        View.PiggyBankWidget.StartIdleSequence();
    }
}
