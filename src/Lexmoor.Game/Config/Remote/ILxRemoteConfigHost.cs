namespace LexmoorSolitaire;

/// <summary>What the remote-config service needs of the application.</summary>
public interface ILxRemoteConfigHost
{
    /// <summary>Writes the player's attributes, by which the server chooses documents.</summary>
    void UpdateQueryParams(Dictionary<string, object> queryParams, VtLogger logger);

    /// <summary>Reloads every config and rebuilds the services that depend on them.</summary>
    Task OnDidPromoteRemoteConfigs();

    /// <summary>Passes the server-side documents on to the game server; false when the call fails or is refused.</summary>
    Task<bool> UpdatePlayerConfigDataAsync(LxServerConfigs configs);
}
