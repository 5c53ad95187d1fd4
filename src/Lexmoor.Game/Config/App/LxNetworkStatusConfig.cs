namespace LexmoorSolitaire;

/// <summary>How often the game tests whether the game server can be reached.</summary>
[Synchronized]
public sealed class LxNetworkStatusConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxNetworkStatusConfig>("network_status");

    /// <summary>In seconds.</summary>
    [Synchronized, SerializeAs("timeBetweenChecks")]
    public int TimeBetweenChecks = 15;
}
