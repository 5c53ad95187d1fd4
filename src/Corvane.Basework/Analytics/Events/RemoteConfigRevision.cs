namespace Corvane.Basework;

/// <summary>The revision of one remote-config bucket that the game is using.</summary>
public readonly record struct RemoteConfigRevision(string? bucketName, string? revisionId, string? queryHash)
{
    internal static List<AnalyticData>? ToList(IEnumerable<RemoteConfigRevision>? revisions) =>
        revisions?.ToDataList(revision => new AnalyticDataDict
        {
            [nameof(bucketName)] = revision.bucketName,
            [nameof(revisionId)] = revision.revisionId,
            [nameof(queryHash)] = revision.queryHash,
        });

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
