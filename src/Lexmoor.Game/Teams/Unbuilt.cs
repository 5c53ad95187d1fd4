namespace LexmoorSolitaire;

/// <summary>The teams' scene.</summary>
public sealed class LxTeamsView : VtView
{
    public LxTeamsView() => Kit.Layout(this, new Node());

    public Task FetchContent() => Task.CompletedTask;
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

/// <summary>Invites the player to join a team.</summary>
public sealed class LxStateHomeJoinTeamFtueDialog : IdleDialogState;
