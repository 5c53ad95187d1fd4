namespace LexmoorSolitaire;

/// <summary>The change of rank to be shown.</summary>
public sealed record LxLeagueRankAnimationPayload(int OldRank, int NewRank, bool PlayAsModal, bool SkipBrilliance);

/// <summary>Shows a climb in the league after a win.</summary>
public sealed class LxStatePuzzleLeagueDialog : VtState
{
    protected override void OnStart(VtState? previous) => StartNextState<LxStatePuzzleExit>();
}

/// <summary>The trophies of the solo leagues.</summary>
public static class LxLeagueTrophySpriteReference
{
    public static Sprite GetTrophySpriteForBucket(LxLeagueBucketType bucket) => Art.LeagueWood;
}

/// <summary>The trophy that shows how the league stands.</summary>
public sealed class LxHomeLeaderboardWidget : VtPanel
{
    public LxHomeLeaderboardWidget() => Kit.Layout(this, Kit.Icon(Art.Trophy, 104));

    public void ShowHighlight(bool show) { }

    public void SetVisualsToNoTournament() { }

    public void ShowOffline(bool offline, bool isCompetitionsTabActive) { }

    public void UpdateFromModel(
        LxLeagueData leagueData,
        DateTime currentTime,
        DateTime leagueFinishTime,
        bool leagueResultsAvailable,
        bool ignorePreviousResults,
        bool isCompetitionsTabActive
    ) { }
}

/// <summary>The button of the team league.</summary>
public sealed class LxTeamLeagueButtonPanel
{
    public void SetVisualsToNoTournament() { }

    public void ShowOffline(bool offline) { }

    public void UpdateFromModel(
        LxLeagueData leagueData,
        bool leagueResultsAvailable,
        DateTime leagueFinishTime,
        bool ignorePreviousResults,
        int bigCoinReward
    ) { }
}

/// <summary>The competitions tab.</summary>
public sealed class LxHomeCompetitionsPanel : VtPanel
{
    public LxHomeCompetitionsPanel() => Kit.Layout(this, new Node());

    public LxHomeLeaderboardWidget SoloTournamentWidget { get; } = new();
    public LxTeamLeagueButtonPanel TeamTournamentButton { get; } = new();

    public void DisplaySoloJoinTooLate(bool tooLate) { }
}

/// <summary>The leaderboard tab.</summary>
public sealed class LxHomeLeaderboardPanel : VtPanel
{
    public LxHomeLeaderboardPanel() => Kit.Layout(this, new Node());
}

/// <summary>A team league's crest.</summary>
public sealed class LxTeamLeaguesCrestIcon : VtPanel
{
    public LxTeamLeaguesCrestIcon() => Kit.Layout(this, new Node());

    public void UpdateCrest(int tier) { }
}

/// <summary>Shows the competitions tab.</summary>
public sealed class LxStateHomeCompetitionsTab : IdleScreenState;

/// <summary>The results of a league.</summary>
public sealed class LxStateLeagueResults : IdleDialogState
{
    public sealed record ShowLeagueResultsPayload(bool LoadLeagueData);
}

/// <summary>Says that a league is over.</summary>
public sealed class LxStateHomeLeagueFinishedDialog : IdleDialogState
{
    public sealed record Payload(bool ContinueLeagues);
}
