/*
 * Forwards each question of the rules model to the app's save, configs and services, and each
 * report back to them. It keeps nothing but the app reference, so answers are looked up at the
 * moment of the call and may differ between two reads. Missing optional services are turned into
 * neutral values here, so the rules need no null checks for them.
 */
namespace LexmoorSolitaire;

/// <summary>Answers the rules model from the save and the services of the running app.</summary>
public sealed class LxAppGameContext(LxApp app) : ILxGameContext
{
    /// <summary>The context of the running app, for code that has no app to hand.</summary>
    public static LxAppGameContext Instance => new(LxApp.Instance);

    /// <summary>
    /// Each read assembles a new LxRulesConfig, so keep the result for the length of a level
    /// instead of reading this property repeatedly.
    /// </summary>
    public LxRulesConfig Config => LxRulesConfig.From(App.Configs);
    public TimeProvider Clock => Time.Provider;
    public bool LogsLetterPicks => true;
    public bool DrawPileEnabled => GameFeature.DrawPile.IsEnabled();
    public bool WildBoosterDisabled => App.Tutorials.DisableWildCardBooster;
    /// <summary>
    /// The offset is passed on only in mastery mode; the null otherwise is what tells the rules
    /// that mastery is off.
    /// </summary>
    public int? MasteryBonusGoalsOffset => App.GlobalLogic.IsMastery ? Save.MasteryLevels.BonusGoalsOffset : null;

    // The contest's level while a mastery contest runs, even when an earlier location is being replayed.
    public int ActiveLevelIndex => Save.Metagame.ActiveLevelIndexForCurrentRamp;
    public VtWordList LostWords => Save.Library.LostWordsDict;
    public bool IsOnline => App.InternetConnectivityService.Connected();
    /// <summary>
    /// False both when there is no teams service and when the service has no team id for the
    /// player.
    /// </summary>
    public bool IsInTeam => App.TeamsService?.PlayerTeamId is not null;
    public int BrillianceToTeamPointsMultiplier => App.Configs.GetTeamsConfig().BrillianceToTeamPointsMultiplier;
    /// <summary>
    /// These multipliers are shares of extra reward, so a missing leagues service gives 0, meaning
    /// no bonus, and not 1.
    /// </summary>
    public float TeamLeagueBrillianceMultiplier => App.LeaguesService?.TeamLeagueBrillianceMultiplier ?? 0;
    public float SoloLeagueTeamPointsMultiplier => App.LeaguesService?.SoloLeagueTeamPointsMultiplier ?? 0;

    private LxApp App => app;
    private LxPlayerDataController Save => App.PlayerData;

    public Random CreateRandom() => Dice.Create();

    public bool FeatureEnabled(LxGameFeature feature) => feature.IsEnabled();

    public bool TutorialStepSeen(string stepId) => Save.Tutorial.TutorialStepSeen(stepId);

    public LxDailyWordSetup? GetDailyWord()
    {
        var daily = Save.DailyWordController;
        if (!daily.FeatureEnabled())
            return null;
        // The cast to int drops any fraction, so a configured 2.5 would reach the level as 2.
        return new(
            daily.GetDailyWord(),
            (int)App.Configs.GetDailyWordConfig().DailyWordMultiplier,
            daily.DailyWordFound(),
            daily.WordList(),
            daily.GetLetterBagAdditions()
        );
    }

    public List<LxLostWordRuntime> GetSuggestedWordList(int count) => Save.Library.GetSuggestedWordList(count);

    public async Task<(LxLevel Level, bool AltLayout, bool IsPvb)> PreviewLevelAsync(int levelIndex)
    {
        // The level has to be loaded first, because both its difficulty and its layout feed the
        // answers below.
        var level = await App.GlobalLogic.GetActiveGameModeLevelData().Ramp.GetLevelAsync(levelIndex);
        var isPvb = App.Configs.IsPvbMode(levelIndex, level.LevelInfo.Difficulty, App.GlobalLogic.IsMastery);
        return (level, App.Tutorials.UseAltLayout(level), isPvb);
    }

    public void OnWordSubmitted(LxWordStats word) =>
        Save.DailyChallengesController.OnWordSubmitted(new LxDailyChallengeWordSubmittedData(word));

    public void OnCardUnlocked() => LxAudioLocator.Sfx.PlaySfx(LxSoundId.CardUnlock);

    public void RefundWildCard(string analyticsContext) =>
        Save.Inventory.FreeWildCardTokens.Add(1, pending: 0, analyticsContext);

    public void SetPendingHomeTeamPoints(int points) => App.GlobalLogic.PendingHomeTeamPoints = points;
}
