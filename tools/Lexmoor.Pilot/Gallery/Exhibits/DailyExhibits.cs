/*
 * Fills the daily features' dialogs and widgets: login bonus, gifts, prize wheel, challenges and
 * daily word. Where a dialog has several looks, one helper takes the differing values as
 * parameters and derives the state of each panel by comparing its index with a count. The login
 * bonus and the wheel take their rewards from the app's configs, so those figures follow the
 * config, while timers, streaks and the word are literals. Tasks is shared by the two challenge
 * dialogs, which draw the same cards, one of them with animation.
 */
using LexmoorSolitaire;
using static LexmoorSolitaire.LxDailyLoginBonusPanel;

namespace Lexmoor.Pilot;

internal sealed class DailyExhibits : IExhibitSet
{
    /// <summary>
    /// The login variants are named for the highlighted day, which is one more than the streak: a
    /// streak of 3 highlights Day4 and a streak of 6 Day7.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            LoginBonus(streak: 3, "Day4"),
            LoginBonus(streak: 6, "Day7"),
            Exhibit.Layer<LxDailyRVDialog>(
                UILayerableId.DailyRVDialog,
                dialog => Gifts(dialog, viewed: 1, due: true, perk: 0.25f),
                "Due"
            ),
            Exhibit.Layer<LxDailyRVDialog>(
                UILayerableId.DailyRVDialog,
                dialog => Gifts(dialog, viewed: 3, due: false),
                "Taken"
            ),
            Wheel(super: false),
            Wheel(super: true),
            Exhibit.Layer<LxClaimRewardDialog>(
                UILayerableId.PrizeWheelRewardDialog,
                dialog => dialog.ShowReward(CurrencyRewardType.Coins, 60)
            ),
            Exhibit.Layer<LxDailyChallengesDialog>(Challenges),
            Exhibit.Layer<LxDailyChallengesHelpDialog>(_ => { }),
            Exhibit.Layer<LxClaimDailyChallengeRewardChestDialog>(ChallengeChest),
            Exhibit.Layer<LxPuzzleDailyChallengesProgressDialog>(ChallengesProgress),
            Exhibit.Layer<LxDailyWordDialog>(dialog => DailyWord(dialog, found: true), "Claim"),
            Exhibit.Layer<LxDailyWordDialog>(dialog => DailyWord(dialog, found: false), "Play"),
            Exhibit.Layer<LxDailyWordHelpDialog>(_ => { }),
            Exhibit.View(
                "DailyWordWidget",
                () => new LxDailyWordWidget(),
                widget =>
                {
                    widget.Caption.Text = "9h 41m";
                    widget.ShowPip(true);
                    widget.ShowFoundOverlay(true);
                }
            ),
            Exhibit.View("DailyGiftWidget", () => new LxDailyGiftWidget()),
            Exhibit.View(
                "DailyWordProgressBar",
                () => new LxDailyWordDialog.LxDailyWordProgressBar(markers: 7),
                bar => bar.SetProgress(3)
            ),
            Exhibit.View(
                "DailyChallengesWidget",
                () => new LxHomeDailyChallengesWidget(),
                widget => widget.TimerText.Text = "5h 12m"
            ),
        ];

    /// <summary>
    /// One task is finished at 3 of 3 and two are under way at 2 of 5 and 7 of 20, so both card
    /// states appear. The state is given separately from the counts, so keep them in agreement. A
    /// fourth task would need a fourth container in both challenge dialogs.
    /// </summary>
    private static readonly LxDailyTaskViewData[] Tasks =
    [
        new(
            LxDailyTask.CompleteLevels,
            "a",
            1,
            LxDailyChallengeDifficulty.Easy,
            "Win 3 levels",
            LxDailyTaskState.Completed,
            3,
            3,
            0,
            1
        ),
        new(
            LxDailyTask.WordLength,
            "b",
            2,
            LxDailyChallengeDifficulty.Hard,
            "Spell 5 words of 6 letters",
            LxDailyTaskState.Active,
            2,
            5,
            1,
            1
        ),
        new(
            LxDailyTask.TimePlayingGame,
            "c",
            3,
            LxDailyChallengeDifficulty.Extreme,
            "Play for 20 minutes",
            LxDailyTaskState.Active,
            7,
            20,
            0,
            1
        ),
    ];

    private static void Challenges(LxDailyChallengesDialog dialog)
    {
        // The puzzle panel is made here and added to the dialog's container before its pieces are
        // set.
        var panel = new LxDailyChallengePuzzlePanel(Sprite.Load("bundles/posters/poster_03"));
        dialog.PuzzleContainer.AddChild(panel.Node);
        // One number per piece, twelve in all: 2 shows the complete grid (four pieces), 1 shows
        // the progress text (three pieces) and 0 shows neither (five pieces). The panel must have
        // at least twelve labels and grids.
        int[] states = [2, 2, 2, 1, 2, 1, 0, 0, 1, 0, 0, 0];
        foreach (var (index, state) in states.Index())
        {
            // The controller counts pieces from 1 while the label and grid arrays count from 0, so
            // the state at index 3 goes to piece 4.
            panel.PuzzleController.UpdatePieceState(index + 1, state);
            // The label's parent is switched, not the label, so whatever surrounds the text goes
            // with it.
            panel.PuzzleProgressText[index].Node.Parent!.SetActive(state == 1);
            panel.PuzzleProgressText[index].Text = "3/6";
            panel.CompleteGrids[index].SetActive(state == 2);
        }
        // Called once, after the loop has given the pieces their states.
        panel.PuzzleController.SetMaterialSettings();
        dialog.PuzzleTimer.Text = "Ends in: 12d 4h";
        dialog.TaskTimer.Text = "Refreshes in: 5h 12m";
        foreach (var (index, task) in Tasks.Index())
        {
            // A card is put in its container first and initialized afterwards; ChallengesProgress
            // keeps the same order.
            var card = new LxDailyChallengeTaskView();
            dialog.TaskContainers[index].AddChild(card.Node);
            card.Initialize(task);
        }
    }

    /// <summary>
    /// Shows the dialog with the word either found and ready to claim or still to be played. The
    /// found flag drives the indicator, the shine, the button text and how many streak rewards are
    /// marked as claimed.
    /// </summary>
    private static void DailyWord(LxDailyWordDialog dialog, bool found)
    {
        const string word = "LANTERN";
        // Goes through the tiles, not the letters: LANTERN fills tiles 0 to 6, and any further
        // tile is hidden and emptied. A word longer than the row would lose its end.
        foreach (var (index, tile) in dialog.DailyWordLetterTiles.Index())
        {
            tile.Node.SetActive(index < word.Length);
            tile.LetterLabel.Text = index < word.Length ? word[index..(index + 1)] : "";
        }
        dialog.DefinitionLabel.Text = "A lamp with a case of glass or horn that shields its flame from the wind.";
        dialog.DailyWordFoundIndicator.SetActive(found);
        dialog.DailyWordClaimedIndicator.SetActive(false);
        dialog.ClaimButtonShine.SetActive(found);
        // The streak of 3 is repeated in the streak icons and the progress slider below, so change
        // the three together.
        dialog.RunningStreakLabel.Text = "3";
        dialog.TimeRemainingLabel.Text = "9h 41m";
        foreach (var (index, image) in dialog.StreakRewards.Index())
        {
            // Of the first six rewards, index 3 is a Randomizer and the others are ShowBestWord.
            // From index 6 on it is a chest, which also has no "x1" beside it.
            image.Sprite =
                index < 6
                    ? LxDailyWordDialog.SpriteOf(
                        index == 3 ? CurrencyRewardType.Randomizer : CurrencyRewardType.ShowBestWord
                    )
                    : Art.Chest;
            dialog.StreakRewardLabels[index].Text = index < 6 ? "x1" : "";
            dialog.StreakIcons[index].SetActive(index < 3);
            // With the word found, today already counts towards the streak but its reward is still
            // waiting, so 2 of 3 are claimed. With the word not found, the 3 are from earlier days
            // and all claimed.
            dialog.StreakRewardClaimedIcons[index].SetActive(index < (found ? 2 : 3));
        }
        dialog.ProgressSlider.SetWithoutNotify(3);
        dialog.PlayButtonLabel.Text = found ? "Claim" : "Play";
    }

    private static void ChallengeChest(LxClaimDailyChallengeRewardChestDialog dialog)
    {
        // The chest's pictures are put in before the reveal starts, so it opens with the medium
        // chest's look.
        ChestPictures.Of(LxRewardChestType.Medium).ShowIn(dialog);
        dialog.BrillianceLabel.Text = "+25";
        dialog.TeamPointsRollUp.SetValues(12, 12);
        dialog.BrillianceRollup.SetValues(1240, 1240);
        dialog.BrilliancePullout.BrillianceLeagueAnimation.TryPlay();
        // The returned task is not awaited, so this method ends while the reveal may still be
        // playing.
        dialog.RevealAsync([
            new InventoryItem(CurrencyRewardType.Coins, 150),
            new InventoryItem(CurrencyRewardType.WildCard, 2),
        ]);
    }

    private static void ChallengesProgress(LxPuzzleDailyChallengesProgressDialog dialog)
    {
        dialog.TaskTimer.Text = "Refreshes in: 5h 12m";
        foreach (var (index, task) in Tasks.Index())
        {
            var card = new LxDailyChallengeTaskView();
            dialog.TaskContainers[index].AddChild(card.Node);
            // Uses the animated counterpart of the Initialize call in Challenges, on the same
            // tasks.
            card.InitializeAndAnimate(task, 0, default);
        }
    }

    /// <summary>
    /// Shows either the daily or the super wheel; the flag picks the pockets, the config's reward
    /// table, the wheel to turn and the variant name.
    /// </summary>
    private static Exhibit Wheel(bool super) =>
        Exhibit.Layer<LxPrizeWheelDialog>(
            UILayerableId.PrizeWheelDialog,
            dialog =>
            {
                var spinner = LxApp.Instance.Configs.GetDailySpinnerConfig();
                dialog.ShowWheel(super);
                foreach (var pocket in super ? dialog.SuperWheelConfig : dialog.WheelConfig)
                {
                    // Table 1 holds the super wheel's rewards and table 0 the daily one's. The
                    // config must have a reward for each pocket on the wheel, since null is not
                    // handled.
                    var reward = spinner.GetReward(super ? 1 : 0, pocket.Pocket)!;
                    // The item is made only to get its amount formatted as the game formats it,
                    // and is not kept.
                    pocket.Label.Text = new InventoryItem(reward.Type, reward.BaseAmount).AmountText;
                    pocket.Icon.Sprite = dialog.GetIconForCurrency(reward.Type);
                }
                dialog.WheelOf(super).LocalRotation = -54;
                dialog.NotificationToggle.ToggleStatus(false);
                // Only the super wheel gets the team perk panel; the {0} in the text is left for
                // the panel to fill.
                if (super)
                    dialog.TeamTierPerkPanel.SetupTeamTierPerkWidget(0.5f, 3, "Gold", "Super Spinner Bonus +{0}%");
            },
            super ? "Super" : "Daily"
        );

    /// <summary>
    /// Sets up the gift dialog with a number of gifts already viewed. The perk defaults to 0, which
    /// is what the "Taken" exhibit uses, while "Due" passes 0.25.
    /// </summary>
    private static void Gifts(LxDailyRVDialog dialog, int viewed, bool due, float perk = 0)
    {
        dialog.UpdateFromPlayerData(perk);
        dialog.TeamTierPerkPanel.SetupTeamTierPerkWidget(perk, 2, "Silver", "Daily Reward Bonus +{0}%");
        // Exactly the gift after the viewed ones can be taken: with viewed at 1, index 0 is
        // Viewed, index 1 Available and the rest Locked. With viewed at 3, index 3 is Available if
        // there is such a button.
        foreach (var (index, panel) in dialog.CollectButtons.Index())
        {
            panel.SetRewardAvailability(
                index < viewed ? LxDailyRewardPanel.ButtonAvailability.Viewed
                : index == viewed ? LxDailyRewardPanel.ButtonAvailability.Available
                : LxDailyRewardPanel.ButtonAvailability.Locked
            );
        }
        dialog.FreeRewardButton.SetRewardAvailability(due, 15_300);
        // The countdown is shown only once a gift has been viewed; with none viewed it would be
        // hidden.
        dialog.RVCountdownArea.SetActive(viewed > 0);
        dialog.RVCountdownLabel.Text = "20h 4m";
    }

    private static Exhibit LoginBonus(int streak, string variant) =>
        Exhibit.Layer<LxDailyLoginBonusDialog>(
            UILayerableId.DailyLoginBonusDialog,
            dialog =>
            {
                var days = LxApp.Instance.Configs.GetDailyLoginBonusConfig();
                foreach (var (index, panel) in dialog.RewardPanels.Index())
                {
                    // With a streak of 3, panels 0 to 2 are Claimed, panel 3 is Highlighted as the
                    // day to collect, and later ones are Available.
                    var state =
                        index < streak ? VisualState.Claimed
                        : index == streak ? VisualState.Highlighted
                        : VisualState.Available;
                    // Days count from 1 in the config's keys, so panel 0 reads "Day1". The config
                    // needs an entry for each panel in the dialog.
                    panel.UpdatePanel(index + 1, days.LoginRewards[$"Day{index + 1}"], state);
                }
                dialog.TimeRemainingLabel.Text = "Next reward in 9h 41m";
                dialog.NotificationToggle.ToggleStatus(true);
            },
            variant
        );
}
