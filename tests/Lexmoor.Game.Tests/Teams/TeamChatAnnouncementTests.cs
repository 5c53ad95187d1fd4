namespace LexmoorSolitaire.Tests;

/// <summary>What the game itself writes in the team chat, on a real server.</summary>
public sealed class TeamChatAnnouncementTests : ServerTest
{
    [Theory]
    [InlineData(2, 2, 0)]
    [InlineData(2, 3, 1)]
    // Each line tells of one new member slot, so a climb of two levels writes two.
    [InlineData(2, 4, 2)]
    public void ALeaguesEndWritesALevelUpLineForEveryLevelTheTeamGained(int oldLevel, int newLevel, int lines)
    {
        FoundTeam("Herons");
        var teams = App.TeamsService!;
        Await(teams.LxRefreshAsync(true));
        var chat = teams.ChatService;
        Assert.Equal(LxChatService.ChatConnectionState.Connected, Await(chat.ConnectToChatAsync()));
        var league = new LxTeamLeagueConfig { Buckets = [new() { Name = "Wood", GlyphName = "Wood" }] };

        Await(
            chat.AnnounceTeamLeaderboardEventInfoAsync(
                new Lexmoor.Services.EventLeaderboard(),
                new LxTeamRewardNotification
                {
                    TeamRank = 2,
                    OldLevel = oldLevel,
                    NewLevel = newLevel,
                },
                league
            )
        );
        // A line of the player's own, written after them, comes back after them.
        Assert.True(Await(chat.WriteChatMessageAsync(new LxChatMessage("done"))));
        RunInRealTimeUntil(() => chat.ChatMessages.Any(m => m.Content?.Message == "done"));
        Host.Step();

        var levelUps = chat.ChatMessages.Where(m => m.MessageType == LxChatMessageType.TeamLeveledUp).ToList();
        Assert.Equal(lines, levelUps.Count);
        Assert.All(levelUps, m => Assert.Equal(["Herons"], m.Content!.MessageParams!));
    }

    [Fact]
    public void ALineOnItsWayWhenThePlayerLeavesTheChatArrivesBeforeTheLeave_AndAJoinRightAfterWaitsForIt()
    {
        FoundTeam("Egrets");
        var teams = App.TeamsService!;
        Await(teams.LxRefreshAsync(true));
        var chat = teams.ChatService;

        // The requests race each other on the wire; a few rounds make a lost race all but certain without the order.
        for (var round = 0; round < 8; round++)
        {
            Assert.Equal(LxChatService.ChatConnectionState.Connected, Await(chat.ConnectToChatAsync()));
            var write = chat.WriteChatMessageAsync(new LxChatMessage("line " + round));
            var leave = chat.DisconnectFromChatAsync();
            var rejoin = chat.ConnectToChatAsync();
            Assert.True(Await(write));
            Await(leave);
            Assert.Equal(LxChatService.ChatConnectionState.Connected, Await(rejoin));
            // Had the leave come after the join, the server would refuse this line.
            Assert.True(Await(chat.WriteChatMessageAsync(new LxChatMessage("again " + round))));
            Await(chat.DisconnectFromChatAsync());
        }
        Assert.DoesNotContain(Errors, line => line.Contains("chat", StringComparison.OrdinalIgnoreCase));
    }
}
