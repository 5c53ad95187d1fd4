/*
 * Adds the daily features' accessors to the player controller, the save document and the config
 * manager as extension members. Each one only forwards to a generic lookup and keeps no state, so
 * a lookup relies on its type being declared in LxDailyFeature.
 */
namespace LexmoorSolitaire;

/// <summary>How the game reaches the records of the save and the config documents that <see cref="LxDailyFeature"/> declares.</summary>
public static class LxDailyAccess
{
    extension(LxPlayerDataController player)
    {
        public LxDailyChallengesController DailyChallengesController => player.Section<LxDailyChallengesController>();

        public LxDailyWordController DailyWordController => player.Section<LxDailyWordController>();
    }

    /// <summary>
    /// These names are the same strings under which LxDailyFeature declares the sections, so a
    /// rename has to be made in both places.
    /// </summary>
    extension(LxPlayerData document)
    {
        public LxDailyChallengeData DailyChallengeData => document.Section<LxDailyChallengeData>("DailyChallengeData");

        public LxDailyWordData DailyWordData => document.Section<LxDailyWordData>("DailyWordData");
    }

    /// <summary>
    /// Configs are looked up by type alone, and each of the four types has its row in
    /// LxDailyFeature.ConfigRows.
    /// </summary>
    extension(LxConfigManager configs)
    {
        public LxDailySpinnerConfig GetDailySpinnerConfig() => configs.Get<LxDailySpinnerConfig>();

        public Task<LxDailySpinnerConfig> GetDailySpinnerAsync() => configs.GetAsync<LxDailySpinnerConfig>();

        public LxDailyChallengeConfig GetDailyChallengesConfig() => configs.Get<LxDailyChallengeConfig>();

        public Task<LxDailyChallengeConfig> GetDailyChallengesConfigAsync(VtStopwatch? timer = null) =>
            configs.GetAsync<LxDailyChallengeConfig>(timer);

        public LxDailyWordConfig GetDailyWordConfig() => configs.Get<LxDailyWordConfig>();

        public Task<LxDailyWordConfig> GetDailyWordConfigAsync(VtStopwatch? timer = null) =>
            configs.GetAsync<LxDailyWordConfig>(timer);

        public LxDailyLoginBonusConfig GetDailyLoginBonusConfig() => configs.Get<LxDailyLoginBonusConfig>();

        public Task<LxDailyLoginBonusConfig> GetDailyLoginBonusConfigAsync(VtStopwatch? timer = null) =>
            configs.GetAsync<LxDailyLoginBonusConfig>(timer);
    }
}
