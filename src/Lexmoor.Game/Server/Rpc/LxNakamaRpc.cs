using System.Net.Sockets;
using System.Text.Json;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>
/// One kind of call to the game server. It gets the session, logs the outcome and tries once more if the session was
/// refused. It never throws: a call that fails on the way yields nothing.
/// </summary>
/// <remarks>A call's inputs live in the function that sends it, so calls on one object may overlap.</remarks>
public abstract class LxNakamaRpc<T>
{
    private const string UnknownHost = "No such host is known";

    private readonly int _retryCount;

    protected LxNakamaRpc(LxServerFunction function, VtLogger parentLogger, int retryCount)
        : this(function.WireId, parentLogger, retryCount) { }

    protected LxNakamaRpc(string id, VtLogger parentLogger, int retryCount)
    {
        Id = id;
        Logger = parentLogger.Create("RCP:" + id);
        if (retryCount > 1)
            Logger.LogError("Retry > 1 not supported, capping to 1");
        _retryCount = Math.Clamp(retryCount, 0, 1);
    }

    /// <summary>Makes exactly one request.</summary>
    protected delegate Task<(T? Response, string? Payload)> Attempt(LxServerLink link);

    public string Id { get; }

    protected VtLogger Logger { get; }

    protected static LxErrorResult GetInternalLxErrorResult() =>
        LxErrorResult.Failure(ErrorResponse.InternalError, "Internal server error");

    protected static LxErrorResult GetMissingParameterErrorResult(string missingParameter) =>
        LxErrorResult.Failure(ErrorResponse.MissingRequestParameter, "Missing request parameter: " + missingParameter);

    /// <summary>A call that got no reply becomes an internal error; a reply is kept as it came, verdict or none.</summary>
    protected static TResponse OrInternalError<TResponse>(TResponse? response)
        where TResponse : LxRpcResponse, new() =>
        response ?? new TResponse { ErrorResultDecoded = GetInternalLxErrorResult() };

    /// <summary>For callers that rely on a verdict: a missing reply or verdict becomes an internal error.</summary>
    protected static TResponse WithVerdict<TResponse>(TResponse? response)
        where TResponse : LxRpcResponse, new() =>
        response?.ErrorResult is null ? new TResponse { ErrorResultDecoded = GetInternalLxErrorResult() } : response;

    protected static (T? Response, string? Payload) DecodeResponse(string? payload)
    {
        try
        {
            return (ServerJson.Read<T>(payload), payload);
        }
        catch (JsonException)
        {
            return (default, payload);
        }
    }

    /// <summary>Calls a named function and decodes its reply.</summary>
    protected Task<T?> CallFunctionAsync(
        LxNakamaService service,
        Func<LxServerLink, Task<string>> send,
        CancellationToken token = default
    ) =>
        SendRequestAsync(
            service,
            async link =>
            {
                var payload = await send(link);
                // Read on a pool thread, as a stored save's verdict is kilobytes of objects for the frame it comes in.
                return await Background.Run(() => DecodeResponse(payload), CancellationToken.None);
            },
            token
        );

    /// <summary>Calls one of the client library's own operations.</summary>
    protected Task<T?> CallOperationAsync(
        LxNakamaService service,
        Func<LxServerLink, Task<T>> send,
        CancellationToken token = default
    ) => SendRequestAsync(service, async link => (await send(link), ""), token);

    protected async Task<T?> SendRequestAsync(LxNakamaService service, Attempt send, CancellationToken token = default)
    {
        for (var attempt = 0; ; attempt++)
        {
            Logger.Log(attempt == 0 ? "Send Request" : $"Send Request (Retry {attempt})");
            try
            {
                return await SendRequestInnerAsync(service, send, token);
            }
            catch (ServerRefusalException e) when (e.Status == ServerStatus.Unauthenticated)
            {
                service.SessionManager.DeleteSession();
                if (attempt == _retryCount)
                {
                    Logger.LogError($"(ERROR): No more retries - {e}");
                    return default;
                }
                Logger.Log($"(FAILED): Retry [remaining={_retryCount - attempt}] - {e}");
            }
            catch (Exception e)
            {
                LogFailure(e, token.IsCancellationRequested);
                return default;
            }
        }
    }

    /// <summary>Logs what the verdict reports, and tells whether that is a failure.</summary>
    protected bool CheckForServerError(ILxServerResponse response)
    {
        if (response.ErrorResult is not { } verdict)
        {
            Logger.LogError("Server response did not include an error result");
            return true;
        }
        if (!verdict.IsError)
        {
            if (LxPlayerDataController.RequiredCheckForReinstall.Value)
                Logger.LogError(
                    $"Reinstall check flag enabled after successful RPC call. Was reinstall flag: {LxPlayerDataController.ReinstallAccountRecoveryNeeded.Value}"
                );
            return false;
        }
        var line =
            $"{Id}: Error response on server. ErrorCode: {verdict.ErrorResponse.ToProtoString()}, ErrorString: {verdict.ErrorString}";
        if (verdict.ErrorResponse == ErrorResponse.NotFound)
            Logger.Warn(line);
        else
            Logger.LogError(line);
        return true;
    }

    private async Task<T?> SendRequestInnerAsync(LxNakamaService service, Attempt send, CancellationToken token)
    {
        if (await service.SessionManager.GetSessionAsync(service, Logger) is not { } session)
            return default;
        var (response, payload) = await send(new LxServerLink(service.Client, session, token));
        if (response is null)
        {
            Logger.LogErrorDetails("Payload: " + payload.ToRedactedString(wrapInQuotes: true));
            Logger.LogError("Invalid Response");
        }
        else if (response is not ILxServerResponse reply || !CheckForServerError(reply))
        {
            Logger.Log("(SUCCESS)");
        }
        return response;
    }

    // Each system words an unknown host its own way ("Name or service not known" here), so the socket's error is asked
    // as well as the words.
    private static bool IsUnknownHost(Exception failure) =>
        failure.Message == UnknownHost
        || failure.GetBaseException() is SocketException { SocketErrorCode: SocketError.HostNotFound };

    /// <param name="failure">What ended the attempt.</param>
    /// <param name="callerGaveUp">
    /// Whether the caller cancelled, as a tab that the player left at once. Its lines are those of a time-out, but
    /// warnings: the player's leaving is no fault to report.
    /// </param>
    private void LogFailure(Exception failure, bool callerGaveUp)
    {
        switch (failure)
        {
            case ServerRefusalException { Status: ServerStatus.Cancelled }:
                Logger.Log($"(CANCELLED): {failure}");
                break;
            case ServerRefusalException:
                Logger.LogError($"(ERROR): {failure}");
                break;
            case HttpRequestException when IsUnknownHost(failure):
                Logger.Warn("(WARN): " + failure.Message);
                break;
            case HttpRequestException:
                Logger.LogFailedRequest("(ERROR): " + failure.Message);
                break;
            case OperationCanceledException { InnerException: { } cause } when callerGaveUp:
                Logger.Warn(cause.Message);
                break;
            case OperationCanceledException { InnerException: { } cause }:
                Logger.LogErrorDetails(cause.Message);
                break;
            case OperationCanceledException when callerGaveUp:
                Logger.Warn("(ERROR) timeout from request: " + failure.Message);
                break;
            case OperationCanceledException:
                Logger.LogError("(ERROR) timeout from request: " + failure.Message);
                break;
            default:
                Logger.LogError("(ERROR): " + failure.Message);
                break;
        }
    }
}
