namespace LexmoorSolitaire;

/// <summary>The player's team and its chat.</summary>
public sealed class LxTeamsService
{
    public int MyActiveTeamPoints => 0;

    public bool CheckMinReqForTeamLeagues() => false;

    public LxChatService ChatService { get; } = new();

    public (int TeamLevel, int TeamXP) GetMyTeamXpAndLevel() => (1, 0);

    public string? PlayerTeamId => null;
    public LxTeamMetadataModel? PlayerTeamMetadata => null;
    public static VtAppPrefInt LastKnownTeamCrest { get; } = VtAppPref.Int(-1, "LxTeamsService.LastKnownTeamCrest");
    public static VtAppPrefInt LastKnownTeamTier { get; } = VtAppPref.Int(-1, "LxTeamsService.LastKnownTeamTier");
    public LxTeamsSystem? Teams => null;

    public int GetTeamIcon() => 0;

    public int GetTeamsPipCountAsync() => 0;

    public Task LxRefreshAsync(bool force) => Task.CompletedTask;

    /// <summary>The players who ask to join the player's team.</summary>
    public IReadOnlyList<(string UserId, string Username)> PendingJoinRequests => [];

    public void ClearPendingTeam() { }
}

/// <summary>A message of the team's chat, or a player's request to join the team.</summary>
public sealed record LxChatMessage(string UserId, string Username, LxChatMessageType Type, string? Content);

/// <summary>The kinds of chat message.</summary>
public enum LxChatMessageType
{
    JoinRequest = 100,
}

/// <summary>What a team has achieved.</summary>
public sealed record LxTeamMetadataModel(int TeamLeaderboardTier, long TeamPointsWeekly = 0);

/// <summary>The teams' scene.</summary>
public sealed class LxTeamsView : VtView
{
    public LxTeamsView() => Kit.Layout(this, new Node());

    public Task FetchContent() => Task.CompletedTask;
}

/// <summary>The team's chat.</summary>
public sealed class LxChatService
{
    public Task AnnounceTeamMemberDemotionAsync(int role, string userName) => Task.CompletedTask;
}

/// <summary>The server's teams.</summary>
public sealed record LxTeamsSystem(object? Team);

/// <summary>What the teams screen shows.</summary>
public sealed class LxTeamsModel
{
    public TeamTab SelectedTeamTab { get; set; }
}

/// <summary>A team's crest.</summary>
public sealed class LxTeamCrestIcon : VtPanel
{
    public LxTeamCrestIcon() => Kit.Layout(this, new Node());

    public void Initialize(int crestId) { }
}

/// <summary>Enters the teams screen.</summary>
public sealed class LxStateTeamsEnter : IdleScreenState;

/// <summary>A tab of the teams screen.</summary>
public sealed class LxStateTeamsScreenTab : IdleScreenState;

/// <summary>The pages of the Teams tab.</summary>
public enum TeamTab
{
    MyTeam,
    Chat,
    Search,
    Join,
    Create,
}

/// <summary>Invites the player to join a team.</summary>
public sealed class LxStateHomeJoinTeamFtueDialog : IdleDialogState;
