namespace Corvane.Basework;

/// <summary>How an upload ended; <paramref name="SchemaIssues"/> means that the server refused the batch as invalid.</summary>
internal readonly record struct SendBatchAsyncResponse(
    BatchWithMetadata BatchWithMetadata,
    bool Success,
    bool SchemaIssues,
    string? DateHeaderValue
);
