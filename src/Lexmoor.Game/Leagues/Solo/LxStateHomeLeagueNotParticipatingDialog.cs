/*
 * Opens the shared leagues info dialog with an invitation to the week's league. OnStart needs
 * cached league data and pops itself without it; otherwise it labels the button with the player's
 * next level and lets FillInvitation write the texts when the player's status allows joining. The
 * button answers through CloseDialog: Ok hands back a Payload asking for that level to be played,
 * and other known buttons hand back null.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Invites a player who is not in this week's league to win a level.</summary>
public sealed class LxStateHomeLeagueNotParticipatingDialog : LxStateDialogBase<LxHomeLeaguesInfoDialog>
{
    public readonly record struct Payload(bool SelectedLevelPlay);

    protected override UILayerableId DialogId => UILayerableId.LeaguesInfo;

    protected override void OnStart(VtState? previous)
    {
        if (App.LeaguesService?.CachedLeagueData is not { } league)
        {
            Logger.LogError("League data is unavailable for LxStateHomeLeagueNotParticipatingDialog.");
            PopModal();
            return;
        }
        // Both counts lie one below the level to play: 4 completed mastery levels give Level 5,
        // and an unlocked index of 0 on the main path gives Level 1.
        var level = App.MasteryLevels.IsRunning
            ? Player.MasteryLevels.CurrentContestNumCompletedLevels + 1
            : Player.MainPath.UnlockedLevelIndex + 1;
        // Set before FillInvitation, which reads this text back and passes it to Dialog.Fill as
        // the button's label.
        Dialog.ButtonLabel.Text = $"Level {level}";
        // A player already in the week's league has nothing to be invited to: the texts stay as they were.
        if (league.PlayerStatus is LxLeaguePlayerStatus.NotParticipating or LxLeaguePlayerStatus.EligibleToEnroll)
            FillInvitation(league);
        LxAnalytics.TrackLeaderboardPreJoinViewed();
        base.OnStart(previous);
    }

    private void FillInvitation(LxLeagueData league)
    {
        var config = App.Configs.GetLeaguesConfig();
        // Default past results mean no finished league, so the name falls back to the first
        // bucket's. With past results, a final rank below 1 gives no highlight line, while 3 is
        // written as an ordinal.
        var neverPlayed = league.PastResults == default;
        var name = config.GetLeagueName(neverPlayed ? LxLeagueBucketType.Bucket01 : league.LeaderboardData.BucketType);
        var highlight =
            neverPlayed ? "You have yet to play in a League Tournament!"
            : league.PastResults.FinalRank < 1 ? null
            : $"You placed {Utilities.FormatOrdinal(league.PastResults.FinalRank)} overall in your previous League Tournament!";
        Dialog.Fill(
            "League Tournament",
            $"{name} League",
            "Complete A Level To Join This Week's League Tournament!",
            Dialog.ButtonLabel.Text,
            highlight
        );
        Dialog.UpdateTrophy(LxLeagueBucketType.None);
    }

    protected override void OnStop(VtState? next)
    {
        LxAnalytics.TrackLeaderboardPreJoinClosed();
        base.OnStop(next);
    }

    protected override void OnButtonClick(ButtonType buttonType) =>
        CloseDialog(Known(buttonType) == ButtonType.Ok ? new Payload(true) : null);
}
