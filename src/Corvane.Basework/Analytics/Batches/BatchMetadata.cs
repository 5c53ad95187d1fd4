namespace Corvane.Basework;

/// <summary>What is known of a batch beside its events; <paramref name="Retry"/> says that it was sent before.</summary>
internal readonly record struct BatchMetadata(
    bool Retry,
    long CreatedAtUnixSeconds,
    bool LoadedFromStorage,
    bool IsDebug = false
);
