namespace LexmoorSolitaire;

/// <summary>Everything that a tutorial draws. It lies over all screens, and limits their input while it exists.</summary>
public sealed partial class LxTutorialLayerView : VtView
{
    // Over the screens and their dialogs, under the rewards in flight.
    private const int SortOrder = 400;

    public readonly LxTutorialScreen FullScreenTutorial;
    public readonly LxTutorialScreen CharacterDialogTutorial;
    public readonly LxTutorialContextualText TutorialConfirmDialog;
    public readonly LxTutorialContextualText TutorialContextualText;
    public readonly LxTutorialContextualText TutorialContextualTextWithTitle;
    public readonly LxTutorialHighlightedContent TutorialHighlightedContent;
    public readonly TargetFollower Spotlight;
    public readonly TargetFollower TutorialArrow;
    public readonly LxButton FullScreenTutorialButton;
    public readonly LxButton CharacterDialogTutorialButton;
    public readonly LxButton ConfirmDialogTutorialButton;
    public readonly Node ExplainLeaderboardsTutorial;
    public readonly LxButton ExplainLeaderboardsTutorialDismissButton;
    public readonly TimedController PenwickIntro;
    public readonly TimedController PenwickLoop;
    public readonly TimedController GoalsIntroAnim;

    private readonly ClickBindings _clicks = new();
    private LxTutorialManager? _manager;
    private LxButton[]? _dialogButtons;

    public bool IsDialogShowing =>
        FullScreenTutorial.Showing || CharacterDialogTutorial.Showing || TutorialConfirmDialog.Showing;

    /// <summary>The buttons that dismiss the step's dialog. Kept, as the manager sets them in every frame of a step.</summary>
    public IReadOnlyList<LxButton> DialogButtons =>
        _dialogButtons ??= [FullScreenTutorialButton, CharacterDialogTutorialButton, ConfirmDialogTutorialButton];

    /// <summary>Puts a new view on the stage as the manager's own.</summary>
    public static LxTutorialLayerView Open(LxTutorialManager manager)
    {
        var view = new LxTutorialLayerView { _manager = manager };
        view.Node.SortOrder = SortOrder;
        Stage.Persistent.AddChild(view.Node);
        manager.RegisterView(view);
        HitTest.Filter = manager.IsTouchable;
        return view;
    }

    public void BindButtons(Action dismissDialog, Action dismissLeaderboards)
    {
        _clicks.Clear();
        // The dismissal sounds itself, once the manager has taken the dialog down.
        foreach (var button in DialogButtons)
            _clicks.Bind(button, dismissDialog, soundsItself: true);
        _clicks.Bind(ExplainLeaderboardsTutorialDismissButton, dismissLeaderboards);
        TutorialConfirmDialog.BindDismiss(dismissDialog);
        TutorialContextualText.BindDismiss(dismissDialog);
        TutorialContextualTextWithTitle.BindDismiss(dismissDialog);
    }

    // Deaf rather than disabled, or every button would come in grey.
    public void SetDialogButtonsInteractable(bool interactable)
    {
        // The full-screen popup's too: a press that shrinks it before a click can count would dismiss nothing.
        for (var i = 0; i < DialogButtons.Count; i++)
            DialogButtons[i].Deaf = !interactable;
    }

    public void SetHighlightMode(Node target, Vector2 offset)
    {
        Spotlight.Follow(target, offset);
        Spotlight.Node.SetActive(true);
        FullScreenTutorial.SetHighlightMode();
    }

    /// <summary>The spotlight at one point, at the size it last had.</summary>
    public void SetHighlightMode(Vector2 position)
    {
        Spotlight.PlaceAt(position);
        Spotlight.Node.SetActive(true);
        FullScreenTutorial.SetHighlightMode();
    }

    public void PlayAnimateGoalsIntro() => GoalsIntroAnim.Play();

    public void HideDialogs()
    {
        FullScreenTutorial.Hide();
        CharacterDialogTutorial.Hide();
        TutorialConfirmDialog.Hide();
    }

    /// <summary>Takes down all that guides the player's hand: spotlight, lifted objects, arrow and contextual texts.</summary>
    public void HidePointers()
    {
        Spotlight.Node.SetActive(false);
        TutorialHighlightedContent.SetActive(false);
        TutorialArrow.Node.SetActive(false);
        TutorialContextualText.Hide();
        TutorialContextualTextWithTitle.Hide();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _manager?.DeregisterView(this);
        if (_manager is { View: null })
            HitTest.Filter = null;
    }
}
