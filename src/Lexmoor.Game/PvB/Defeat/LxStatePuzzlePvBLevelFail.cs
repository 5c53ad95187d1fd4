/*
 * On start the loss is tracked and DisplayFailDialog runs on its own: it shows the cross and a
 * toast, pauses, and then opens the modal dialog. The player's answer goes to Follow, which
 * removes the cross and moves on to a reset, the exit or the next turn. This state is left only
 * through Follow.
 */
namespace LexmoorSolitaire;

/// <summary>Marks a defeat by the bot, offers a second chance and acts on the answer.</summary>
public sealed class LxStatePuzzlePvBLevelFail : LxStatePuzzleGroup
{
    private const float ToastSecs = 1.5f;

    public override bool TickGameTimer => true;

    /// <summary>The words of comfort for a loss by so many points.</summary>
    public static string GameLoseToastText(int scoreGap) =>
        scoreGap switch
        {
            <= 25 => "So Close!",
            <= 100 => "Don't stop now!",
            _ => "You can do it!",
        };

    protected override void OnStart(VtState? previous)
    {
        LxAnalytics.TrackLoseAgainstBot(GameModel);
        DisplayFailDialog().Forget();
    }

    private void Follow(LxStatePuzzlePvBLevelFailDialog.ExitAction action)
    {
        // The next state is chosen before anything is animated, so an unknown action throws with
        // the view still untouched.
        VtState next = action switch
        {
            LxStatePuzzlePvBLevelFailDialog.ExitAction.Restart => Get<LxStatePuzzleReset>(),
            LxStatePuzzlePvBLevelFailDialog.ExitAction.Home => Get<LxStatePuzzleExit>(),
            LxStatePuzzlePvBLevelFailDialog.ExitAction.Continue => Get<LxStatePuzzlePvBTurnStart>(),
            _ => throw new ArgumentOutOfRangeException(nameof(action), $"Unknown payload action {action}"),
        };
        GameView.TopHUDPvB.CardsRemaining.PlayGameLoseXMarkOutroAnim();
        StartNextState(next);
    }

    private async Task DisplayFailDialog()
    {
        GameView.TopHUDPvB.CardsRemaining.PlayGameLoseXMarkIntroAnim();
        GameView.ToastTurnPvBPanel.ScoreAndTurnToastText.Text = GameLoseToastText(PvBMode.ScoreDeficit);
        GameView.ToastTurnPvBPanel.ShowGameLoseToast();
        // A false result from the pause ends the sequence here, with neither a dialog nor a next
        // state.
        if (!await Pause(ToastSecs, GameView.Lifetime))
            return;
        var answer = await PushModalAsync<
            LxStatePuzzlePvBLevelFailDialog,
            LxStatePuzzlePvBLevelFailDialog.ExitPayload
        >();
        Follow(answer.Action);
    }
}
