/*
 * Lays out the hearts popup once, then redraws it from the view model, which holds the prices, the
 * balances and the purchase itself. Binding hooks up the buttons and the heart changes; after
 * that, Refresh sets the texts and panels, while OnUpdate moves only the countdown. Both buy
 * buttons run through Buy, which either quits, reports too few coins or purchases. Once a purchase
 * hands over to a callback, the view model's PreventVisualRefresh freezes the display until the
 * next bind.
 */
namespace LexmoorPrototype;

/// <summary>Sells one heart, or every missing heart at once, for coins, and says when the next one comes back.</summary>
public sealed class HeartsRefillPopup : PopupScreen<HeartsRefillPopupViewModel>
{
    private readonly Label _title;
    private readonly LxButton _quit;
    private readonly LxButton _buyOne;
    private readonly LxButton _refill;
    private readonly Label _buyOneLabel;
    private readonly Label _refillLabel;
    private readonly Label _amount;
    private readonly Label _timer;
    private readonly Node _refillingPanel;
    private readonly Node _fullPanel;
    private readonly Node _refillCoin;

    public HeartsRefillPopup() =>
        LayoutPopup(
            Kit.Dialog(
                    "More hearts",
                    out _quit,
                    Kit.Box(
                        260,
                        240,
                        Kit.Glow(300),
                        Kit.Icon(Art.Heart, 220),
                        Kit.Text(out _amount, TextStyle.Outlined(80)).Sized(200, 100).At(Anchor.Center, y: 6)
                    ),
                    Kit.Column(
                            Kit.Text("Next heart in", TextStyle.Body),
                            Kit.Text(out _timer, TextStyle.Heading).Sized(400, 64)
                        )
                        .Spaced(4)
                        .As(out _refillingPanel),
                    Kit.Text("Your hearts are full. Go and play!", TextStyle.Body).As(out _fullPanel),
                    Kit.Row(
                        Kit.Button(
                            Tone.Blue,
                            ButtonSize.Normal,
                            out _buyOne,
                            Kit.Row(
                                    Kit.Icon(Art.Heart, 56),
                                    Kit.Icon(Art.Coin, 48),
                                    Kit.Text(out _buyOneLabel, TextStyle.Outlined(40)).Sized(130, 56)
                                )
                                .Spaced(6)
                        ),
                        Kit.Button(
                            Tone.Green,
                            ButtonSize.Normal,
                            out _refill,
                            Kit.Row(
                                    Kit.Icon(Art.Coin, 48).As(out _refillCoin),
                                    Kit.Text(out _refillLabel, TextStyle.Outlined(40)).Sized(230, 56)
                                )
                                .Spaced(6)
                        )
                    )
                )
                .As(out _title)
        );

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _title.Text = model.PopupContext == HeartsRefillPopupContext.Upsell ? "More hearts" : "Out of hearts";
        _buyOne.Node.Name = "BuyOneHeart";
        _refill.Node.Name = "RefillHearts";
        Bind(_quit, OnQuit, soundsItself: true);
        Bind(_buyOne, OnBuyOne, soundsItself: true);
        Bind(_refill, OnRefill, soundsItself: true);
        // Removed before it is added, so that binding the same view model again leaves one
        // subscription and one redraw per change.
        model.OnLivesChanged -= RefreshSoft;
        model.OnLivesChanged += RefreshSoft;
        // Forced, because the popup may not be showing yet and a soft refresh would then be
        // skipped.
        Refresh(force: true);
    }

    protected override void OnShown() => Refresh(force: true);

    private void RefreshSoft() => Refresh(force: false);

    /// <summary>
    /// Force overrides only the check for showing; PreventVisualRefresh stops even a forced redraw.
    /// </summary>
    public void Refresh(bool force)
    {
        if (ViewModel is not { } model || (!Showing && !force) || model.PreventVisualRefresh)
            return;
        // With 0 or 1 hearts both buttons show; from 2 up to one short of full, only the single
        // heart; when full, only the refill button, which then reads "Got It!" and closes the
        // popup.
        _buyOne.Node.SetActive(model.ShowPurchaseOneButton);
        _refill.Node.SetActive(model.ShowRefillButton);
        _amount.Text = Utilities.FormatNumber(model.CurrentLives);
        var full = model.AtMaxLives;
        _refillingPanel.SetActive(!full);
        _refillCoin.SetActive(!full);
        _fullPanel.SetActive(full);
        _buyOneLabel.Text = full ? "Got It!" : $"{HeartsRefillPopupViewModel.SingleHeartPurchase}";
        // The price follows the missing hearts: three missing at 400 each read "Refill 1200".
        _refillLabel.Text = full ? "Got It!" : $"Refill {model.CostToRefill}";
        UpdateTimer(model);
    }

    /// <summary>
    /// The view model's time is used as a moment in epoch seconds, so the current time is taken off
    /// it; a moment already past shows as zero, not as a negative time.
    /// </summary>
    private void UpdateTimer(HeartsRefillPopupViewModel model) =>
        _timer.Text = Utilities.FormatTimePretty(Math.Max(0, model.TimeTillFilled - Utilities.EpochInSecondsLocal()));

    protected override void OnUpdate()
    {
        if (Showing && ViewModel is { PreventVisualRefresh: false } model)
            UpdateTimer(model);
    }

    public void OnBuyOne() => Buy(model => model.HasEnoughCoinsForOneHeart, model => model.OnTryPurchaseOne());

    public void OnRefill() => Buy(model => model.HasEnoughCoinsForRefill, model => model.OnTryPurchase());

    // Full hearts close the popup as quitting does; short of coins says so; a purchase made shows the new hearts.
    private void Buy(Func<HeartsRefillPopupViewModel, bool> canAfford, Func<HeartsRefillPopupViewModel, bool> purchase)
    {
        if (ViewModel is not { } model)
            return;
        // Checked before the coins: at full hearts the refill costs 0, so it would count as
        // affordable and go through as a purchase of no hearts.
        if (model.AtMaxLives)
        {
            OnQuit();
            return;
        }
        if (!canAfford(model))
        {
            model.ShowNotEnoughCoins();
            GameBoard.PlaySound(LxSoundId.ButtonClick);
            return;
        }
        // The purchase checks the balance again and may return false. With a callback it has
        // already run by the time this returns, and the refresh below then does nothing.
        var bought = purchase(model);
        GameBoard.PlaySound(LxSoundId.ButtonClick);
        if (bought)
            Refresh(force: false);
    }

    public void OnQuit()
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CloseScreen);
        // Goes back when opened as an upsell, otherwise quits; the refill callback is not called.
        ViewModel?.OnBack();
    }
}
