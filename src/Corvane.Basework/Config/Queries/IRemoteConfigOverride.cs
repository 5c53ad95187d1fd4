namespace Corvane.Basework;

/// <summary>An override that the server has merged into a config's data.</summary>
public interface IRemoteConfigOverride
{
    string OverrideId { get; }
    string? Hash { get; }
    IRemoteConfigOverrideMetaData? Meta { get; }
}
