namespace Corvane.AdMediation;

/// <summary>Where the configuration in use came from.</summary>
public enum ConfigsInUseType
{
    None = 0,
    BakedIn = 1,
    Remote = 2,
    BakedInAndRemoteMerged = 3,
    BakedInRemoteConfigTIMED_OUT = 4,
}
