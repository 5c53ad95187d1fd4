namespace LexmoorSolitaire;

/// <summary>The kinds of chat message: the server's channel codes 0 to 9, and the game's own from 100.</summary>
public enum LxChatMessageType
{
    ChatMessage = 0,
    ChatUpdate = 1,
    ChatRemove = 2,
    JoinedGroup = 3,
    AddedToGroup = 4,
    LeftGroup = 5,
    KickedFromGroup = 6,
    PromotedInGroup = 7,
    BannedInGroup = 8,
    DemotedInGroup = 9,
    JoinRequest = 100,
    JoinRequestAccepted = 101,
    JoinRequestRejected = 102,
    TeamNameChanged = 103,
    TeamLeveledUp = 104,
    TeamPromotedAtEndOfLeague = 105,
    TeamNotPromotedAtEndOfLeague = 106,
    TeamTopPlayerAtEndOfLeague = 107,
    TeamLeadershipChangedTransfer = 108,
    TeamLeadershipChangedLeave = 109,
    TeamLeadershipChangedInactivity = 110,
    TeamChestReadyToOpen = 111,
    TeamMemberPromoted = 112,
    TeamMemberDemoted = 113,
}
