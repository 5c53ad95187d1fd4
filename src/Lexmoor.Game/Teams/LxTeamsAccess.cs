namespace LexmoorSolitaire;

/// <summary>How the game reaches the records of the save and the config documents that <see cref="LxTeamsFeature"/> declares.</summary>
public static class LxTeamsAccess
{
    extension(LxPlayerDataController player)
    {
        public LxTeamsSaveController TeamsController => player.Section<LxTeamsSaveController>();
    }

    extension(LxPlayerData document)
    {
        public LxTeamsData TeamsData => document.Section<LxTeamsData>("TeamsData");
    }

    extension(LxConfigManager configs)
    {
        public LxTeamsConfig GetTeamsConfig() => configs.Get<LxTeamsConfig>();

        public Task<LxTeamsConfig> GetTeamsConfigAsync(VtStopwatch? timer = null) =>
            configs.GetAsync<LxTeamsConfig>(timer);
    }
}
