using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>The victory over a bot, which counts up both scores and adds the bot's bonus to the brilliance.</summary>
public sealed class LxStatePuzzlePvBVictoryDialog : LxStatePuzzleVictoryBase<LxPuzzlePvBVictoryDialog>
{
    protected override void OnStart(VtState? previous)
    {
        // The regular bar under the duel's own counts nothing in a duel.
        GameView.TopHUD.Progress.UpdateScore(0, starsForScore: null, animate: false);
        base.OnStart(previous);
    }

    protected override bool TeamPointsTotalWithBadge => true;

    protected override void OnShowing() => Dialog.SignalScoreTextRollUpOpponent = ScoreTextRollUpOpponent;

    protected override void BrillianceTextRollUp()
    {
        base.BrillianceTextRollUp();
        AddBonusBrilliance(SkipToken).Forget();
    }

    private void ScoreTextRollUpOpponent()
    {
        if (LxGameFeature.Scoring.IsEnabled())
            Dialog.ScoreTextRollupOpponent(PvBMode.CalculateBotScore());
    }

    private async Task AddBonusBrilliance(CancellationToken ct)
    {
        var (dialog, brilliance) = (Dialog, Brilliance);
        if (!await Pause(dialog.BrillianceRollUpAnimation.Duration, ct))
            dialog.BrillianceRollUpAnimation.EndAnimation();
        else if (brilliance.BonusAmount > 0)
            await dialog.AddBrillianceAsync(dialog.BonusBrillianceDooberController, brilliance.Total, ct);
    }
}
