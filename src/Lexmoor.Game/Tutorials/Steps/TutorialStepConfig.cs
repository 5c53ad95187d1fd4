namespace LexmoorSolitaire;

/// <summary>One step of a tutorial: when it runs, what it says and points at, and what it lets the player do.</summary>
public sealed class TutorialStepConfig
{
    public string Id { get; init; } = "";

    /// <summary>The step may run again although it has been seen, but only once in a round.</summary>
    public bool Repeatable { get; init; }

    /// <summary>Required; an empty list means at any time.</summary>
    public TutorialStepCondition[]? EnterConditions { get; init; }

    /// <summary>Without any, the step ends as soon as it has started.</summary>
    public TutorialStepCondition[]? ExitConditions { get; init; }

    /// <summary>Steps that are forgotten when this one starts.</summary>
    public string[] ClearSteps { get; init; } = [];

    /// <summary>Steps that count as seen once this one ends.</summary>
    public string[] MarkStepsComplete { get; init; } = [];
    public GameFeature[] EnableFeatures { get; init; } = [];
    public GameFeature[] DisableFeatures { get; init; } = [];

    // What is said. Only one of the four kinds of text is shown.
    public string? ConfirmDialogText { get; init; }
    public string? ConfirmDialogButtonText { get; init; }
    public string? PopupTitle { get; init; }
    public string? PopupBody { get; init; }
    public string? PopupButton { get; init; }
    public bool UseCharacterDialog { get; init; }
    public string? ContextualText { get; init; }
    public string? ContextualTextTitle { get; init; }
    public TutorialButtonRedirect TutorialButtonRedirect { get; init; }

    /// <summary>Where the text lies, from 0 at the foot of the screen to 1 at its top.</summary>
    public float? DialogVerticalAnchor { get; init; }

    /// <summary>Seconds until texts, arrow and highlights appear.</summary>
    public float TutorialVisibilityDelay { get; init; }

    // What may be touched. A step that names nothing leaves everything open.
    public string[] OnlyClickableObjects { get; init; } = [];
    public string[] OnlyClickableObjectsAllowNull { get; init; } = [];
    public TutorialLocatableFilter[] OnlyClickableObjectsFilter { get; init; } = [];

    // What is pointed at. Offsets are [x, y] in hundreds of design units.
    public string? ShowTutorialArrow { get; init; }
    public TutorialLocatableFilter? ShowTutorialArrowFilter { get; init; }
    public bool ShowTutorialArrowHighlight { get; init; } = true;
    public float[]? TutorialArrowOffset { get; init; }
    public float[]? TutorialHighlightOffset { get; init; }
    public float TutorialArrowRotation { get; init; }
    public bool TutorialArrowHorizontalFlip { get; init; }
    public bool TutorialArrowVerticalFlip { get; init; }
    public bool InvisibleArrow { get; init; }
    public string[] HighlightedObjects { get; init; } = [];
    public TutorialLocatableFilter[] HighlightedObjectsFilter { get; init; } = [];
    public bool CreateImposterInsteadOfHighlightedObjects { get; init; }
    public string? WiggleTileId { get; init; }
    public bool IsFirstIntroTutorial { get; init; }
    public bool AnimateGoalsIntro { get; init; }
    public bool DisplayLeaderboardIntroAnimation { get; init; }

    // Switches of the puzzle.
    public string? ForcedWord { get; init; }
    public string? ForcePutInTileRack { get; init; }
    public string? ForcedNextHintWord { get; init; }
    public bool ShowBoardHighlightSequence { get; init; }
    public bool DisableInGameTileRack { get; init; }
    public bool DisableInGameHintButton { get; init; }
    public bool DisableInGameUndoButton { get; init; }
    public bool DisableInGameUndoDrawCardButton { get; init; }
    public bool DisableInGameWildCardBooster { get; init; }
    public bool DisableInGameTopHud { get; init; }
    public bool DisableInGameSubmitButton { get; init; }
    public bool HidePowerUpUseConfirmScreenQuitButton { get; init; }
    public bool NotifySubmitButtonToPlayFirstTimeAnimationOnAwake { get; init; }
    public bool SkipNextVictorySequence { get; init; }
    public bool ShowStarAttaboyOnNextStarEarned { get; init; }

    // Switches of the home screens.
    public bool PreventLeaderboardProfileDisplay { get; init; }
    public bool AddCollectionFreeGiftBox { get; init; }
    public bool OpenCollectionFtueGiftBox { get; init; }

    // Accepted in a document, and without effect.
    public bool SkipLibraryIntro { get; init; }
    public bool AutoOpenLibraryBookshelf { get; init; }
    public bool ShowMilestoneEventIntro { get; init; }

    public bool ShowsConfirmDialog => !string.IsNullOrEmpty(ConfirmDialogText);

    public bool ShowsFullScreenTutorial =>
        !UseCharacterDialog
        && PopupTitle is not null
        && !string.IsNullOrEmpty(PopupBody)
        && !string.IsNullOrEmpty(PopupButton);

    public bool ShowsCharacterDialogTutorial => UseCharacterDialog && !string.IsNullOrEmpty(PopupBody);

    /// <summary>The step shows something that waits to be dismissed.</summary>
    public bool ShowsDialog => ShowsConfirmDialog || ShowsFullScreenTutorial || ShowsCharacterDialogTutorial;
}
