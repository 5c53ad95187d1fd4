/*
 * Lays out the seven days of the login bonus with the claim button, and supplies the pictures and
 * flights of its rewards. The constructor builds the panels first, since both the grid and the
 * flights refer to them. The texts and states of the days are not set here but through each
 * panel's UpdatePanel. GetSpriteForReward is shared with the day panels and the daily gifts
 * dialog, so a change to it shows in all of them.
 */
namespace LexmoorSolitaire;

/// <summary>The seven days of the login bonus, today's glowing, with the claim button and the time to the next day.</summary>
public sealed class LxDailyLoginBonusDialog : LxUILayerableDialog
{
    public readonly Label TimeRemainingLabel;
    public readonly Label ClaimLabel;
    public readonly Label ClaimButtonLabel;
    public readonly List<LxDailyLoginBonusPanel> RewardPanels;
    public readonly DooberController CoinDooberController;
    public readonly DooberController WildCardDooberController;
    public readonly DooberController RemoveCardDooberController;
    public readonly DooberController RandomizerDooberController;
    public readonly DooberController ShowBestWordDooberController;
    public readonly LxNotificationToggleWidget NotificationToggle;
    public readonly LxToolTipLayer ToolTipLayer;
    public readonly Node DaysGrid;

    public LxDailyLoginBonusDialog()
    {
        // The order matters to the grid below: indices 0 to 2 fill the first row, 3 to 5 the
        // second, and index 6, the wide panel for three rewards, stands alone beneath. Changing
        // the count means changing the grid too, as RewardPanels[6] is read directly.
        RewardPanels =
        [
            .. Enumerable.Range(0, 6).Select(_ => new LxDailyLoginBonusPanel()),
            new LxDailyLoginBonusMultiPanel(),
        ];
        Layout(
            Kit.Dialog(
                DialogStyle.Wide,
                "Daily Bonus",
                Kit.Text(out ClaimLabel, TextStyle.Body),
                Kit.Column(
                        Kit.Row(RewardPanels.Take(3).Select(panel => panel.Node)),
                        Kit.Row(RewardPanels.Skip(3).Take(3).Select(panel => panel.Node)),
                        RewardPanels[6].Node
                    )
                    .As(out DaysGrid),
                Kit.Text(out TimeRemainingLabel, TextStyle.Caption with { Wrap = false }),
                Kit.View(out NotificationToggle),
                Kit.Button(
                    Tone.Green,
                    ButtonSize.Normal,
                    out OkButton,
                    Kit.Text(out ClaimButtonLabel, TextStyle.Banner)
                )
            ),
            Kit.View(out ToolTipLayer)
        );
        ClaimLabel.Text = "Come back every day for a bigger reward!";
        ClaimButtonLabel.Text = "Claim";
        // The first day is only a starting parent, since a flight needs a node when it is made;
        // DooberFor moves it later.
        var source = RewardPanels[0].Node;
        CoinDooberController = Motion.RewardFlight(source, Art.Coin, 10);
        WildCardDooberController = Motion.RewardFlight(source, Art.BoosterWild, 5);
        RemoveCardDooberController = Motion.RewardFlight(source, Art.BoosterRemove, 5);
        RandomizerDooberController = Motion.RewardFlight(source, Art.BoosterRandomizer, 5);
        ShowBestWordDooberController = Motion.RewardFlight(source, Art.BoosterBestWord, 5);
    }

    /// <summary>The days' buttons count as controls of the dialog, so that locking it locks them.</summary>
    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        // The panels' buttons are added to those the base registers, so a panel left out here
        // would not be locked with the dialog.
        foreach (var panel in RewardPanels)
            RegisterInteractable(panel.Button);
    }

    /// <summary>
    /// A kind without a case gives null, so its slot has no picture. A new reward kind needs a case
    /// here and, if it is to fly, in DooberFor of both dialogs.
    /// </summary>
    public static Sprite? GetSpriteForReward(CurrencyRewardType type) =>
        type switch
        {
            CurrencyRewardType.Coins => Art.Coin,
            CurrencyRewardType.WildCard => Art.BoosterWild,
            CurrencyRewardType.RemoveCard => Art.BoosterRemove,
            CurrencyRewardType.Randomizer => Art.BoosterRandomizer,
            CurrencyRewardType.ShowBestWord => Art.BoosterBestWord,
            _ => null,
        };

    /// <summary>The flight of a reward from today's panel, or none for a kind that cannot fly.</summary>
    public DooberController? DooberFor(CurrencyRewardType type, LxDailyLoginBonusPanel from)
    {
        // Covers the same five kinds as GetSpriteForReward, so a kind with a picture also has a
        // flight.
        var doober = type switch
        {
            CurrencyRewardType.Coins => CoinDooberController,
            CurrencyRewardType.WildCard => WildCardDooberController,
            CurrencyRewardType.RemoveCard => RemoveCardDooberController,
            CurrencyRewardType.Randomizer => RandomizerDooberController,
            CurrencyRewardType.ShowBestWord => ShowBestWordDooberController,
            _ => null,
        };
        // Moved at each request because there is one flight per kind, not per day; a null flight
        // skips the move.
        doober?.Node.SetParent(from.Node);
        return doober;
    }
}
