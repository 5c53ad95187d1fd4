/*
 * Fills an info dialog with the wait until the next daily spin. The wait is read from the metagame
 * on each Update, but the text is rewritten only when the whole minute changes.
 */
namespace LexmoorSolitaire;

/// <summary>Says when the next free spin comes, counting the minutes down.</summary>
public sealed class LxStateOutOfSpinsPopup : LxStateInfoDialog, IVtUpdater
{
    /// <summary>
    /// No wait gives -1 minutes, so the first Update with time left writes the text.
    /// </summary>
    private long _lastMinutes = -1;
    private bool _showShopUI;

    public sealed record OutOfSpinsPayload(bool ShowShopUI);

    public bool UpdateEnabled { get; set; } = true;

    protected override string Header => "Daily Spin";

    protected override string Body => BodyFor(App.PlayerData.Metagame.NextDailyGiftRewardSeconds);

    protected override BasicInfoDialogImage Image => BasicInfoDialogImage.DailySpinNotReady;

    protected override UILayerableId[] GetDisplayState() =>
        _showShopUI
            ? [.. LxHomeView.Hud, UILayerableId.IAPShopDialog, UILayerableId.DarkeningLayer, DialogId]
            : OverHud;

    protected override void OnReset() => _lastMinutes = -1;

    protected override void OnStart(VtState? previous)
    {
        // Set before base.OnStart so that GetDisplayState sees this opening's value; a missing
        // payload means no shop.
        _showShopUI = StateMachine.GetPayloadAllowNull<OutOfSpinsPayload>()?.ShowShopUI ?? false;
        base.OnStart(previous);
    }

    public void Update()
    {
        var seconds = App.PlayerData.Metagame.NextDailyGiftRewardSeconds;
        // At 125 seconds the minute is 2, and the next rewrite comes at 119, when it becomes 1.
        // Below 1 second the last text stays.
        if (seconds < 1 || seconds / 60 == _lastMinutes)
            return;
        _lastMinutes = seconds / 60;
        Dialog.SetDialog(Header, BodyFor(seconds), ButtonText, Image);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        LxAnalytics.TrackDailySpinClosed(extraSpin: false, noMoreSpins: true);
        base.OnButtonClick(buttonType);
    }

    private static string BodyFor(long seconds) =>
        $"Daily Spin available again in\n<color=#FFD700><b>{Utilities.FormatTimePretty(Math.Max(0, seconds))}</b></color>";
}
