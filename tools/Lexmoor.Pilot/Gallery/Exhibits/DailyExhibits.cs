using LexmoorSolitaire;
using static LexmoorSolitaire.LxDailyLoginBonusPanel;

namespace Lexmoor.Pilot;

internal sealed class DailyExhibits : IExhibitSet
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            LoginBonus(streak: 3, "Day4"),
            LoginBonus(streak: 6, "Day7"),
            Exhibit.Layer<LxDailyRVDialog>(
                UILayerableId.DailyRVDialog,
                dialog => Gifts(dialog, viewed: 1, due: true),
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
        ];

    private static Exhibit Wheel(bool super) =>
        Exhibit.Layer<LxPrizeWheelDialog>(
            UILayerableId.PrizeWheelDialog,
            dialog =>
            {
                var spinner = LxApp.Instance.Configs.GetDailySpinnerConfig();
                dialog.ShowWheel(super);
                foreach (var pocket in super ? dialog.SuperWheelConfig : dialog.WheelConfig)
                {
                    var reward = spinner.GetReward(super ? 1 : 0, pocket.Pocket)!;
                    pocket.Label.Text = new InventoryItem(reward.Type, reward.BaseAmount).AmountText;
                    pocket.Icon.Sprite = dialog.GetIconForCurrency(reward.Type);
                }
                dialog.WheelOf(super).LocalRotation = -54;
                dialog.NotificationToggle.ToggleStatus(false);
            },
            super ? "Super" : "Daily"
        );

    private static void Gifts(LxDailyRVDialog dialog, int viewed, bool due)
    {
        dialog.UpdateFromPlayerData(0);
        foreach (var (index, panel) in dialog.CollectButtons.Index())
        {
            panel.SetRewardAvailability(
                index < viewed ? LxDailyRewardPanel.ButtonAvailability.Viewed
                : index == viewed ? LxDailyRewardPanel.ButtonAvailability.Available
                : LxDailyRewardPanel.ButtonAvailability.Locked
            );
        }
        dialog.FreeRewardButton.SetRewardAvailability(due, 15_300);
        dialog.RVCountdownArea.SetActive(viewed > 0);
        dialog.RVCountdownLabel.Text = "New videos in 20h 4m";
    }

    private static Exhibit LoginBonus(int streak, string variant) =>
        Exhibit.Layer<LxDailyLoginBonusDialog>(
            UILayerableId.DailyLoginBonusDialog,
            dialog =>
            {
                var days = LxApp.Instance.Configs.GetDailyLoginBonusConfig();
                foreach (var (index, panel) in dialog.RewardPanels.Index())
                {
                    var state =
                        index < streak ? VisualState.Claimed
                        : index == streak ? VisualState.Highlighted
                        : VisualState.Available;
                    panel.UpdatePanel(index + 1, days.LoginRewards[$"Day{index + 1}"], state);
                }
                dialog.TimeRemainingLabel.Text = "Next reward in 9h 41m";
                dialog.NotificationToggle.ToggleStatus(true);
            },
            variant
        );
}
