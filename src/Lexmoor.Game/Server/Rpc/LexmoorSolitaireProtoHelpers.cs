/*
 * Gives LxServerLink one typed method for each server function listed, so a caller never pairs an
 * RpcId with a request by hand. The methods neither parse the reply nor catch failures; both are
 * left to the caller.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Pairs each of the game's server functions with the request that it takes. Each returns the reply's text.</summary>
public static class LexmoorSolitaireProtoHelpers
{
    extension(LxServerLink link)
    {
        // Shares its request type with OverwritePlayerSaveAsync, so the compiler accepts either;
        // only the method name decides which function runs.
        public Task<string> StorePlayerSaveAsync(LxServerPlayerSave request) =>
            link.CallAsync(RpcId.StorePlayerSave, request);

        public Task<string> OverwritePlayerSaveAsync(LxServerPlayerSave request) =>
            link.CallAsync(RpcId.OverwritePlayerSave, request);

        // Sends no request, so nothing in the call names a player; only the link can tell whose
        // save is meant.
        public Task<string> GetPlayerSaveAsync() => link.CallAsync(RpcId.GetPlayerSave);

        public Task<string> GetPlayerSaveByTokenAsync(LxGetPlayerSaveByTokenRequest request) =>
            link.CallAsync(RpcId.GetPlayerSaveByToken, request);

        public Task<string> UpdatePlayerConfigDataAsync(LxServerRemoteConfig request) =>
            link.CallAsync(RpcId.UpdatePlayerConfigData, request);

        // Has a request type of its own, which keeps a plain save from being sent to the
        // compressed function.
        public Task<string> StorePlayerSaveCompressedAsync(LxServerPlayerSaveCompressed request) =>
            link.CallAsync(RpcId.StorePlayerSaveCompressed, request);

        public Task<string> GetPlayerSaveCompressedAsync() => link.CallAsync(RpcId.GetPlayerSaveCompressed);

        public Task<string> SaveSnapshotAsync(LxPlayerSnapshot request) => link.CallAsync(RpcId.SaveSnapshot, request);

        public Task<string> DeleteSnapshotsAsync(LxPlayerSnapshotDeleteRequest request) =>
            link.CallAsync(RpcId.DeleteSnapshots, request);

        public Task<string> ListSnapshotsAsync(LxPlayerSnapshotListRequest request) =>
            link.CallAsync(RpcId.ListSnapshots, request);

        public Task<string> RestoreSnapshotAsync(LxPlayerSnapshotRestoreRequest request) =>
            link.CallAsync(RpcId.RestoreSnapshot, request);
    }
}
