/*
 * Lists the home screen, its support pages and a few of its dialogs as named exhibits that can be
 * shown without playing the game. An entry gives a factory or a layer id and, where the view needs
 * sample content, a callback that fills it with fixed values. The two overloads of Fill are told
 * apart by the view type of the entry that passes them, and Crowd is the busier counterpart of the
 * home view's Fill.
 */
using Lexmoor.Services;
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

internal sealed class HomeExhibits : IExhibitSet
{
    /// <summary>
    /// The list is rebuilt on each read, but the views in it sit behind lambdas, so reading the
    /// property constructs none of them. Home and home-busy differ in their fill callback alone.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.View("home", () => new LxHomeView(), Fill, view => view.ScreenBackground.Initialize(isHome: true)),
            Exhibit.View(
                "home-busy",
                () => new LxHomeView(),
                Crowd,
                view => view.ScreenBackground.Initialize(isHome: true)
            ),
            Exhibit.View("home-star-gauge", () => new LxStarRewardChestPanel(), gauge => gauge.SetBar(13, 20)),
            Exhibit.View("home-reward-bar", () => new LxNavBarAnimated()),
            Exhibit.View("home-support-faq", () => new LxSupportPageView(SupportPage.Load("faq"))),
            Exhibit.View("home-support-privacy", () => new LxSupportPageView(SupportPage.Load("privacy"))),
            Exhibit.View("home-support-contact", () => new LxSupportPageView(SupportPage.Load("contact"))),
            Exhibit.Layer<LxHomeSettingsDialog>(UILayerableId.HomeSettingsDialog, Fill),
            Exhibit.Layer<LxChestInfoDialog>(
                UILayerableId.ChestInfoDialog,
                dialog => dialog.ShowProgress(3, new LxRewardChestConfig { Cost = 10, Type = LxRewardChestType.Medium })
            ),
            Exhibit.Layer<LxBasicInfoDialog>(
                UILayerableId.BasicInfoDialog,
                dialog =>
                    dialog.SetDialog(
                        LxStateHomeOfflineDialog.Title,
                        LxStateHomeOfflineDialog.Message,
                        image: BasicInfoDialogImage.Offline
                    ),
                "home-offline"
            ),
            Exhibit.Layer<LxClaimRewardDialog>(
                UILayerableId.RewardedAdRewardDialog,
                dialog => dialog.ShowReward(CurrencyRewardType.Coins, 250)
            ),
        ];

    private static void Fill(LxHomeView view)
    {
        view.Layers.PushDisplayState(LxHomeView.Hud);
        view.ProfileButtonAvatarIcon.Initialize(avatarId: 1);
        view.RefreshCounters();
        view.RefreshLevelTextDisplay();
        view.RewardChestProgressPanel.UpdateFromModel(13, 20, LxRewardChestType.Medium);
        view.NavBar.SelectTab(NavigationTab.Home);
        view.NavBar.ShowUnlockedTabs();
    }

    /// <summary>
    /// Repeats the first steps of Fill, then goes further: a chest at 24 of 24 is exactly full,
    /// where Fill stops at 13 of 20, and the store pip, inbox button and extra widgets are switched
    /// on.
    /// </summary>
    private static void Crowd(LxHomeView view)
    {
        view.Layers.PushDisplayState(LxHomeView.Hud);
        view.ProfileButtonAvatarIcon.Initialize(avatarId: 1);
        view.RefreshCounters();
        view.RefreshLevelTextDisplay();
        view.UpdateButtonState(masteryLevelsRunning: false, isNextLevelPvb: true, isLevelAvailableLocally: true);
        view.RewardChestProgressPanel.UpdateFromModel(24, 24, LxRewardChestType.Large);
        view.NavBar.SelectTab(NavigationTab.Home);
        view.NavBar.UpdateStorePip(1);
        view.InboxButton.SetActiveObj(true);
        // The array is typed as the widgets' common base class, which lets one loop switch on four
        // widgets of different kinds.
        foreach (
            var widget in new LxHomeButtonWidget[]
            {
                view.DailyWordWidget,
                view.CommunityWidget,
                view.RewardedVideoWidget,
                view.DailyChallengesWidget,
            }
        )
            widget.SetActiveObj(true);
    }

    private static void Fill(LxHomeSettingsDialog dialog)
    {
        dialog.MusicButton.SetOn(true);
        dialog.SoundButton.SetOn(true);
        // Both lines are constants, not read from a build or an account, so the text is the same
        // on each run.
        dialog.VersionText.Text = $"v1.0.0 (1)\n{Guid.Empty}";
    }
}
