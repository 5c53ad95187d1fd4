namespace Corvane.Basework;

/// <summary>What is known of a batch beside its events; <paramref name="Retry"/> says that it was sent before.</summary>
/// <remarks>Whether a batch holds debug events is no part of its identity: two that differ only in that are equal.</remarks>
internal readonly record struct BatchMetadata(
    bool Retry,
    long CreatedAtUnixSeconds,
    bool LoadedFromStorage,
    bool IsDebug = false
)
{
    public bool Equals(BatchMetadata other) =>
        (Retry, CreatedAtUnixSeconds, LoadedFromStorage)
        == (other.Retry, other.CreatedAtUnixSeconds, other.LoadedFromStorage);

    public override int GetHashCode() => HashCode.Combine(Retry, CreatedAtUnixSeconds, LoadedFromStorage);
}
