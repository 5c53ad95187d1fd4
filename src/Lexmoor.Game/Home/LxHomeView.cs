/*
 * Holds the widgets, canvases, animations and reward targets of the home screen, which the home
 * states read and drive. Most methods pass a call on to one widget or switch it on or off.
 * RefreshLevelTextDisplay, RefreshCounters and the parameterless UpdateButtonState read the
 * player's progress and mode when called and follow no later change, so a caller has to repeat
 * them after the level, the mode or the downloaded content changes.
 */
namespace LexmoorSolitaire;

/// <summary>The home screen: scenery, the owl, the star chest, the Play button, side widgets and the nav bar.</summary>
public sealed partial class LxHomeView : VtView
{
    /// <summary>The layers of the coins and hearts counters.</summary>
    public static UILayerableId[] Hud => [UILayerableId.CoinsWidgetHud, UILayerableId.HeartsWidgetHud];

    public readonly LxScreenBackgroundPanel ScreenBackground;
    public readonly Layer HomeUICanvas;
    public readonly Layer NavBarCanvas;
    public readonly UILayerStack Layers;
    public readonly LxToolTipLayer TooltipLayer;
    public readonly Owl Owl;

    /// <summary>
    /// UpdateButtonState keeps this button, the mastery button and the spinner exclusive: one of
    /// the three is active after each call.
    /// </summary>
    public readonly LxButton PlayNextPuzzleButton;
    public readonly LxButton PlayNextMasteryPuzzleButton;

    /// <summary>Stands in for Play while the next level is still downloading.</summary>
    public readonly LxButton SpinnerCTAButton;
    public readonly Label PlayNextPuzzleText;
    public readonly Label PlayNextMasteryPuzzleText;
    /// <summary>
    /// Copied by RefreshLevelTextDisplay from the label of the mode in force, so it needs no level
    /// number of its own.
    /// </summary>
    public readonly Label SpinnerCTAText;
    public readonly Node PlayNextButtonGameModeMarkerPvb;
    public readonly Node PlayNextButtonGameModeMarkerRegular;
    public readonly Node PlayNextMasteryButtonGameModeMarkerPvb;
    public readonly LxSubmitButtonFirstTimeAnimator PlayNextPuzzleButtonFirstTimeAnimator;
    public readonly LxSubmitButtonFirstTimeAnimator PlayNextMasteryPuzzleButtonFirstTimeAnimator;
    public readonly Label NextLocationLevelText;
    public readonly Node NextLocationLevelPanel;

    public readonly LxButton SettingsButton;
    public readonly LxButton StarsChestButton;
    public readonly LxButton ProfileButton;
    public readonly LxButton InboxButton;
    public readonly LxAvatarIcon ProfileButtonAvatarIcon;
    public readonly LxTextRollUpEase BrillianceRollUpAnimation;
    public readonly LxHomeRewardChestProgressPanel RewardChestProgressPanel;
    public readonly LxHomeNavBar NavBar;

    public readonly LxRewardedVideoWidget RewardedVideoWidget;
    public readonly LxHomePiggyBankWidget PiggyBankWidget;
    public readonly LxCommunityWidget CommunityWidget;
    /// <summary>
    /// Switched on and off by the offer methods, apart from the widget that the slot holds.
    /// </summary>
    public readonly Node LtoWidgetsParent;
    public readonly LxHomeLiveEventButtonsManagerPanel LiveEventButtonsManager;
    public readonly LxHomeDailyChallengesWidget DailyChallengesWidget;
    public readonly LxCardBacksWidget CardBacksWidget;
    public readonly LxDailyWordWidget DailyWordWidget;
    public readonly LxHomeRollingSkusWidget RollingSkusWidget;

    public readonly LxHomeProfileDialog ProfileDialog;
    public readonly LxInboxDialog InboxDialog;
    public readonly LxHomeCompetitionsPanel CompetitionsPanel;

    /// <summary>What the intro hides, to bring it in piece by piece.</summary>
    public readonly IReadOnlyList<Node> IntroDeactivate;
    public readonly TimedController InTransition;
    public readonly TimedController InTabTransition;
    public readonly TimedController OutTransition;
    public readonly TimedController PregameReplayOutTransition;
    public readonly TimedController IntroStarChest;
    public readonly TimedController IntroPlayButton;
    public readonly TimedController IntroDailyWordFound;

