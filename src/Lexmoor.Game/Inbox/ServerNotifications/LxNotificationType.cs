namespace LexmoorSolitaire;

/// <summary>The codes of the game server's notifications: its own are 0 and below, the game's from 101.</summary>
public enum LxNotificationType
{
    NakamaReserved = 0,
    MessageReceived = -1,
    UserWantsToAddFriend = -2,
    UserAcceptedInvite = -3,
    AcceptedToGroup = -4,
    UserWantsToJoinGroup = -5,
    FriendHasJoinedGame = -6,
    FinalNotificationsToSocketClosed = -7,
    Banned = -8,
    InboxItem = 101,
    TeamRewards = 102,
    InboxMessage = 103,
    TeamInvite = 104,
}
