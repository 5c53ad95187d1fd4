namespace LexmoorSolitaire;

/// <summary>What features share for one run of the game, and the rules that span them. Nothing here is saved.</summary>
public sealed partial class LxGlobalLogic(LxApp app)
{
    public const string PLACEMENT_SPINAGAIN = "spinAgain";
    public const string CURRENCY_EXTRASPIN = "ExtraSpin";
    public const string PLACEMENT_MOREDRAWPILECARDS = "moreDrawPileCards";
    public const string PLACEMENT_MORETILESONBOARD = PLACEMENT_MOREDRAWPILECARDS;
    public const string CURRENCY_MOREDRAWCARDS = "MoreDrawPileCards";
    public const string PLACEMENT_DAILY_BONUS_TASK = "dailyChallengeBonusTask";
    public const string PLACEMENT_CARD_BACKS = "cardBack";

    private static readonly VtLogger Logger = new(nameof(LxGlobalLogic));

    private readonly Dictionary<int, int> _levelIndexPlayedTimes = [];

    public LxPiggyBankModel PiggyBankModel { get; } = new();
    public LxCardBacksModel CardBacksModel { get; } = new();
    public LxCountdownTimer AdFreeTimer { get; } = new(() => app.PlayerData.Metagame.AdFreePeriodExpiryTimeUtc);
    public LxCountdownTimer FreeRewardTimer { get; } = new(() => app.PlayerData.Metagame.NextFreeDailyRewardTimeUtc);
    public LxCountdownTimer RewardedAdTimer { get; } = new(() => app.PlayerData.Metagame.NextRewardedAdTimeUtc);

    public LxTutorialScreenState TutorialScreenState { get; set; }
    public bool InPuzzleView { get; set; }

    /// <summary>The player skipped one animation after a level, and so skips those that follow.</summary>
    public bool TapToSkip { get; set; }

    public bool HapticCheatEnabled { get; set; }

    /// <summary>The location whose levels are being replayed; -1 for none.</summary>
    public int SelectedLocationIndex { get; set; } = -1;

    public string? SelectedLocationName { get; set; }
    public int LastReplayedLevelIndex { get; set; } = -1;
    public Vector2 LibraryFocusPosition { get; set; }
    public bool LibraryShouldUpdateBooks { get; set; }
    public bool RefreshShopProductList { get; set; }

    // What other screens leave for the home screen to show.
    public bool ShowEndOfContentDialog { get; set; }
    public bool ShowRateUsPopup { get; set; }
    public bool UserAccountWasDeleted { get; set; }
    public bool ShownLowStorageSpaceDialog { get; set; }
    public int PendingHomeTeamPoints { get; set; }

    /// <summary>The level just left was won, so home comes in as the last of the win's screens.</summary>
    public bool HomeFollowsWin { get; set; }

    /// <summary>The start of the last offer that opened by itself, so that each does so once a run.</summary>
    public DateTimeOffset LastAutoPopupLtoStartDate { get; set; }

    /// <summary>Keeps scheduled live events from starting, for a test run whose date would otherwise decide.</summary>
    public bool HoldLiveEvents { get; set; }

    /// <summary>Keeps the daily challenges shut, for a test run about other features whose wins they would follow.</summary>
    public bool HoldDailyChallenges { get; set; }

    public LxMainPathMode MainPathMode =>
        SelectedLocationIndex >= 0 ? LxMainPathMode.ReplayFomLocations
        : App.MasteryLevels.IsRunning ? LxMainPathMode.Mastery
        : LxMainPathMode.Main;

    public bool IsMastery => MainPathMode == LxMainPathMode.Mastery;

    private LxApp App => app;

    private LxMainPathSaveController MainPath => App.PlayerData.MainPath;

    public bool RequiresForcedUpdate()
    {
        if (App.Cheats.IgnoreForcedUpdate)
            return false;
        return IsOutdated(App.Configs.ForcedUpdate.MinVersion, nameof(RequiresForcedUpdate), "true")
            || LxDefineSymbols.IsSimulateForcedUpdate
            || App.Cheats.SimulateForcedUpdate;
    }

    public bool HasRecommendedUpdate() =>
        IsOutdated(
            App.Configs.GetRecommendedUpdateConfig().MinVersion,
            nameof(HasRecommendedUpdate),
            "Has recommended update"
        ) || App.Cheats.SimulateRecommendedUpdate;

    public bool RequiresAccountRecovery() =>
        App.BWApp.Jwt.AccessToken is not null && LxPlayerDataController.ReinstallAccountRecoveryNeeded.Value;

