using System.Diagnostics.CodeAnalysis;

namespace Corvane.AdMediation;

/// <summary>Keeps the library's remote documents as text, and fetches them again when they may have changed.</summary>
public interface IRemoteConfigManager
{
    event Action? ConfigsChanged;

    bool RemoteConfigHasAlreadyBeenQueried { get; }

    bool TryGetConfigs([NotNullWhen(true)] out IReadOnlyDictionary<string, RC>? configs);

    /// <summary>Fetches at once, then yields the last loaded set; null when none was ever loaded.</summary>
    Task<IReadOnlyDictionary<string, RC>?> TryGetUpdatedConfigs(CancellationToken token);

    void SetVariable(string name, int value);

    /// <summary>One loaded document.</summary>
    sealed record RC(string Data, string? Hash);
}
