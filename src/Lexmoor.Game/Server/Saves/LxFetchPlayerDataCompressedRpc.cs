/*
 * Fetches the save as Base64 of GZip and unpacks it to the same reply type as the plain fetch, so
 * FetchAsync treats both alike.
 */
using System.Text;
using Lexmoor.Services;

namespace LexmoorSolitaire;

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

    private async Task<(LxPlayerSaveResponse?, string?)> Extract(string payload)
    {
        try
        {
            // Missing data is thrown so that it takes the same path as bad Base64, bad GZip or bad
            // JSON: logged below, then returned as null.
            var encoded =
                ServerJson.Read<LxPlayerSaveCompressedResponse>(payload).PlayerDataEncoded
                ?? throw new InvalidDataException("The reply carries no data.");
            payload = Encoding.UTF8.GetString(
                await LxEncodingUtils.GZipDecompress(LxEncodingUtils.DecodeBase64(encoded))
            );
            return (ServerJson.Read<LxPlayerSaveResponse>(payload), payload);
        }
        catch (Exception e)
        {
            Logger.LogError("Error extracting compressed player data: " + e.Message);
            // Null makes the base class log an invalid response, and WithVerdict gives the caller
            // an internal error.
            return (null, payload);
        }
    }
}
