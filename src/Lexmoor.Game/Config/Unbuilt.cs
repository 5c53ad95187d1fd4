/*
 * Answers every query at once with the same kind of result, an empty set of documents, and reports
 * no enrollments, so the arguments have no effect.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The platform's remote configs.</summary>
public sealed class LxPlatformRemoteConfigSource : ILxRemoteConfigSource
{
    public LxPlatformRemoteConfigSource(BaseworkApp app) { }

    public IReadOnlyList<string> Enrollments => [];

    public Task<LxRemoteQueryResult> QueryAsync(LxRemoteQuery query, CancellationToken ct) =>
        Task.FromResult(new LxRemoteQueryResult(true, "none", new Dictionary<string, LxRemoteDocument?>()));

    public Task ClearCacheAsync() => Task.CompletedTask;
}
