namespace LexmoorSolitaire;

/// <summary>The step's dialog has been dismissed.</summary>
public sealed class LxTutorialConditionTutorialPopupNotShowing()
    : LxTutorialPlayerCondition(() => !App.Tutorials.TutorialPopupShowing);

/// <summary>The step's dialog has been dismissed, or the player has gone to that tab.</summary>
public sealed class LxTutorialConditionTutorialPopupNotShowingOrOnTab(NavigationTab tab)
    : LxTutorialPlayerCondition(() => LxStateHomeGroup.CurrentTab == tab || !App.Tutorials.TutorialPopupShowing);

/// <summary>The step's dialog has been dismissed, or a card pressed.</summary>
public sealed class LxTutorialConditionTutorialPopupNotShowingOrCardClicked()
    : LxTutorialPlayerCondition(() =>
        App.Tutorials is { TutorialPopupShowing: false } or { CardsClickedThisStep: > 0 }
    );

/// <summary>The explanation of the leagues has been dismissed.</summary>
public sealed class LxTutorialConditionNotDisplayingLeaderboardIntroAnimation()
    : LxTutorialPlayerCondition(() => !App.Tutorials.LeaderboardIntroAnimationShowing);

/// <summary>All of those steps have been seen.</summary>
public sealed class LxTutorialConditionStepsComplete(string[] ids)
    : LxTutorialPlayerCondition(() => ids.All(Player.Tutorial.TutorialStepSeen));

/// <summary>None of those steps has been seen.</summary>
public sealed class LxTutorialConditionStepsNotComplete(string[] ids)
    : LxTutorialPlayerCondition(() => !ids.Any(Player.Tutorial.TutorialStepSeen));

/// <summary>No step has started in this attempt at a level.</summary>
public sealed class LxTutorialConditionNoOtherTutorialFiredThisPuzzlePlay()
    : LxTutorialPlayerCondition(() => !App.Tutorials.TutorialTriggeredThisPuzzlePlay);

/// <summary>The player is on that screen.</summary>
public sealed class LxTutorialConditionOnScreen(LxTutorialScreenState screen)
    : LxTutorialPlayerCondition(() => App.GlobalLogic.IsTutorialScreenActive(screen));

/// <summary>The player is on any other screen.</summary>
public sealed class LxTutorialConditionNotOnScreen(LxTutorialScreenState screen)
    : LxTutorialPlayerCondition(() => !App.GlobalLogic.IsTutorialScreenActive(screen));

/// <summary>The check comes from the state of that name.</summary>
public sealed class LxTutorialConditionInState(string stateName)
    : LxTutorialCondition((state, _) => state.GetType().Name == stateName);

/// <summary>The check comes from one of those states.</summary>
public sealed class LxTutorialConditionInAnyState(string[] stateNames)
    : LxTutorialCondition((state, _) => stateNames.Contains(state.GetType().Name));

/// <summary>The game has a connection.</summary>
public sealed class LxTutorialConditionIsOnline()
    : LxTutorialPlayerCondition(() => App.InternetConnectivityService.Connected());
