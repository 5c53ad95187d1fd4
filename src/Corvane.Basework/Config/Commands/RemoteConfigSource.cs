namespace Corvane.Basework;

/// <summary>Where an answer may come from.</summary>
[Flags]
public enum RemoteConfigSource
{
    Embedded = 1,
    CachedData = 2,
    ServerData = 4,
}