    public readonly DooberController DoobersStars;
    public readonly DooberController DooberPiggyCoins;
    public readonly DooberController DooberTeamPoints;
    public readonly LxDooberTarget DoobersPlayButton;
    public readonly LxDooberTarget DoobersMasteryPlayButton;

    /// <summary>
    /// The intro delays of the two sides differ by 0.08, so the right side starts after the left
    /// wherever both are applied from the same moment.
    /// </summary>
    public float LeftSideIntroDelay => 0;
    public float RightSideIntroDelay => 0.08f;
    public TimedController IntroRewardedVideos => RewardedVideoWidget.IntroAnimation;
    public TimedController IntroPiggyButton => PiggyBankWidget.IntroAnimation;
    public TimedController IntroCommunityButton => CommunityWidget.IntroAnimation;
    public TimedController IntroDailyChallengesWidget => DailyChallengesWidget.IntroAnimation;
    public TimedController IntroDailyWordWidget => DailyWordWidget.IntroAnimation;
    /// <summary>
    /// Null while the offer slot is empty, unlike the other intro animations, so a caller has to
    /// check it. It follows the slot: a replaced widget brings its own animation.
    /// </summary>
    public TimedController? IntroLTOButton => CurrentDynamicLtoWidget?.IntroAnimation;

    /// <summary>
    /// Looked up on the layer stack at each access, not kept in a field, since the counters belong
    /// to that stack. The coin and heart targets below go through these properties too.
    /// </summary>
    public LxCoinsWidget CoinsWidget => Layers.CoinsWidget;
    public LxHeartsWidget HeartsWidget => Layers.HeartsWidget;

    public LxDooberTarget DoobersCoins => CoinsWidget.DooberTarget;
    public LxDooberTarget DoobersHearts => HeartsWidget.DooberTarget;
    public LxDooberTarget DoobersLibrary => NavBar.LibraryTarget;
    public LxDooberTarget DoobersPiggy => PiggyBankWidget.DooberTarget;
    public LxDooberTarget TargetStars => RewardChestProgressPanel.StarTarget;
    public LxDooberTarget TargetTeamPoints => NavBar.TeamsTarget;

    /// <summary>Where rewards other than coins fly: the Play button of the mode in force.</summary>
    public LxDooberTarget DoobersPlayButtonTarget =>
        App.MasteryLevels.IsRunning ? DoobersMasteryPlayButton : DoobersPlayButton;

    private static LxApp App => LxApp.Instance;

    public static void SetSceneNodeActivity(Node node, bool active)
    {
        // Leaves a node alone when its own flag already has the wanted value, so repeated
        // refreshes make no needless SetActive calls. ActiveSelf is the node's own flag and says
        // nothing about its parents.
        if (node.ActiveSelf != active)
            node.SetActive(active);
    }

    /// <summary>
    /// Hands the home's own buttons to the base view. The live event buttons come in through their
    /// manager as one entry, because which of them exist depends on the running events.
    /// </summary>
    public override void RegisterAllInteractables()
    {
        RegisterInteractable(
            PlayNextPuzzleButton,
            PlayNextMasteryPuzzleButton,
            SpinnerCTAButton,
            RewardedVideoWidget.Button,
            StarsChestButton,
            SettingsButton,
            PiggyBankWidget.Button,
            CommunityWidget.Button,
            DailyChallengesWidget.Button,
            DailyWordWidget.Button,
            ProfileButton,
            InboxButton,
            RollingSkusWidget.Button
        );
        RegisterInteractable(LiveEventButtonsManager);
    }

    /// <summary>
    /// Switches the canvas, not the node, so the nav bar, which has a canvas of its own, has to be
    /// shown or hidden through ShowNavBar.
    /// </summary>
    public void Show(bool enable) => HomeUICanvas.Enabled = enable;

    /// <summary>Home's dialogs live on the layer stack, which starts with none shown, so there is nothing to hide.</summary>
    public void HideAllDialogs() { }

