/*
 * Lets a friend write in the team chat while the player's connection is closed, then checks that
 * the chat lists each line once and in order after joining again. One test tells the chat of the
 * closing and reconnects it by hand; the other closes the sockets at the server and leaves the
 * recovery to the game. JoinATeamWithAFriend prepares both, and Lines gives the texts to compare.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>The team chat on a real server, across a closed socket.</summary>
public sealed class TeamChatCatchUpTests : ServerTest
{
    [Fact]
    public void ALineWrittenWhileTheSocketWasClosedIsListedOnceInOrderWhenTheChatJoinsAgain()
    {
        var (chat, FriendWrites) = JoinATeamWithAFriend("Owls");
        // Joining may already have counted messages, so the final count is measured from here:
        // before, mine and after add three.
        var unreadAtStart = chat.UnreadMessageCount;

        FriendWrites("before");
        Assert.True(Await(chat.WriteChatMessageAsync(new LxChatMessage("mine"))));
        RunInRealTimeUntil(() => Lines(chat).Contains("mine") && Lines(chat).Contains("before"));

        // Only the chat is told of a closed socket, and it must read as disconnected at once,
        // before the friend's next line.
        chat.OnSocketClosed();
        Assert.Equal(LxChatService.ChatConnectionState.Disconnected, chat.ConnectionState);
        FriendWrites("while away");
        Assert.Equal(LxChatService.ChatConnectionState.Connected, Await(chat.ConnectToChatAsync()));
        FriendWrites("after");
        RunInRealTimeUntil(() => Lines(chat).Contains("while away") && Lines(chat).Contains("after"));
        Host.Step();

        // Comparison starts at the first test line, leaving out anything listed earlier; a line
        // listed twice would break the match.
        Assert.Equal(["before", "mine", "while away", "after"], Lines(chat).Skip(Lines(chat).IndexOf("before")));
        // Every line heard counts, the player's own included; the one listed by the catch-up was never heard.
        Assert.Equal(unreadAtStart + 3, chat.UnreadMessageCount);
    }

    [Fact]
    public void ASocketThatTheServerClosesIsOpenedAgain_AndTheChatJoinsAndListsByItself()
    {
        var (chat, FriendWrites) = JoinATeamWithAFriend("Larks");
        var reopened = 0;
        Server.SocketReopened += () => reopened++;

        Backend.CloseSockets("Messages may have been missed.");
        FriendWrites("as it closed");
        // A reopened socket isn't enough, since the chat has to join again on it before it can
        // hear "after".
        RunInRealTimeUntil(() => reopened == 1 && chat.ConnectionState == LxChatService.ChatConnectionState.Connected);
        FriendWrites("after");
        RunInRealTimeUntil(() => Lines(chat).Contains("after") && Lines(chat).Contains("as it closed"));
        Host.Step();

        Assert.Equal(["as it closed", "after"], Lines(chat));
    }

    /// <summary>
    /// The player creates a team that a second player joins, and the game's chat connects; answers the chat and a way for
    /// the friend to write a line in it.
    /// </summary>
    private (LxChatService Chat, Action<string> FriendWrites) JoinATeamWithAFriend(string teamName)
    {
        var team = FoundTeam(teamName);
        var friend = Stranger();
        var friendServer = new ServerSystem(friend.Client, () => Task.FromResult<ServerSession?>(friend.Session));
        Await(friendServer.RefreshAsync());
        Await(new TeamsSystem(friendServer).JoinAsync(team.Id));
        var channel = Await(friend.Client.JoinChatAsync(friend.Session, team.Id)).ChannelId;
        var teams = App.TeamsService!;
        // The refresh comes after the friend has joined and before the chat connects, so the
        // service knows its team by then.
        Await(teams.LxRefreshAsync(true));
        var chat = teams.ChatService;
        Assert.Equal(LxChatService.ChatConnectionState.Connected, Await(chat.ConnectToChatAsync()));
        // The text goes into the JSON unescaped, so callers must keep quotes and backslashes out
        // of it. Each write is awaited, which fixes the order of the friend's lines.
        return (
            chat,
            text =>
                Await(
                    friend.Client.WriteChatMessageAsync(
                        friend.Session,
                        channel,
                        $$"""{"message":"{{text}}","messageType":0}"""
                    )
                )
        );
    }

    /// <summary>
    /// Keeps only what players wrote, since the game's own announcements share the list; a message
    /// without content counts as an empty line.
    /// </summary>
    private static List<string> Lines(LxChatService chat) =>
        [
            .. chat
                .ChatMessages.Where(message => message.MessageType == LxChatMessageType.ChatMessage)
                .Select(message => message.Content?.Message ?? ""),
        ];
}
