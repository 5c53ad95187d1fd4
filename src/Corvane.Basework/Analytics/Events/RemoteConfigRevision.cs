namespace Corvane.Basework;

/// <summary>The revision of one remote-config bucket that the game is using.</summary>
public readonly record struct RemoteConfigRevision(string? bucketName, string? revisionId, string? queryHash)
{
    /// <remarks>Every event carries the revisions, so the list and its entries are made at their final size.</remarks>
    internal static List<AnalyticData>? ToList(IEnumerable<RemoteConfigRevision>? revisions)
    {
        if (revisions is null)
            return null;
        var list = new List<AnalyticData>(revisions.TryGetNonEnumeratedCount(out var count) ? count : 0);
        foreach (var revision in revisions)
            list.Add(
                new AnalyticDataDict(capacity: 3)
                {
                    [nameof(bucketName)] = revision.bucketName,
                    [nameof(revisionId)] = revision.revisionId,
                    [nameof(queryHash)] = revision.queryHash,
                }
            );
        return list;
    }

    internal static RemoteConfigRevision[]? FromList(List<AnalyticData>? list) =>
        list
            ?.AsListOfDataObjects()
            .Select(data => new RemoteConfigRevision(
                data.GetString(nameof(bucketName)),
                data.GetString(nameof(revisionId)),
                data.GetString(nameof(queryHash))
            ))
            .ToArray();
}
