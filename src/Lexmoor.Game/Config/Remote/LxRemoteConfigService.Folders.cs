namespace LexmoorSolitaire;

public sealed partial class LxRemoteConfigService
{
    /// <summary>Where config documents are shipped, staged while they download, and read from once promoted.</summary>
    public static VtConfigFolders Folders =>
        new(
            Local: VtMotorFolders.StreamingAssets + "Config",
            GlobalStage: VtMotorFolders.TemporaryCache + "Config" + "Global",
            GlobalActive: VtMotorFolders.PersistentData + "Config" + "Global",
            ExperimentsStage: VtMotorFolders.TemporaryCache + "Config" + "Experiments",
            ExperimentsActive: VtMotorFolders.PersistentData + "Config" + "Experiments",
            LocalExperimentsSource: VtMotorFolders.StreamingAssets + "Experiments",
            LocalExperimentsStage: VtMotorFolders.TemporaryCache + "Config" + "LocalExperiments",
            LocalExperimentsActive: VtMotorFolders.PersistentData + "Config" + "LocalExperiments"
        );

    /// <summary>
    /// The documents that a remote layer may deliver, in the order in which they are listed at start-up and their
    /// shipped treatments are staged.
    /// </summary>
    public static IReadOnlyList<VtConfigFileRef> RegisteredDocuments =>
        [
            LxForcedUpdateConfig.FileRef,
            LxAdsServiceConfig.FileRef,
            LxLocationListConfig.FileRef,
            LxProductListConfig.FileRef,
            LxPiggyBankConfig.FileRef,
            LxGameFeaturesConfig.FileRef,
            LxRewardChestsRamp.FileRef,
            LxEconomyCoreConfig.FileRef,
            LxDailySpinnerConfig.FileRef,
            LxLetterBagsConfig.FileRef,
            LxBoardResolutionConfig.FileRef,
            LxLevelOptionsListConfig.FileRef,
            LxDuplicatePreventionConfig.FileRef,
            LxMasteryLevelsConfig.FileRef,
            LxRateUsConfig.FileRef,
            LxAdRewardsConfig.FileRef,
            LxLiveEventsScheduleConfig.FileRef,
            LxPlayerDataSaveConfig.FileRef,
            LxLeaguesConfig.FileRef,
            LxLeaguesServerConfig.FileRef,
            LxLeaguesServerRewardsConfig.FileRef,
            LxTeamLeaguesServerConfig.FileRef,
            LxInGameLostWordsConfig.FileRef,
            LxAdjustEventsConfig.FileRef,
            LxRecommendedUpdateConfig.FileRef,
            LxCardSaverConfig.FileRef,
            LxDailyChallengeConfig.FileRef,
            LxDailyWordConfig.FileRef,
            LxTapToSkipConfig.FileRef,
            LxDailyLoginBonusConfig.FileRef,
            LxRollingSkusEventsCollectionConfig.FileRef,
            LxTeamsConfig.FileRef,
            LxTeamLeaguesBigCoinRewardsConfig.FileRef,
            LxTeamLeaguesContributorRewardsConfig.FileRef,
            LxCollectionsConfig.FileRef,
            LxPortraitsConfig.FileRef,
            LxCardBacksConfig.FileRef,
            LxRampOptionsConfig.FileRef,
            LxBotConfig.FileRef,
            LxMoreTilesConfig.FileRef,
            LxWelcomeBackConfig.FileRef,
        ];

    /// <summary>Names the document "key.json" in each of the <see cref="Folders"/>.</summary>
    public static VtConfigFileRef Document<T>(string key, string subfolder = "") =>
        new(key, subfolder, typeof(T), Folders);
}
