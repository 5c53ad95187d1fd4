/*
 * Swaps a panel's buy button for a clock pill while ad-free time remains. The owning panel calls
 * Update from its own OnUpdate, and the pill's active state serves as the memory of which of the
 * two is showing.
 */
namespace LexmoorSolitaire;

/// <summary>Puts a countdown in the place of a timed ad removal's buy button while an ad-free period runs.</summary>
internal sealed class AdFreeCountdown
{
    private readonly LxShopProductPanel _panel;
    private readonly Node _notPurchasedVisual;
    private readonly Node _purchasedVisual;
    private readonly Label _countdownLabel;
    private int _lastSecondsRemaining;

    public AdFreeCountdown(LxShopProductPanel panel, Node buyButton)
    {
        (_panel, _notPurchasedVisual) = (panel, buyButton);
        _purchasedVisual = Kit.Pill("", Art.Clock).As(out _countdownLabel).Hidden();
        // The button must already sit in its parent, or the pill is never attached.
        buyButton.Parent?.AddChild(_purchasedVisual);
    }

    public void Update()
    {
        var seconds = _panel.HasTimedRemoveAds ? LxApp.Instance.GlobalLogic.AdFreeTimer.SecondsRemaining() : 0;
        var isRunning = seconds >= 1;
        // A hidden bundle is listed only for its countdown, so at 0 seconds the panel goes away
        // instead of offering the button again.
        if (!isRunning && _panel is { HasTimedRemoveAds: true, Bundle.Hidden: true })
        {
            _panel.Node.SetActive(false);
            _panel.ShopPanel?.OnProductContentPeriodExpired(_panel);
        }
        if (isRunning != _purchasedVisual.ActiveSelf)
        {
            _purchasedVisual.SetActive(isRunning);
            _notPurchasedVisual.SetActive(!isRunning);
            VtDebug.Log(
                isRunning ? "Hiding price and showing countdown label" : "Hiding countdown and showing price label"
            );
        }
        // Formats the text only when the second changes, not on every update.
        if (seconds != _lastSecondsRemaining)
            _countdownLabel.Text = Utilities.FormatTimePrettyWithDays(_lastSecondsRemaining = seconds);
    }
}
