using Motor;

namespace Corvane.Basework;

/// <summary>Uploads one batch per call, and counts the uploads in flight.</summary>
internal sealed class AnalyticsNetworkRequestManager(
    AnalyticNetworkService networkService,
    AnalyticsEventPublisherConfig config,
    bool enableSchemaValidation,
    string uploadUri
) : IAnalyticsNetworkRequestManager
{
    private const int BadRequest = 400;
    private const int PayloadTooLarge = 413;

    private static readonly Dictionary<string, string> ValidationHeader = new() { ["enable-validation"] = "true" };

    private readonly AnalyticsRequestPayloadFactory _payloadFactory = new(config);
    private readonly AnalyticsNetworkRequestManagerMetrics _metrics = new(config);

    public IAnalyticsNetworkRequestManagerMetrics Metrics => _metrics;

    /// <summary>The free channels, after giving up on uploads that should long since have timed out.</summary>
    public int RecoverAvailableChannels()
    {
        var blockedFor = Time.RealElapsed - _metrics.LastUploadStartTime;
        var (timeout, margin) = (config.AnalyticsRequestTimeoutInSeconds, config.RegularFlushInterval);
        if (_metrics.AvailableChannels == 0 && blockedFor > timeout + margin)
        {
            CoreLog.LogError(
                $"Network requests have been blocked for {blockedFor:F1}s (timeout: {timeout}s + {margin}s margin). "
                    + $"Resetting stuck ActiveRequestCount from {_metrics.ActiveRequestCount} to 0 to recover."
            );
            _metrics.ResetActiveRequestCount();
        }
        return _metrics.AvailableChannels;
    }

    /// <summary>A failed request is a response; a batch without a usable body, no token or a cancellation throw.</summary>
    /// <remarks>
    /// A cancellation ends the wait, not the request: the server may still get the batch, and the request's late
    /// completion counts the upload down a second time, which the metrics stop at 0.
    /// </remarks>
    public async Task<SendBatchAsyncResponse> SendBatchAsync(
        BatchWithMetadata batchWithMetadata,
        CancellationToken cancellationToken
    )
    {
        cancellationToken.ThrowIfCancellationRequested();
        var batch = batchWithMetadata.Batch;
        _metrics.IncrementBatchRequest(batch);
        try
        {
            var body = await _payloadFactory.BuildPayloadAsync(batch, batchWithMetadata.Metadata, cancellationToken);
            var completion = new TaskCompletionSource<SendBatchAsyncResponse>(
                TaskCreationOptions.RunContinuationsAsynchronously
            );
            networkService.Post(
                uploadUri,
                enableSchemaValidation ? ValidationHeader : null,
                body,
                request => completion.TrySetResult(Complete(batchWithMetadata, request))
            );
            return await completion.Task.WaitAsync(cancellationToken);
        }
        catch
        {
            _metrics.DecrementBatchRequest(batch);
            throw;
        }
    }

    /// <summary>Whatever goes wrong here, the upload ends as a failure to retry rather than waiting for ever.</summary>
    private SendBatchAsyncResponse Complete(BatchWithMetadata batchWithMetadata, WebRequest request)
    {
        try
        {
            using (request)
            {
                var success = request.Result == WebResult.Success;
                if (!success)
                    LogFailure(request);
                _metrics.DecrementBatchRequest(batchWithMetadata.Batch);
                return new SendBatchAsyncResponse(
                    batchWithMetadata,
                    success,
                    SchemaIssues: !success && request.StatusCode == BadRequest,
                    request.ResponseHeaders.GetValueOrDefault("date")
                );
            }
        }
        catch (Exception error)
        {
            BWDebug.LogHandledException(error);
            return new SendBatchAsyncResponse(batchWithMetadata, Success: false, SchemaIssues: false, null);
        }
    }

    private static void LogFailure(WebRequest request)
    {
        var details = $"{request.StatusCode} {request.Error}";
        switch (request.Result)
        {
            case WebResult.ConnectionError:
                CoreLog.LogWarning($"WebRequest connection error. {details}");
                break;
            case WebResult.ProtocolError when request.StatusCode == PayloadTooLarge:
                CoreLog.LogError("WebRequest protocol error 413 Payload Too Large");
                break;
            case WebResult.ProtocolError:
                CoreLog.LogWarning($"WebRequest protocol error. {details}");
                break;
            case WebResult.DataProcessingError:
                CoreLog.LogError($"WebRequest data processing error. {details}");
                break;
            default:
                CoreLog.LogError($"WebRequest unknown error. {request.Result} {details}");
                break;
        }
    }
}
