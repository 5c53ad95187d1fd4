using System.Diagnostics.CodeAnalysis;

namespace Corvane.AdMediation;

/// <summary>Typed access to the library's remote documents; it never fails, a failure reads as "nothing newer".</summary>
public interface IRemoteConfigProvider
{
    event Action? ConfigsChanged;

    bool RemoteConfigHasAlreadyBeenQueried { get; }

    /// <summary>Sets a variable that later queries carry, for the server to choose documents by.</summary>
    void SetVariable(string name, int value);

    /// <summary>Reads the document from the last loaded set, if its hash is not that of <paramref name="currentValue"/>.</summary>
    bool TryGetConfig<T>(Config<T> currentValue, [NotNullWhen(true)] out Config<T>? newValue);

    /// <summary>Like <see cref="TryGetConfig"/>, after asking the server anew.</summary>
    Task<Config<T>?> TryGetUpdatedConfig<T>(Config<T> currentValue, CancellationToken token);

    /// <summary>One document as its user holds it.</summary>
    sealed record Config<T>(string Name, T? Value = default, string? Hash = "")
    {
        public string Hash { get; } = Hash ?? "";
    }
}
