/*
 * Adds league-specific accessors to the player data and config types through extension blocks, so
 * that callers needn't know section names or document types. Each one only forwards to Section,
 * Get or GetAsync and keeps nothing itself.
 */
namespace LexmoorSolitaire;

/// <summary>How the game reaches the records of the save and the config documents that <see cref="LxLeaguesFeature"/> declares.</summary>
public static class LxLeaguesAccess
{
    extension(LxPlayerDataController player)
    {
        public LxFakeLeaguesServerDB FakeLeaguesServerSave => player.Section<LxFakeLeaguesServerDB>();
    }

    extension(LxPlayerData document)
    {
        // Looked up by name as well as type, so this text has to match the name the section is
        // stored under.
        public LxFakeLeaguesServerSaveData LeaguesServerSaveData =>
            document.Section<LxFakeLeaguesServerSaveData>("LeaguesServerSaveData");
    }

    /// <summary>
    /// Where a document has both a plain and an Async reader, the two ask for the same type and
    /// differ only in whether the caller awaits it.
    /// </summary>
    extension(LxConfigManager configs)
    {
        public LxLeaguesConfig GetLeaguesConfig() => configs.Get<LxLeaguesConfig>();

        // The optional stopwatch is handed straight on to GetAsync.
        public Task<LxLeaguesConfig> GetLeaguesAsync(VtStopwatch? timer = null) =>
            configs.GetAsync<LxLeaguesConfig>(timer);

        public LxLeaguesServerConfig GetFakeLeaguesServerConfig() => configs.Get<LxLeaguesServerConfig>();

        public Task<LxLeaguesServerConfig> GetFakeLeaguesServerConfigAsync() =>
            configs.GetAsync<LxLeaguesServerConfig>();

        public Task<LxLeaguesServerRewardsConfig> GetFakeLeaguesRewardsConfigAsync() =>
            configs.GetAsync<LxLeaguesServerRewardsConfig>();

        public LxTeamLeaguesServerConfig GetTeamLeaguesServerConfig() => configs.Get<LxTeamLeaguesServerConfig>();

        public Task<LxTeamLeaguesServerConfig> GetTeamLeaguesServerConfigAsync() =>
            configs.GetAsync<LxTeamLeaguesServerConfig>();

        public LxTeamLeaguesBigCoinRewardsConfig GetTeamLeaguesBigCoinRewardsConfig() =>
            configs.Get<LxTeamLeaguesBigCoinRewardsConfig>();

        public Task<LxTeamLeaguesBigCoinRewardsConfig> GetTeamLeaguesBigCoinRewardsConfigAsync() =>
            configs.GetAsync<LxTeamLeaguesBigCoinRewardsConfig>();

        // Reads the same document as GetTeamLeaguesContributorRewardsConfigAsync, although the two
        // names differ.
        public LxTeamLeaguesContributorRewardsConfig GetTeamLeaguesContributionRewardsConfig() =>
            configs.Get<LxTeamLeaguesContributorRewardsConfig>();

        public Task<LxTeamLeaguesContributorRewardsConfig> GetTeamLeaguesContributorRewardsConfigAsync() =>
            configs.GetAsync<LxTeamLeaguesContributorRewardsConfig>();
    }
}
