using System.Text.Json;

namespace LexmoorSolitaire;

/// <summary>
/// The app's own functions on the server: the save, its snapshots and the player's config data. A feature names its
/// functions in its own folder (<see cref="LxServerFunction.Named"/>). Their wire ids are made of these names, so none
/// may be renamed.
/// </summary>
public enum RpcId
{
    Unspecified,
    StorePlayerSave,
    OverwritePlayerSave,
    GetPlayerSave,
    GetPlayerSaveByToken,
    UpdatePlayerConfigData,
    StorePlayerSaveCompressed,
    GetPlayerSaveCompressed,
    SaveSnapshot,
    DeleteSnapshots,
    ListSnapshots,
    RestoreSnapshot,
}
