/*
 * Lays out the free gift, the row of video gifts and the team perk, and draws them from the
 * configuration, the player's count of watched videos and the two reward clocks.
 * UpdateFromPlayerData does the drawing and can be called again after any change to those. The
 * dialog grants nothing: LxStateDailyRVDialog handles the taps, asks DooberFor for the flight of a
 * reward and locks the controls through Interactable meanwhile.
 */
namespace LexmoorSolitaire;

/// <summary>The daily gifts: one free reward on its countdown, and a row of rewards for watching videos.</summary>
public sealed class LxDailyRVDialog : LxUILayerableDialog
{
    public readonly LxCountdownRewardPanel FreeRewardButton;
    public readonly LxDailyRewardPanel[] CollectButtons;
    public readonly LxButton QuitButton;
    public readonly Node Content;
    public readonly Node InnerContent;
    public readonly Label RVCountdownLabel;
    public readonly Node RVCountdownArea;
    public readonly DooberController DooberController;
    public readonly DooberController WildCardDooberController;
    public readonly DooberController RemoveCardDooberController;
    public readonly DooberController RandomizerDooberController;
    public readonly DooberController ShowBestWordDooberController;

    /// <summary>What the player's team league adds to the gifts.</summary>
    public readonly LxTeamTierPerkPanel TeamTierPerkPanel;

    /// <summary>
    /// The panels are built once with the dialog, before the configured rewards are read, so this
    /// caps how many video gifts can be shown.
    /// </summary>
    private const int MostCollectButtons = 3;

    public LxDailyRVDialog()
    {
        // Panels are numbered from 1 but stored from 0: video 2 is CollectButtons[1].
        CollectButtons = [.. Enumerable.Range(1, MostCollectButtons).Select(number => new LxDailyRewardPanel(number))];
        Layout(
            Kit.Dialog(
                    DialogStyle.Wide,
                    "Free Gifts",
                    out QuitButton,
                    Kit.View(out TeamTierPerkPanel),
                    Kit.View(out FreeRewardButton),
                    Kit.Column(
                            Kit.Text("Watch a video for each gift", TextStyle.Heading with { Size = 40 }),
                            Kit.Row(CollectButtons.Select(panel => panel.Node)).As(out InnerContent),
                            Kit.Row(
                                    Kit.Text("New videos in", TextStyle.Body with { Wrap = false }),
                                    Kit.Pill("", Art.Clock).As(out RVCountdownLabel)
                                )
                                .Spaced(12)
                                .As(out RVCountdownArea)
                        )
                        .Spaced(16)
                )
                .As(out Content)
        );
        CloseButton = QuitButton;
        // The free gift is only the starting parent of these flights; DooberFor moves each one to
        // the reward being collected.
        DooberController = Motion.RewardFlight(FreeRewardButton.Node, Art.Coin, 10);
        WildCardDooberController = Motion.RewardFlight(FreeRewardButton.Node, Art.BoosterWild, 5);
        RemoveCardDooberController = Motion.RewardFlight(FreeRewardButton.Node, Art.BoosterRemove, 5);
        RandomizerDooberController = Motion.RewardFlight(FreeRewardButton.Node, Art.BoosterRandomizer, 5);
        ShowBestWordDooberController = Motion.RewardFlight(FreeRewardButton.Node, Art.BoosterBestWord, 5);
    }

    /// <summary>Locks or unlocks the dialog; a video that waits for the one before it stays untappable.</summary>
    public override void Interactable(bool on)
    {
        // The base call comes first because the loop must have the last word: unlocking the dialog
        // would otherwise make the waiting videos tappable too.
        base.Interactable(on);
        foreach (
            var panel in CollectButtons.Where(panel =>
                panel.Availability == LxDailyRewardPanel.ButtonAvailability.Locked
            )
        )
            panel.Button.Interactable = false;
    }

    public static Sprite? GetRewardForRewardType(CurrencyRewardType type) =>
        LxDailyLoginBonusDialog.GetSpriteForReward(type);

    /// <summary>The flight of a reward from where it is shown, or none for a kind that cannot fly.</summary>
    public DooberController? DooberFor(CurrencyRewardType type, Node from)
    {
        // Kinds without a case give null, which the caller must handle by showing the reward
        // without a flight.
        var doober = type switch
        {
            CurrencyRewardType.Coins => DooberController,
            CurrencyRewardType.WildCard => WildCardDooberController,
            CurrencyRewardType.RemoveCard => RemoveCardDooberController,
            CurrencyRewardType.Randomizer => RandomizerDooberController,
            CurrencyRewardType.ShowBestWord => ShowBestWordDooberController,
            _ => null,
        };
        // Moved on each request, since one controller serves the free gift and all the video gifts
        // of its kind.
        doober?.Node.SetParent(from);
        return doober;
    }

    /// <summary>Shows what can be had now, by the player's counters and clocks.</summary>
    public void UpdateFromPlayerData(float multiplier)
    {
        var app = LxApp.Instance;
        var ads = app.Configs.GetAdsServiceConfig();
        var logic = app.GlobalLogic;
        var free = ads.FreeDailyReward;
        var secondsLeft = logic.FreeRewardTimer.SecondsRemaining();
        // The gift is due at exactly zero seconds; any other value shows the countdown.
        FreeRewardButton.SetRewardAvailability(secondsLeft == 0, secondsLeft);
        FreeRewardButton.RewardIcon.Sprite = GetRewardForRewardType(free.Reward);
        FreeRewardButton.Label.Text = $"x {free.GetRewardAmountWithMultiplier(multiplier)}";
        // One colour serves all the amounts, as the same multiplier raises them all. A multiplier
        // of 0 means no team bonus.
        var amountColor = LxTeamTierPerkPanel.AmountColor(raised: multiplier > 0);
        FreeRewardButton.Label.Color = amountColor;

        // The count of videos watched is also the index of the next one, because the videos are
        // taken in order.
        var viewed = app.PlayerData.Metagame.RewardedAdsViewed;
        foreach (var (index, panel) in CollectButtons.Index())
        {
            // Panels beyond the configured rewards are hidden: with two rewards the third panel
            // goes, and the continue keeps its index from reaching past the array.
            panel.Node.SetActive(index < ads.VideoViewRewards.Length);
            if (index >= ads.VideoViewRewards.Length)
                continue;
            var reward = ads.VideoViewRewards[index];
            // With one video watched, index 0 is Viewed, index 1 is Available and index 2 is
            // Locked. With all three watched, none is Available.
            panel.SetRewardAvailability(
                index == viewed ? LxDailyRewardPanel.ButtonAvailability.Available
                : index < viewed ? LxDailyRewardPanel.ButtonAvailability.Viewed
                : LxDailyRewardPanel.ButtonAvailability.Locked
            );
            panel.RewardIcon.Sprite = GetRewardForRewardType(reward.Reward);
            panel.Label.Text = $"x {reward.GetRewardAmountWithMultiplier(multiplier)}";
            panel.Label.Color = amountColor;
        }
        // Shown while the clock runs, even if videos are still left to watch. The label's text is
        // set by the state, not here.
        RVCountdownArea.SetActive(logic.RewardedAdTimer.SecondsRemaining() > 0);
    }
}
