using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Says that last week's league has ended and that its results are ready.</summary>
public sealed class LxStateHomeLeagueFinishedDialog : LxStateDialogBase<LxHomeLeaguesInfoDialog>
{
    public sealed record Payload(bool ContinueLeagues);

    protected override UILayerableId DialogId => UILayerableId.LeaguesInfo;

    /// <summary>The cached league when a past week's results wait to be seen: the league holds them, they are recent,
    /// and they were not shown yet.</summary>
    public static LxLeagueData? ResultsToShow()
    {
        var metagame = Player.Metagame;
        if (
            App.LeaguesService is not { CachedLeagueData: { } league } leagues
            || league.PlayerStatus is not (LxLeaguePlayerStatus.RewardsPending or LxLeaguePlayerStatus.NotParticipating)
            || metagame.AreLeagueResultsOutdated(
                leagues.GetServerTimeUtcCached(),
                App.Configs.GetLeaguesConfig().IgnoreResultsAfterDays
            )
            || metagame.WereLeagueResultsShown
        )
            return null;
        return league;
    }

    protected override void OnStart(VtState? previous)
    {
        if (ResultsToShow() is not { } league)
        {
            StateMachine.SetPayload(new Payload(false));
            PopModal();
            return;
        }
        var name = App.Configs.GetLeaguesConfig().GetLeagueName(league.PastResults.BucketType);
        Dialog.Fill("League Ended", $"{name} League Ended", "Check out your results and see how you did!", "Let's Go!");
        Dialog.UpdateTrophy(LxLeagueBucketType.None);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (Known(buttonType) == ButtonType.Ok)
            CloseDialog(new Payload(true), animate: false);
        else
            CloseDialog(new Payload(false));
    }
}
