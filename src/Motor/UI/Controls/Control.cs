namespace Motor;

/// <summary>Something the player operates. It is hit through its node's rectangle and draws nothing itself.</summary>
public abstract class Control : HitArea, IPressHandler, IHoverHandler
{
    private bool _hovered;
    private bool _pressed;

    /// <summary>Where a skin learns to show hover, press and disabled.</summary>
    public event Action<ControlState>? StateChanged;

    /// <summary>When false the control ignores the pointer and looks disabled.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>When true the control ignores the pointer but looks as usual, as during a transition.</summary>
    public bool Deaf
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    }

    public ControlState State { get; private set; }

    /// <summary>Whether a press would work now, counting the groups above.</summary>
    public bool IsListening => IsActiveAndEnabled && Interactable && !Deaf && Group.AllowsInteraction(Node);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _pressed = IsListening;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        _pressed = false;
        RefreshState();
    }

    public virtual void OnClick(PointerEvent pointer) { }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        _hovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        _hovered = false;
        RefreshState();
    }

    protected override void OnDisable()
    {
        _hovered = _pressed = false;
        RefreshState();
    }

    private void RefreshState()
    {
        var state =
            !Interactable ? ControlState.Disabled
            : !_hovered || !IsListening ? ControlState.Normal
            : _pressed ? ControlState.Pressed
            : ControlState.Hovered;
        if (state == State)
            return;
        State = state;
        StateChanged?.Invoke(state);
    }
}
