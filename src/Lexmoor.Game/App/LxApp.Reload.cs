/*
 * Renews configs, ramps and downloadable content while the app runs, and answers the remote config
 * service as its host. When new configs are promoted, OnDidPromoteRemoteConfigs clears and reloads
 * them, which also switches the ramp and triggers the downloads, and then brings the services that
 * depend on configs up to date.
 */
namespace LexmoorSolitaire;

public sealed partial class LxApp : ILxRemoteConfigHost
{
    private readonly LxPlayerAttributesManager _playerAttributes = new();

    /// <summary>Loads the main ramp, the mastery ramp while that runs, and the chunks around the active level.</summary>
    public async Task LoadActiveRamp()
    {
        await RampManager.RequireActiveRampHandler(isMastery: false).GetAsync();
        // Outside mastery this asks for the main ramp's handler a second time; during mastery both
        // ramps are loaded, since the main one is required either way.
        await RampManager.RequireActiveRampHandler(GlobalLogic.IsMastery).GetAsync();
        var (levelIndex, ramp, _) = GlobalLogic.GetActiveGameModeLevelData();
        await ramp.LoadAvailableRampChunksAsync(levelIndex);
    }

    public async Task MaybeSwitchRampAndTriggerContentDownloadAsync()
    {
        // The switch comes first, so that LoadActiveRamp loads the chunks of the ramp switched to.
        await RampManager.TrySwitchRampAsync();
        await LoadActiveRamp();
        await ContentService.WaitForReady();
        ContentService.TriggerContentDownload(PlayerData.MainPath.UnlockedLevelIndex);
        await LtoService.WaitForReady();
        // The callback looks up the home screen when it runs, not now, and does nothing if there
        // is none by then.
        LtoService.TryContentChunkDownload(() => Cheats.CurrentHomeResources?.View.RefreshDynamicLtoAsync().Forget());
        await Rolling3SkuContentService.WaitForReady();
        if (LiveEventsService?.ThreeSkuEvent is { } threeOffers && threeOffers.IsAvailable())
            Rolling3SkuContentService.TryContentChunkDownload(
                threeOffers.EventTheme,
                () => Cheats.CurrentHomeResources?.View.LiveEventButtonsManager.RefreshDynamic3SkuWidgetAsync().Forget()
            );
    }

    public async Task ClearConfigCacheAndReload()
    {
        Configs.ClearCache();
        await Configs.TryInitializeAsync();
        await Configs.PreloadConfigs();
        await MaybeSwitchRampAndTriggerContentDownloadAsync();
    }

    public async Task OnDidPromoteRemoteConfigs()
    {
        // Holds ad updates while the configs are cleared and half loaded. The finally block lifts
        // this even if the reload throws, in which case the steps after it don't run.
        AdManager?.BlockUpdate = true;
        try
        {
            await ClearConfigCacheAndReload();
        }
        finally
        {
            AdManager?.BlockUpdate = false;
        }
        PlayerData.AwardAnySkippedContent();
        TryCreatePlayerDataSyncService(Configs.GetPlayerDataSaveConfig(), Configs.GetNakamaConfig());
        ServerTime.UpdateFromConfigs();
        CollectionsService?.RecreateCollectionModels(Configs.GetCollectionsConfig());
        LiveEventsService?.UpdateLiveEventsFromConfig("LxApp.OnDidPromoteRemoteConfigs");
    }

    void ILxRemoteConfigHost.UpdateQueryParams(Dictionary<string, object> queryParams, VtLogger logger) =>
        _playerAttributes.UpdateQueryParams(queryParams);

    /// <summary>
    /// Gives false without sending anything while there is no game server, and otherwise whether
    /// the server accepted the data.
    /// </summary>
    async Task<bool> ILxRemoteConfigHost.UpdatePlayerConfigDataAsync(LxServerConfigs configs) =>
        GameServer is not null
        && (
            await GameServer.UpdatePlayerConfigDataAsync(
                configs.GlobalConfig,
                configs.ExperimentConfig,
                configs.EventLeaderboardVariantId,
                configs.TeamEventLeaderboardVariantId
            )
        ).Succeeded();
}
