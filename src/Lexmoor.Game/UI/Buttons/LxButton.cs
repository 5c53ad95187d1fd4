namespace LexmoorSolitaire;

/// <summary>A button that shrinks while pressed, clicks, and swaps its look when disabled.</summary>
public class LxButton : Button
{
    private Tween? _currentTween;

    // The scale at the last press, which its release returns to. A press during a release takes the scale that the
    // release had reached, and so the button settles there.
    private Vector2 _originalScale;

    // A press has remembered a scale to return to.
    private bool _isPressed;

    public LxButton() => StateChanged += ShowState;

    /// <summary>An effect that runs while the button is shown.</summary>
    public LxVfxActivation? VfxActivation { get; set; }

    /// <summary>What a click plays; <c>None</c> for a button whose handler plays its own sound.</summary>
    public LxSoundId ClickSoundId { get; set; } = LxSoundId.ButtonClick;

    public bool ScalesOnPress { get; set; } = true;

    /// <summary>An absolute scale, not a factor of the resting one.</summary>
    public float PressedScale { get; set; } = 0.9f;

    public float PointerDownDuration { get; set; } = 0.05f;

    public float PointerUpDuration { get; set; }

    /// <summary>What scales, when that is not the whole button.</summary>
    public Node? TargetTransform { get; set; }

    public Node? DisabledNode { get; set; }

    public Node? ActiveNode { get; set; }

    public Node GetTargetTransform() => TargetTransform ?? Node;

    public override void Press()
    {
        if (ClickSoundId != LxSoundId.None)
            LxAudioLocator.Sfx.PlaySfx(ClickSoundId);
        base.Press();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsListening || !ScalesOnPress)
            return;
        _originalScale = GetTargetTransform().LocalScale;
        _isPressed = true;
        ScaleTo(new Vector2(PressedScale), PointerDownDuration);
    }

    // Only a button that still takes presses springs back. One locked or hidden while held stays at its pressed scale,
    // which its next press then finds and returns to.
    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (!IsListening || !ScalesOnPress || !_isPressed)
            return;
        _isPressed = false;
        ScaleTo(_originalScale, PointerUpDuration);
    }

    protected override void OnEnable() => VfxActivation?.Show(true);

    protected override void OnDisable()
    {
        base.OnDisable();
        VfxActivation?.Show(false);
    }

    private Tween ScaleTo(Vector2 scale, float seconds)
    {
        var target = GetTargetTransform();
        _currentTween?.Kill();
        return _currentTween = Tween
            .To(() => target.LocalScale, value => target.LocalScale = value, scale, seconds)
            .SetOwner(Node);
    }

    private void ShowState(ControlState state)
    {
        DisabledNode?.SetActive(state == ControlState.Disabled);
        ActiveNode?.SetActive(state != ControlState.Disabled);
    }
}
