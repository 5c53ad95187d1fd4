/*
 * Fills the dialog with the rewards of the configured bundle and grants them when the player
 * collects. OnStart looks the bundle up and keeps it in _bundleConfig, which Claim needs later;
 * OnReset clears it. OnStop ends the celebration, so the panel is still when shown again.
 */
namespace LexmoorSolitaire;

/// <summary>Shows the welcome-back gift and grants it; claiming is the only way out.</summary>
public sealed class LxStateWelcomeBackDialog : LxStateDialogBase<LxWelcomeBackDialog>
{
    private const double CelebrationSeconds = 0.1;

    private LxProductBundleConfig? _bundleConfig;

    protected override bool OkSoundsItself => true;

    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnReset() => _bundleConfig = null;

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        // If the product list lacks the bundle, no rewards are shown and Claim only closes the
        // dialog.
        if (
            !App
                .Configs.GetProductList()
                .TryGetBundleConfig(App.WelcomeBackManager.Config.RewardProductId, out _bundleConfig)
        )
            return;
        Dialog.ShowRewards([.. _bundleConfig.RewardData.Select(reward => new InventoryItem(reward))]);
        LxAnalytics.TrackWelcomeBackDialog(_bundleConfig);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        Dialog.HideCelebration();
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Ok)
            Claim().Forget();
    }

    private async Task Claim()
    {
        // Offline, the dialog closes with nothing granted and no claim time saved, so this showing
        // does not count as a claim.
        if (_bundleConfig is not null && App.InternetConnectivityService.Connected())
        {
            // Locks the dialog before the grant, so a second tap during the wait below cannot
            // claim the gift twice.
            Dialog.Interactable(false);
            Dialog.ShowCelebration();
            LxAudioLocator.Sfx.PlaySfx(LxSoundId.CollectDailyReward);
            App.PlayerData.ShopData.GrantItemsPurchased(
                _bundleConfig,
                postponeUpdate: false,
                price: null,
                "welcomeBackGift"
            );
            // Stops LxWelcomeBackManager from offering the gift again this session and starts the
            // lapse period anew.
            App.WelcomeBackManager.SaveClaimTime();
            LxAnalytics.TrackWelcomeBackRewards(_bundleConfig);
            await VtWait.Seconds(CelebrationSeconds);
        }
        CloseDialog();
    }
}
