namespace LexmoorSolitaire;

/// <summary>How the game reaches the teams' record of the save and their config.</summary>
public static class LxTeamsAccess
{
    extension(LxPlayerDataController player)
    {
        public LxTeamsSaveController TeamsController => player.Section<LxTeamsSaveController>();
    }

    extension(LxConfigManager configs)
    {
        public LxTeamsConfig GetTeamsConfig() => configs.Get<LxTeamsConfig>();

        public Task<LxTeamsConfig> GetTeamsConfigAsync(VtStopwatch? timer = null) =>
            configs.GetAsync<LxTeamsConfig>(timer);
    }
}
