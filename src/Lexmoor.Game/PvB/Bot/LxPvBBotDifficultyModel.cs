namespace LexmoorSolitaire;

/// <summary>How strongly the bot plays in one level: it eases off while it leads and tries harder while it trails.</summary>
public sealed class LxPvBBotDifficultyModel
{
    private readonly LxBotConfig _botConfig;
    private readonly LxBotLevelSettings _settings;
    private int _difficultyIndex;
    private int _rubberbandingScoreDiffSum;
    private int _rubberbandingTurnsInWindow;

    public LxPvBBotDifficultyModel(LxBotConfig botConfig, LxBotLevelSettings botLevelSettings, VtLogger logger)
    {
        (_botConfig, _settings) = (botConfig, botLevelSettings);
        if (_settings.Difficulties.Count == 0)
            logger.Warn("The bot's level settings have no difficulty step; it plays its weakest words.");
        SetDifficultyIndexSafe(_settings.BaseBotDifficultyIndex);
    }

    public int TargetPointsPerLetter =>
        _settings.Difficulties.ElementAtOrDefault(_difficultyIndex)?.TargetPointsPerLetter ?? 0;

    /// <summary>Keeps the index within the settings' range and then within the list, which wins where they disagree.</summary>
    public void SetDifficultyIndexSafe(int index)
    {
        index =
            index < _settings.MinBotDifficultyIndex
                ? _settings.MinBotDifficultyIndex
                : Math.Min(index, _settings.MaxBotDifficultyIndex);
        _difficultyIndex = Math.Max(Math.Min(index, _settings.Difficulties.Count - 1), 0);
    }

    public void ResetRubberbandingWindow() => (_rubberbandingScoreDiffSum, _rubberbandingTurnsInWindow) = (0, 0);

    /// <summary>Notes the gap after a player's turn, and acts on the mean once the window is full or after a big word.</summary>
    public void AdjustDifficultyByScoreDifference(int playerScore, int botScore, int lastPlayerWordScore)
    {
        _rubberbandingScoreDiffSum += botScore - playerScore;
        _rubberbandingTurnsInWindow++;
        if (
            lastPlayerWordScore <= _botConfig.RubberbandingForceAdjustScoreThreshold
            && _rubberbandingTurnsInWindow < _botConfig.RubberbandingScoreWindowSize
        )
            return;

        ApplyAdjustmentFromScoreDifference(
            (int)MathF.Round((float)_rubberbandingScoreDiffSum / _rubberbandingTurnsInWindow)
        );
        ResetRubberbandingWindow();
    }

    /// <param name="scoreDiff">The bot's lead.</param>
    public void ApplyAdjustmentFromScoreDifference(int scoreDiff)
    {
        if (scoreDiff > _botConfig.RubberbandingScoreThreshold)
            SetDifficultyIndexSafe(_difficultyIndex - 1);
        else if (scoreDiff < -_botConfig.RubberbandingScoreThreshold)
            SetDifficultyIndexSafe(_difficultyIndex + 1);
    }

    public void AdjustDifficultyWhenDrawPileRefilled()
    {
        if (_botConfig.DecreaseDifficultyOnDrawPileRefill)
            SetDifficultyIndexSafe(_difficultyIndex - 1);
    }

    public void AdjustDifficultyByNumberOfPlayedTheLevel(int levelPlayedTimes)
    {
        if (levelPlayedTimes >= _botConfig.DecreaseDifficultyWhenLevelPlayedTimes)
            SetDifficultyIndexSafe(_difficultyIndex - 1);
    }
}
