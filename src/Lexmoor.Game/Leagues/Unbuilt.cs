namespace LexmoorSolitaire;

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

/// <summary>A team league's crest.</summary>
public sealed class LxTeamLeaguesCrestIcon : VtPanel
{
    public LxTeamLeaguesCrestIcon() => Kit.Layout(this, new Node());

    public void UpdateCrest(int tier) { }
}

/// <summary>How the player's team ended its tournament.</summary>
public sealed class LxStateHomeTeamLeagueFinishedDialog : IdleDialogState;
