/*
 * Gives the save fetches their shared path: a subclass passes FetchAsync a function that sends and
 * decodes one request. SendRequestAsync runs it with a session, an optional deadline is set per
 * attempt, and an empty save becomes "not found". WithVerdict then replaces a missing reply or
 * verdict with an internal error.
 */
namespace LexmoorSolitaire;

/// <summary>Fetches a save. There is always a verdict, and an empty save reads as "not found".</summary>
public abstract class LxFetchPlayerDataBase(RpcId id, VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxPlayerSaveResponse>(id, parentLogger, retryCount)
{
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
                    // The deadline's token replaces the link's own, and no caller token is lost
                    // because FetchAsync passes none to SendRequestAsync.
                    using var deadline = reduceTimeoutDuringLoading ? await CreateLoadingDeadline(service) : null;
                    return HandleEmptyDataResponse(await send(link with { Canceller = deadline?.Token ?? default }));
                }
            )
        );

    private static async Task<CancellationTokenSource> CreateLoadingDeadline(LxNakamaService service)
    {
        var config = await service.Configs.GetNakamaConfigAsync();
        return new(TimeSpan.FromSeconds(config.FetchPlayerSaveDuringLoadingTimeoutSeconds), Time.Provider);
    }

    /// <summary>
    /// Succeeded is false for a null reply, so PlayerData is read only when a reply exists.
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
