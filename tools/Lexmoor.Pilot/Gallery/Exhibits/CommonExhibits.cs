/*
 * Most of these exhibits open one general dialog or HUD and fill it with sample text or rewards.
 * The Rewards array is shared by the simple chest and the rewards tooltip, so both show the same
 * five items. The tooltips are not layers of their own, so ShowTooltips builds a small stage for
 * them with two buttons to point at.
 */
using LexmoorSolitaire;
using static LexmoorSolitaire.CurrencyRewardType;
using static LexmoorSolitaire.UILayerableId;

namespace Lexmoor.Pilot;

/// <summary>The dialogs, HUDs and tooltips that belong to no feature.</summary>
internal sealed class CommonExhibits : IExhibitSet
{
    /// <summary>
    /// One array serves two exhibits and is handed over as it is, so code that receives it must not
    /// change it.
    /// </summary>
    private static readonly InventoryItem[] Rewards =
    [
        new(Coins, 1500),
        new(Lives, 3),
        new(WildCard, 2),
        new(Randomizer, 1),
        new(ShowBestWord, 5),
    ];

    /// <summary>
    /// The layer id is given apart from the dialog type because one class can serve several layers:
    /// LxClaimRewardDialog is ClaimRewardDialog here and PrizeWheelRewardDialog among the daily
    /// exhibits. In the page selector only page 2 gets true, and pages 5 and 10, the multiples of
    /// five up to 14, get "3" while the others get null. The coins HUD shows a literal, but the
    /// hearts HUD reads the player data, so its figure depends on the player.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.Layer<LxBasicInfoDialog>(
                BasicInfoDialog,
                dialog =>
                    dialog.SetDialog(
                        "Hearts Full",
                        "Your hearts are full. Go and play!",
                        image: BasicInfoDialogImage.Lives
                    )
            ),
            Exhibit.Layer<LxBasicInfoDialog>(
                BasicInfoDialog,
                dialog =>
                    dialog.SetDialog(
                        "No Internet Connection",
                        "Please check your connection and try again.",
                        "Retry",
                        BasicInfoDialogImage.Offline
                    ),
                "offline"
            ),
            Exhibit.Layer<LxBasicConfirmationDialog>(
                BasicConfirmationDialog,
                dialog =>
                    (dialog.TextHeader.Text, dialog.TextMessage.Text) = (
                        "Delete Message",
                        "Are you sure that you want to delete this message?"
                    )
            ),
            Exhibit.Layer<LxSpinnerWaitScreen>(
                SpinnerWaitScreen,
                screen => screen.CustomMessageLabel.Text = "Signing in..."
            ),
            Exhibit.Layer<LxPageSelectorDialog>(
                PageSelectorDialog,
                dialog =>
                    dialog.Initialize(
                        "Choose a Page",
                        [
                            .. Enumerable
                                .Range(1, 14)
                                .Select(page => new LxPageSelectorEntry.Data(
                                    $"Page {page}",
                                    page == 2,
                                    page % 5 == 0 ? "3" : null
                                )),
                        ]
                    )
            ),
            Exhibit.Layer<LxClaimRewardDialog>(ClaimRewardDialog, dialog => dialog.ShowReward(Coins, 250)),
            Exhibit.Layer<LxClaimRewardChestDialog>(
                RewardChestDialog,
                dialog =>
                {
                    // The reward is set before the skip hint is switched on, so the chest appears
                    // as it stands once its content is known.
                    dialog.ShowReward(WildCard, 2);
                    dialog.TapToSkip.SetActive(true);
                }
            ),
            Exhibit.Layer<LxClaimSimpleRewardChestDialog>(
                ClaimChestRewardDialog,
                then: dialog => dialog.RevealAsync(Rewards)
            ),
            Exhibit.Layer<LxDooberTargetsHUD>(DooberTargetsHUD, then: hud => hud.InAnimation.PlayAsync()),
            Exhibit.Layer<LxCoinsHudDialog>(CoinsWidgetHud, hud => hud.CoinsWidget.CoinAmountTxt = "1,250"),
            Exhibit.Layer<LxHeartsHudDialog>(HeartsWidgetHud, hud => hud.HeartsWidget.UpdateFromPlayerData()),
            new("tooltips", ShowTooltips),
        ];

    /// <summary>
    /// Puts two tooltips on one stage, a list of rewards and a plain text, with their buttons in
    /// opposite corners to keep them apart.
    /// </summary>
    private static Showing ShowTooltips(Node stage)
    {
        // The out arguments are assigned while this call's arguments are evaluated, so the buttons
        // and tips exist and are on the stage before Display uses them.
        stage.Containing(
            Kit.RoundButton(Art.Chest, Tone.Plum, out var chest, 150).At(Anchor.TopRight, -110, -300),
            Kit.SquareButton(Glyph.Undo, Tone.Blue, out var undo).At(Anchor.BottomLeft, 200, 400),
            Kit.View(out LxToolTipLayer rewardsTip),
            Kit.View(out LxToolTipLayer textTip)
        );
        // Display takes the button as its first argument, so the tip is tied to the chest and
        // follows from where that was placed.
        rewardsTip.Display(chest, Rewards, teamBonusText: "+10% Team Bonus");
        textTip.Display(undo, "Sends all cards back to the board and draw pile", shouldSplitChars: true);
        // The stage itself is the thing shown, since it holds both tips and both buttons.
        return new Showing(stage);
    }
}
