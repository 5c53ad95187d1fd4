namespace LexmoorSolitaire;

/// <summary>A line from the owl that leaves the screen in view, with or without a button.</summary>
public sealed class LxTutorialContextualText : TutorialTextPanel
{
    private const float Margin = 24;

    private readonly MouseOverListener? _confirmButtonListener;
    private Action? _dismiss;
    private bool _playAnims = true;
    private int _hiddenInFrame = -1;

    public LxTutorialContextualText(TutorialTextLayout layout, Button? confirmButton = null)
        : base(layout)
    {
        _confirmButtonListener = confirmButton?.Node.Add<MouseOverListener>();
        Kit.Layout(this, Kit.Overlay(layout.Box).Stretched(Margin).Hidden());
    }

    /// <summary>A press anywhere does what the button does.</summary>
    public bool DismissOnClickedOutside { get; init; }

    /// <summary>What a press outside the box does, when it dismisses it.</summary>
    public void BindDismiss(Action dismiss) => _dismiss = dismiss;

    /// <summary>Shows the body alone, in the place and shape of another rectangle, without an entrance.</summary>
    public void Show(string body, Node position)
    {
        var box = Boxed.Box;
        (box.AnchorMin, box.AnchorMax, box.Pivot) = (position.AnchorMin, position.AnchorMax, position.Pivot);
        (box.AnchoredPosition, box.SizeDelta) = (position.AnchoredPosition, position.SizeDelta);
        Boxed.Body.Text = body;
        Node.SetActive(true);
    }

    // A box that is hidden and shown again in one frame, as between two steps, has stayed in sight.
    protected override bool TakeEntrance()
    {
        var plays = _playAnims || (_hiddenInFrame >= 0 && _hiddenInFrame != Time.Frame);
        (_playAnims, _hiddenInFrame) = (false, -1);
        return plays;
    }

    public override void Hide()
    {
        if (Showing)
            _hiddenInFrame = Time.Frame;
        base.Hide();
    }

    protected override void OnUpdate()
    {
        if (
            DismissOnClickedOutside
            && Engine.MousePressedThisFrame
            && _confirmButtonListener is not { MouseWithin: true }
        )
            _dismiss?.Invoke();
    }
}
