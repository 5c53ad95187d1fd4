using System.Text.Json;

namespace LexmoorSolitaire;

/// <summary>
/// The game's functions on the server that no feature names in its own folder (<see cref="LxServerFunction.Named"/>, as
/// the teams do). Their wire ids are made of these names, so none may be renamed.
/// </summary>
public enum RpcId
{
    Unspecified,
    StorePlayerSave,
    OverwritePlayerSave,
    GetPlayerSave,
    GetPlayerSaveByToken,
    CreateNotification,
    CreateAnnouncement,
    UpdateAnnouncement,
    DeleteAnnouncement,
    GetAllAnnouncements,
    GetAnnouncementsForUser,
    UpdatePlayerConfigData,
    CustomEventLeaderboardRoll,
    CustomEventLeaderboardUnenroll,
    CustomTeamEventLeaderboardRoll,
    CustomUpdateTeamEventLeaderboard,
    StorePlayerSaveCompressed,
    GetPlayerSaveCompressed,
    SaveSnapshot,
    DeleteSnapshots,
    ListSnapshots,
    RestoreSnapshot,
    MarkNotifications = 30,
    BatchCreateNotifications,
}
