namespace LexmoorSolitaire;

/// <summary>Shows the prize that the wheel stopped on, already granted, and flies it to its counter.</summary>
public sealed class LxStatePrizeWheelRewardDialog : LxStateHomeClaimDialog<LxClaimRewardDialog>
{
    private bool _coinsFly;

    public override Button? DefaultBackButton => Dialog.ClaimButton;

    protected override UILayerableId DialogId => UILayerableId.PrizeWheelRewardDialog;

    /// <summary>The wheel that the prize came from, which it opens over; the wheel sets it as it opens the prize.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public LxStatePrizeWheelDialog Wheel
    {
        get => field ?? throw new InvalidOperationException("The prize opens over the wheel");
        set;
    }

    // The wheel stays under its prize, and steps back for it by itself.
    protected override UILayerableId[] GetDisplayState() => [UILayerableId.PrizeWheelDialog, DialogId];

    // Coins fly to home's counter, which comes up over the prize; a booster lands on the dialog's own tray.
    protected override UILayerableId[] LandingDisplayState =>
        _coinsFly ? [.. GetDisplayState(), UILayerableId.CoinsWidgetHud] : GetDisplayState();

    // Home's counter goes once the coins are in, before the prize plays out.
    protected override bool LandingStaysOnTheWayOut => false;

    protected override LxSoundId ClaimSfx => LxSoundId.WheelClaim;

    protected override async Task<LxDooberTarget> BringInTargetAsync(CurrencyRewardType type)
    {
        var tray = Dialog.DooberTargetsHUD;
        tray.Node.SetActive(true);
        var target = tray.ShowOnly(type);
        await tray.InAnimation.TryPlayAsync();
        return target;
    }

    protected override async Task TakeAwayTargetAsync()
    {
        var tray = Dialog.DooberTargetsHUD;
        if (!tray.Node.ActiveSelf)
            return;
        await tray.OutAnimation.TryPlayAsync();
        tray.HideAll();
        tray.Node.SetActive(false);
    }

    protected override void OnStart(VtState? previous)
    {
        var prize = StateMachine.GetPayload<LxClaimRewardDialog.Payload>();
        _coinsFly = prize.RewardType == CurrencyRewardType.Coins;
        PlaySound(LxSoundId.PrizeWheelDone);
        Present(prize.RewardType, prize.Amount);
    }
}
