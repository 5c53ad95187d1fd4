namespace LexmoorPrototype;

public sealed partial class GameBoard
{
    private static readonly ParticleStyle CashInParticles = ParticleStyles.Sparkle with
    {
        Burst = 12,
        Size = (20, 44),
        Speed = (250, 650),
    };

    /// <summary>The bonus of the draw cards cashed in at a win, while it shows.</summary>
    public string CashInBonusText => _bonusCardEarnCount.Text;

    private void OnGameStateChanged(GameSimState state)
    {
        if (_gameSim is not { } sim)
            return;
        RefreshHud();
        // No more cards are offered once the level has ended.
        DrawMoreCards.Refresh();
        SubmitButton.Interactable = false;
        if (state == GameSimState.GameOverWin)
        {
            PlaySound(LxSoundId.LastWordMade);
            var cashedIn = AwardUnusedDrawCards(sim);
            if (sim.PostWinPopup)
            {
                LevelWon?.Invoke(sim);
                EndAfterCardsLand(sim, 1.5f + 0.12f * cashedIn, LxSoundId.GameWin).Forget();
            }
            else
                TransferToNextLevel(sim).Forget();
        }
        else if (state == GameSimState.GameOverFailure)
        {
            // A lost level hands over to its loss screen at once.
            PlaySound(LxSoundId.GameOver);
            EndAfterCardsLand(sim, 0, LxSoundId.None).Forget();
        }
    }

    // The wait is not broken off: a level restarted or left meanwhile still ends, so that its win is handed over and
    // its pending rewards reach the counters. Only the goals are not redrawn over another level.
    private async Task EndAfterCardsLand(GameSim sim, float seconds, LxSoundId sound)
    {
        await new Seconds(seconds);
        if (IsDestroyed)
            return;
        if (sound != LxSoundId.None)
            PlaySound(sound);
        if (sim.PlayerWon)
            LxAudioLocator.Music.PlayMusicTrack(LxMusicId.MusicWin);
        if (sim == _gameSim)
            foreach (var goal in sim.Goals.Goals)
                GoalsUI.UpdateGoalUI(
                    goal.GoalPoints,
                    goal.GoalType,
                    sim.State == GameSimState.GameOverWin,
                    force: true
                );
        LevelEnded?.Invoke(sim);
    }

    /// <summary>
    /// Without the reward screens a win leads straight on: once the cards have reached the goals and no tutorial step
    /// is up, the level is recorded and the next one starts, or after the last level the main menu. Once under way the
    /// wait is not broken off: a level restarted meanwhile is still recorded as won, but the board stays on the
    /// restart the player asked, and paid a heart, for.
    /// </summary>
    private async Task TransferToNextLevel(GameSim sim)
    {
        var tutorial = _levelManager?.Engine?.TutorialManager;
        await VtWait.Until(() =>
            sim != _gameSim || (!GoalsUI.WaitingOnGoalCardsToArrive && tutorial?.TutorialRunning != true)
        );
        if (sim != _gameSim || IsDestroyed || _playerProgress is not { } persist || _levelManager is not { } levels)
            return;
        await new Seconds(2.6f);
        var level = sim.CurrentLevelNumber;
        if (level <= persist.MainPath.UnlockedLevelIndex)
            persist.MainPath.CompleteLevel(
                level,
                sim.GetStarsEarnedForScore(sim.CurrentLevelScore),
                sim.GetCoinsEarned(),
                new LxMetaRewardsModel(NoMetaRewards.Instance, 0, BrillianceSource.Puzzle),
                0,
                sim.Goals.SecondaryGoalMet(),
                brillianceEligibleForLeagues: false,
                starsArePending: false,
                coinsArePending: false
            );
        if (sim != _gameSim || IsDestroyed)
            return;
        // Past the last level there is no next one to play.
        if (level + 1 >= levels.NumLevels)
        {
            _uiManager?.Transition(TransitionCode.MainMenu, null);
            return;
        }
        levels.PlayLevel(level + 1);
        PlaySound(LxSoundId.LevelStart);
    }

    // The draw cards never turned over, from the last to the first. Without scoring they are worth no points, so none
    // fly to a hidden score bar under a bonus that is not given.
    private IEnumerable<GameSimCard> CashInCards(GameSim sim) =>
        sim.ScoreEnabled ? sim.Cards.Where(card => card.CanCashOutDrawPileCard).Reverse() : [];

    /// <summary>
    /// Sends the draw cards left at a win to the score bar, one after another; each adds its five points to the bar
    /// as it lands, and the running bonus shows beside it.
    /// </summary>
    /// <returns>How many cards fly.</returns>
    private int AwardUnusedDrawCards(GameSim sim)
    {
        var cards = CashInCards(sim).Where(_tiles.ContainsKey).ToList();
        var count = cards.Count;
        if (count == 0)
            return 0;
        var score = sim.CurrentLevelScore;
        var landed = 0;
        _bonusCardEarnCount.Node.KillTweens();
        _bonusCardEarnCount.Node.AnchoredPosition = BonusCardHome;
        _bonusCardEarnCount.Node.GetOrAdd<Group>().Alpha = 1;
        // The label punches once as the cards set off, before it shows any points.
        _bonusCardEarnCount.Node.PunchScale(0.3f, 0.25f);
        for (var i = 0; i < count; i++)
        {
            var tile = _tiles[cards[i]];
            _tiles.Remove(cards[i]);
            var shown = score - GameSim.PointsForUnusedDrawCard * (count - 1 - i);
            tile.CashInUnusedDrawCard(
                    ScoreProgressBar.Node,
                    0.2f + 0.1f * i + 0.05f * i,
                    () =>
                    {
                        PlaySound(LxSoundId.DrawPileCardLandAtScoreBar);
                        Motion.Burst(ScoreProgressBar.Node, CashInParticles with { Sprite = CardBack }, 0.1f).Play();
                        ScoreProgressBar.UpdateScore(
                            shown,
                            sim.GetStarsEarnedForScore,
                            animate: true,
                            progress => GoalsUI.UpdateGoalUI(progress, GoalItemType.Points, sim.PlayerWon, false)
                        );
                        landed++;
                        _bonusCardEarnCount.Text = $"+{GameSim.PointsForUnusedDrawCard * landed}";
                        if (landed == count)
                            RiseAndFade(_bonusCardEarnCount.Node).Forget();
                    }
                )
                .Forget();
        }
        return count;
    }

    private async Task RiseAndFade(Node label)
    {
        await new Seconds(0.4f);
        if (IsDestroyed)
            return;
        _ = label.TweenAlpha(0, 0.8f);
        await label.TweenAnchoredPosition(BonusCardHome + new Vector2(0, 70), 0.8f).SetEase(Ease.OutQuad);
    }
}
