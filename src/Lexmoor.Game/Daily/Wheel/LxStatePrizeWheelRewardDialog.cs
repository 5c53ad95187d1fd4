namespace LexmoorSolitaire;

/// <summary>Shows the prize that the wheel stopped on, already granted, and flies it to its counter.</summary>
public sealed class LxStatePrizeWheelRewardDialog : LxStateHomeClaimDialog<LxClaimRewardDialog>
{
    private bool _landsOnTray;

    public override Button? DefaultBackButton => Dialog.ClaimButton;

    protected override UILayerableId DialogId => UILayerableId.PrizeWheelRewardDialog;

    /// <summary>The wheel that the prize came from, which it opens over; the wheel sets it as it opens the prize.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public LxStatePrizeWheelDialog Wheel
    {
        get => field ?? throw new InvalidOperationException("The prize opens over the wheel");
        set;
    }

    // The wheel is dimmed behind its prize, which would be lost among the prizes in its pockets.
    protected override UILayerableId[] GetDisplayState() =>
        [.. Wheel.Under, UILayerableId.PrizeWheelDialog, UILayerableId.DarkeningLayer, DialogId];

    // Coins land on the counter of the shop under the wheel, which the darkening would dim. A booster lands on a
    // tray that comes up over the darkening, which stays: the prize waiting for the tray is not held over the shop's
    // lines, as it would be over a shop in full light.
    protected override UILayerableId[] LandingDisplayState =>
        _landsOnTray ? [.. Wheel.Under, UILayerableId.DarkeningLayer, DialogId] : [.. Wheel.Under, DialogId];

    protected override LxCoinsWidget CoinsCounter => Wheel.Shop.CoinsWidget;

    // Home's Play button is out of sight behind the shop; boosters go to the Home tab, where it is.
    protected override LxDooberTarget OtherRewardsTarget => LxHome.View.NavBar.HomeTarget;

    // The shop dialog covers the tab bar too, so there a booster lands on a tray that comes up for it.
    protected override async Task<LxDooberTarget> BringInTargetAsync(CurrencyRewardType type)
    {
        if (Wheel.Under.Length == 0)
            return OtherRewardsTarget;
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
        _landsOnTray = Wheel.Under.Length > 0 && prize.RewardType != CurrencyRewardType.Coins;
        PlaySound(LxSoundId.PrizeWheelDone);
        OnClick(Dialog.ClaimButton, () => PlaySound(LxSoundId.WheelClaim));
        Present(prize.RewardType, prize.Amount);
    }
}
