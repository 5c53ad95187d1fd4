using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Shows the reward of a completed book, which its last inscription granted, and flies it home.</summary>
public sealed class LxStateLibraryClaimBookRewardDialog : LxStateHomeClaimDialog<LxClaimRewardDialog>
{
    public readonly record struct Payload(CurrencyRewardType RewardType, int Amount, string BookId);

    private bool _targetsShown;

    protected override UILayerableId DialogId => ClaimBookRewardDialog;

    // The back key claims, as the button does.
    public override Button? DefaultBackButton => Dialog.ClaimButton;

    protected override LxSoundId ClaimSfx => LxSoundId.BookCompleteCollect;

    private LxDooberTargetsHUD Boosters => Layers.Get<LxDooberTargetsHUD>(DooberTargetsHUD);

    private static LxCoinsHudAnimated CoinsHud => LxHome.Resources.Library.CoinsHudAnimated;

    // Coins land on the open book's own counter; home's are not in the library.
    protected override LxCoinsWidget CoinsCounter => CoinsHud.CoinsWidget;

    // The book stays dimmed under the reward while it flies, so that the reward is not read against its words.
    protected override UILayerableId[] LandingDisplayState => [DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        var reward = StateMachine.GetPayload<Payload>();
        _targetsShown = false;
        Present(reward.RewardType, reward.Amount);
    }

    /// <summary>The booster's own target on the tray of targets, shown alone for the flight.</summary>
    internal static LxDooberTargetsHUD.DooberView? TargetOf(LxDooberTargetsHUD hud, CurrencyRewardType type) =>
        type switch
        {
            CurrencyRewardType.WildCard => hud.WildCardDoober,
            CurrencyRewardType.RemoveCard => hud.RemoveCardDoober,
            CurrencyRewardType.Randomizer => hud.RandomizerDoober,
            CurrencyRewardType.ShowBestWord => hud.ShowBestWordDoober,
            _ => null,
        };

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        CoinsHud.Show(false);
    }

    protected override async Task BringInCoinsCounterAsync()
    {
        CoinsHud.Show(true);
        await CoinsHud.InTransition.TryPlayAsync();
    }

    protected override Task TakeAwayCoinsCounterAsync() => CoinsHud.OutTransition.TryPlayAsync();

    protected override async Task<LxDooberTarget> BringInTargetAsync(CurrencyRewardType type)
    {
        var hud = Boosters;
        if (TargetOf(hud, type) is not { } target)
            return OtherRewardsTarget;
        hud.SetDooberTargetVisibility(false, false, false, false, false);
        target.DooberParent.SetActive(true);
        // The open book dims while the tray comes in under the reward, which then flies down to it.
        Layers.PushDisplayState([DarkeningLayer, DialogId, DooberTargetsHUD]);
        _targetsShown = true;
        await hud.InAnimation.TryPlayAsync();
        return target.DooberTarget;
    }

    protected override async Task TakeAwayTargetAsync()
    {
        if (!_targetsShown)
            return;
        _targetsShown = false;
        var hud = Boosters;
        await hud.OutAnimation.TryPlayAsync();
        hud.SetDooberTargetVisibility(false, false, false, false, false);
        Layers.PopState();
    }
}
