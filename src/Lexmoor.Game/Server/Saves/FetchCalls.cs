/*
 * Fetches a save in three ways: as plain text, compressed, or by another account's token. Each
 * SendRequest hands FetchAsync a function that makes one request and decodes it. FetchAsync runs
 * it through SendRequestAsync, which supplies the session and the retry, and turns a success
 * without save text into "not found". WithVerdict comes last, so callers get a verdict even when
 * the call failed on the way.
 */
using System.Text;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Fetches a save. There is always a verdict, and an empty save reads as "not found".</summary>
public abstract class LxFetchPlayerDataBase(RpcId id, VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxPlayerSaveResponse>(id, parentLogger, retryCount)
{
    /// <summary>
    /// The empty-save check runs inside the attempt, so the base class logs the resulting "not
    /// found" as a warning and not as a success.
    /// </summary>
    protected async Task<LxPlayerSaveResponse> FetchAsync(
        LxNakamaService service,
        bool reduceTimeoutDuringLoading,
        Attempt send
    ) =>
        WithVerdict(
            await SendRequestAsync(
                service,
                async link =>
                {
                    // Made anew in each attempt, so a retry after a refused session gets the full
                    // time again. It must live until the send has been awaited, as disposing it
                    // earlier would stop the timer.
                    using var deadline = reduceTimeoutDuringLoading ? await CreateLoadingDeadline() : null;
                    return HandleEmptyDataResponse(await send(link with { Canceller = deadline?.Token ?? default }));
                }
            )
        );

    private static async Task<CancellationTokenSource> CreateLoadingDeadline()
    {
        // Awaited before the timer is made, so loading the config does not use up the time allowed
        // for the request.
        var config = await LxApp.Instance.Configs.GetNakamaConfigAsync();
        return new(TimeSpan.FromSeconds(config.FetchPlayerSaveDuringLoadingTimeoutSeconds), Time.Provider);
    }

    /// <summary>
    /// Only a success with null or empty save text is replaced. A missing reply or an error verdict
    /// passes through unchanged.
    /// </summary>
    private static (LxPlayerSaveResponse?, string?) HandleEmptyDataResponse(
        (LxPlayerSaveResponse? Response, string? Payload) reply
    ) =>
        reply.Response.Succeeded() && string.IsNullOrEmpty(reply.Response.PlayerData?.PlayerDataJson)
            ? (
                new LxPlayerSaveResponse
                {
                    ErrorResultDecoded = LxErrorResult.Failure(
                        ErrorResponse.NotFound,
                        "Player data not returned from server"
                    ),
                },
                ""
            )
            : reply;
}

/// <summary>Fetches the player's save as plain text.</summary>
public sealed class LxFetchPlayerDataRpc(VtLogger parentLogger, int retryCount)
    : LxFetchPlayerDataBase(RpcId.GetPlayerSave, parentLogger, retryCount)
{
    public Task<LxPlayerSaveResponse> SendRequest(LxNakamaService service, bool reduceTimeoutDuringLoading) =>
        FetchAsync(service, reduceTimeoutDuringLoading, async link => DecodeResponse(await link.GetPlayerSaveAsync()));
}

/// <summary>Fetches the player's save compressed.</summary>
public sealed class LxFetchPlayerDataCompressedRpc(VtLogger parentLogger, int retryCount)
    : LxFetchPlayerDataBase(RpcId.GetPlayerSaveCompressed, parentLogger, retryCount)
{
    public Task<LxPlayerSaveResponse> SendRequest(LxNakamaService service, bool reduceTimeoutDuringLoading) =>
        FetchAsync(
            service,
            reduceTimeoutDuringLoading,
            async link => await Extract(await link.GetPlayerSaveCompressedAsync())
        );

    /// <summary>
    /// Yields the save reply packed inside the outer one. Failures to unpack end here as a null
    /// response, which FetchAsync turns into an internal error; the request itself is awaited by
    /// the caller, so a refused session can still be retried.
    /// </summary>
    private async Task<(LxPlayerSaveResponse?, string?)> Extract(string payload)
    {
        try
        {
            var encoded =
                ServerJson.Read<LxPlayerSaveCompressedResponse>(payload).PlayerDataEncoded
                ?? throw new InvalidDataException("The reply carries no data.");
            // From here payload is the unpacked text, so a failure in the second read returns that
            // text for the log, while an earlier failure returns the reply as received.
            payload = Encoding.UTF8.GetString(
                await LxEncodingUtils.GZipDecompress(LxEncodingUtils.DecodeBase64(encoded))
            );
            return (ServerJson.Read<LxPlayerSaveResponse>(payload), payload);
        }
        catch (Exception e)
        {
            Logger.LogError("Error extracting compressed player data: " + e.Message);
            return (null, payload);
        }
    }
}

/// <summary>Fetches the save of another account, by its access token.</summary>
public sealed class LxFetchPlayerDataByTokenRpc(VtLogger parentLogger, int retryCount)
    : LxFetchPlayerDataBase(RpcId.GetPlayerSaveByToken, parentLogger, retryCount)
{
    /// <summary>
    /// The token travels in the request; the call itself still uses the session that the service
    /// supplies.
    /// </summary>
    public Task<LxPlayerSaveResponse> SendRequest(string jwt, LxNakamaService service) =>
        FetchAsync(
            service,
            reduceTimeoutDuringLoading: false,
            async link => DecodeResponse(await link.GetPlayerSaveByTokenAsync(new(jwt)))
        );
}
