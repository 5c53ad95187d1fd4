namespace LexmoorSolitaire;

/// <summary>A line from the owl that leaves the screen in view, with or without a button.</summary>
public sealed class LxTutorialContextualText : TutorialTextPanel
{
    private const float Margin = 24;

    private readonly MouseOverListener? _confirmButtonListener;
    private int _lastFrameShown = -1;

    public LxTutorialContextualText(TutorialTextLayout layout, Button? confirmButton = null)
        : base(layout)
    {
        _confirmButtonListener = confirmButton?.Node.Add<MouseOverListener>();
        Kit.Layout(this, Kit.Overlay(layout.Box).Stretched(Margin).Hidden());
    }

    /// <summary>A press anywhere does what the button does.</summary>
    public bool DismissOnClickedOutside { get; init; }

    protected override bool PlaysEntrance => _lastFrameShown != Time.Frame;

    public override void Hide()
    {
        if (Showing)
            _lastFrameShown = Time.Frame;
        base.Hide();
    }

    protected override void OnUpdate()
    {
        if (
            DismissOnClickedOutside
            && Engine.MousePressedThisFrame
            && _confirmButtonListener is not { MouseWithin: true }
        )
            LxApp.Instance.Tutorials.DoDismissDialogTutorial();
    }
}
