namespace LexmoorSolitaire;

/// <summary>Celebrates a win over the bot, first on the player's side of the top bar.</summary>
public sealed class LxStatePuzzlePvBLevelComplete : LxStatePuzzleLevelComplete
{
    private const float WinFxSecs = 0.5f;

    protected override async Task PlayPraise()
    {
        GameView.ToastScorePanel.HideScoreToast();
        GameView.TopHUDPvB.ShowPlayerWinFx();
        await new Seconds(WinFxSecs);
        await base.PlayPraise();
    }

    protected override void ExitToVictoryDialog() => StartNextState<LxStatePuzzlePvBVictoryDialog>();

    /// <summary>The special word with which the level was won.</summary>
    public sealed record Payload(bool LostWord, bool DailyWord, string LastWord);
}