    public void ShowNavBar(bool enable) => NavBarCanvas.Enabled = enable;

    public void ShowCompetitionsPanel(bool enable) => CompetitionsPanel.SetActiveObj(enable);

    public void ShowCommunityButton(bool enable) => CommunityWidget.SetActiveObj(enable);

    public void ShowPiggyBankButton(bool enable) => PiggyBankWidget.SetActiveObj(enable);

    public void UpdatePiggyBankButton() => PiggyBankWidget.UpdateFromModel();

    public Task PiggyBankCoinRollup(int startingCoins, int endingCoins) =>
        PiggyBankWidget.AnimateCoins(startingCoins, endingCoins);

    public void UpdateAvatarIcon(ProfileInfo profileInfo) => ProfileButtonAvatarIcon.Initialize(profileInfo.AvatarId);

    /// <summary>Shows the coins and hearts of the save, without a roll-up.</summary>
    public void RefreshCounters()
    {
        CoinsWidget.UpdateFromPlayerData();
        HeartsWidget.UpdateFromPlayerData();
    }

    public void RefreshLevelTextDisplay()
    {
        var mainPath = App.PlayerData.MainPath;
        var isMastery = App.MasteryLevels.IsRunning;
        // Indexes count from 0 and labels from 1: unlocked index 0 reads "Level 1".
        PlayNextPuzzleText.Text = $"Level {mainPath.UnlockedLevelIndex + 1}";
        // Counts the levels completed in the current contest, not the main path: after 4 completed
        // levels the next one reads "Level 5".
        PlayNextMasteryPuzzleText.Text = $"Level {App.PlayerData.MasteryLevels.CurrentContestNumCompletedLevels + 1}";
        // Has to follow both assignments above, since it copies the text they have just set.
        SpinnerCTAText.Text = (isMastery ? PlayNextMasteryPuzzleText : PlayNextPuzzleText).Text;

        // Searches from the highest level played, which is not the unlocked index used for the
        // Play label. A result of -1 means that no further location follows.
        var nextLocation = App.Configs.GetLocationList().LevelIndexForNextLocation(mainPath.HighestPlayedLevelIndex);
        // Hidden during mastery levels as well as when no location is left. An index of 19 gives
        // "Next Location at 20"; for -1 the text is still written, but the panel is off.
        NextLocationLevelPanel.SetActive(!isMastery && nextLocation != -1);
        NextLocationLevelText.Text = $"Next Location at {nextLocation + 1}";
    }

    /// <summary>Shows the Play button that fits the player's next level.</summary>
    public void UpdateButtonState() =>
        UpdateButtonState(
            App.MasteryLevels.IsRunning,
            App.GlobalLogic.IsNextLevelPvBMode(),
            App.GlobalLogic.IsNextLevelAvailableLocally()
        );

    /// <summary>
    /// Takes the three facts as arguments, so a caller can show a state other than the one the
    /// model reports. With mastery running, a regular level and local content, the mastery button
    /// and the regular marker are on and the rest off. Without local content only the spinner is
    /// on, whatever the other two arguments say.
    /// </summary>
    public void UpdateButtonState(bool masteryLevelsRunning, bool isNextLevelPvb, bool isLevelAvailableLocally)
    {
        SetSceneNodeActivity(SpinnerCTAButton.Node, !isLevelAvailableLocally);
        SetSceneNodeActivity(PlayNextPuzzleButton.Node, isLevelAvailableLocally && !masteryLevelsRunning);
        SetSceneNodeActivity(PlayNextMasteryPuzzleButton.Node, isLevelAvailableLocally && masteryLevelsRunning);
        // Both PvB markers get the same value whichever mode runs; the mode is settled by the two
        // button lines above. The regular marker has no mastery counterpart.
        SetSceneNodeActivity(PlayNextButtonGameModeMarkerPvb, isLevelAvailableLocally && isNextLevelPvb);
        SetSceneNodeActivity(PlayNextMasteryButtonGameModeMarkerPvb, isLevelAvailableLocally && isNextLevelPvb);
        SetSceneNodeActivity(PlayNextButtonGameModeMarkerRegular, isLevelAvailableLocally && !isNextLevelPvb);
    }
}
