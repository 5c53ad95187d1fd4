namespace LexmoorSolitaire;

/// <summary>How the game reaches the service, the record of the save and the config that <see cref="LxTeamsFeature"/> declares.</summary>
public static class LxTeamsAccess
{
    extension(LxApp app)
    {
        /// <summary>Built once the app has the game server's client; null before.</summary>
        public LxTeamsService? TeamsService
        {
            get => app.FeatureServices.Get<LxTeamsService>();
            internal set => app.FeatureServices.Set(value);
        }
    }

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