    public ILxRamp GetActiveRamp() => App.RampManager.RequireActiveRampHandler(App.MasteryLevels.IsRunning).Get();

    /// <summary>The level that would start now: its index in its ramp, and the number that the player sees.</summary>
    public (int LevelIndex, ILxRamp Ramp, int LevelNumber) GetActiveGameModeLevelData(bool forceMainPath = false)
    {
        if (forceMainPath || !IsMastery)
            return (MainPath.ActiveLevelIndex, App.RampManager.GetMainPathRamp(), MainPath.ActiveLevelIndex + 1);
        var index = App.PlayerData.Metagame.ActiveLevelIndexForCurrentRamp;
        return (index, GetActiveRamp(), App.PlayerData.MasteryLevels.CurrentContestNumCompletedLevels + 1);
    }

    public bool IsLevelPvBMode(int levelIndex, bool isMastery)
    {
        var ramp = App.RampManager.RequireActiveRampHandler(isMastery).Get();
        var index = ramp.NumLevels == 0 ? levelIndex : levelIndex % ramp.NumLevels;
        ramp.TryGetLevelDifficulty(index, out var difficulty);
        return App.Configs.IsPvbMode(index, difficulty ?? LxLevelDifficulty.Normal, isMastery);
    }

    public bool IsNextLevelPvBMode() =>
        !App.MasteryLevels.IsRunning && IsLevelPvBMode(MainPath.UnlockedLevelIndex, isMastery: false);

    public bool IsNextLevelAvailableLocally()
    {
        if (App.MasteryLevels.CanStart || App.MasteryLevels.IsRunning)
        {
            var (levelIndex, activeRamp, _) = GetActiveGameModeLevelData();
            return activeRamp.IsLevelAvailableLocally(levelIndex);
        }
        var ramp = App.RampManager.GetMainPathRamp();
        return ramp.IsLevelAvailableLocally(Math.Min(MainPath.UnlockedLevelIndex, ramp.NumLevels - 1));
    }

    public bool IsDrawPileRVEnabled() =>
        FeatureEnabled(LxGameFeature.DrawpileRV) || App.Configs.GetAdRewardsConfig().DrawPileRVEnabled;

    public bool ShouldShowJoinCommunityButton() =>
        FeatureEnabled(LxGameFeature.CommunityPrompt)
        && GameLinks.HasCommunity
        && !App.PlayerData.Metagame.JoinCommunityPromptAccepted;

    public bool IsTutorialScreenActive(LxTutorialScreenState state) => state == TutorialScreenState;

    public void IncreaseLevelPlayedTimes(int levelIndex)
    {
        if (levelIndex < 0)
            Logger.Warn($"IncreaseLevelPlayedTimes called with invalid levelIndex={levelIndex}");
        else
            _levelIndexPlayedTimes[levelIndex] = GetLevelPlayedTimes(levelIndex) + 1;
    }

    public int GetLevelPlayedTimes(int levelIndex) => _levelIndexPlayedTimes.GetValueOrDefault(levelIndex);

    /// <summary>Hands earned brilliance to everything that counts it.</summary>
    public void AddBrilliance(
        LxMetaRewardsModel metaRewards,
        string sourceEventId,
        string context,
        IDictionary<string, object?>? metadata,
        bool applyToLeagues
    )
    {
        var earned = metaRewards.Brilliance.Total;
        if (applyToLeagues && FeatureEnabled(LxGameFeature.League))
            App.LeaguesService?.UpdatePlayerScoreAsync(earned, metaRewards.TeamPoints.Total).Forget();
        MainPath.AddBrilliance(earned);
        App.PlayerData.DailyChallengesController.BrillianceChanged(earned);
        App.PlayerStatsService?.QueueUpdatePlayerBrilliance();
        App.PlayerStatsService?.UpdatePendingStats().Forget();
        if (earned >= 1)
            LxAnalytics.TrackBrillianceEarned(MainPath.Brilliance, earned, context, sourceEventId, metadata);
    }

    private bool FeatureEnabled(LxGameFeature feature) => App.Configs.GetGameFeaturesConfig().FeatureEnabled(feature);

    private static bool IsOutdated(Version minVersion, string check, string verdict)
    {
        var version = VtAppVersion.Instance.Version;
        if (version < minVersion)
            Logger.Create(check).Warn($"{verdict} because client is outdated: {version} < {minVersion}");
        return version < minVersion;
    }
}
