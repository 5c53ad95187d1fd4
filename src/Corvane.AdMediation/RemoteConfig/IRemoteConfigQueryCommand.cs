using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>Runs the library's own remote-config query.</summary>
public interface IRemoteConfigQueryCommand
{
    void SetVariable(string name, int value);

    /// <summary>The documents by id, or null when neither the server nor the cache has an answer.</summary>
    Task<IReadOnlyDictionary<string, IRemoteConfig>?> TryQueryConfigs(
        AttributionInfo? attributionInfo,
        CancellationToken cancellationToken
    );
}
