namespace Vantorra;

/// <summary>A piece of interface that switches all its controls and child panels on or off with one call.</summary>
public abstract class VtPanel : VtFixture, IVtInteractable
{
    /// <summary>Whether panels made from now on grey their controls out when switched off, or only make them deaf.</summary>
    public static readonly VtStaticField<bool> VisuallyDisableButtonsDefaultValue = new();

    private readonly List<Control> _buttons = [];
    private readonly List<IVtInteractable> _interactables = [];
    private readonly Dictionary<Control, bool> _visuallyDisableOverrides = [];
    private readonly bool _visuallyDisableButtons = VisuallyDisableButtonsDefaultValue.Value;
    private bool _interactable;

    /// <summary>Registers every control and child panel that this panel owns; calling it again is harmless.</summary>
    public virtual void RegisterAllInteractables() { }

    /// <summary>What <see cref="Interactable"/> was last given; false before the first call.</summary>
    public virtual bool IsInteractable() => _interactable;

    public virtual void Interactable(bool interactable)
    {
        // By index, because a control's skin or a child may register more while it is being switched.
        for (var i = 0; i < _buttons.Count; i++)
        {
            var control = _buttons[i];
            if (_visuallyDisableOverrides.GetValueOrDefault(control, _visuallyDisableButtons))
                control.Interactable = interactable;
            else
                control.Deaf = !interactable;
        }

        for (var i = 0; i < _interactables.Count; i++)
            _interactables[i].Interactable(interactable);
        _interactable = interactable;
    }

    public void SetVisuallyDisableMetadata(Control control, bool visuallyDisable) =>
        _visuallyDisableOverrides[control] = visuallyDisable;

    public void ClearVisuallyDisableMetadata(Control control) => _visuallyDisableOverrides.Remove(control);

    protected void RegisterInteractable(params ReadOnlySpan<Control> controls)
    {
        foreach (var control in controls)
        {
            if (!_buttons.Contains(control))
                _buttons.Add(control);
        }
    }

    /// <summary>A child that is itself a panel registers its own controls at this moment.</summary>
    protected void RegisterInteractable(params ReadOnlySpan<IVtInteractable> children)
    {
        foreach (var child in children)
        {
            if (_interactables.Contains(child))
                continue;
            _interactables.Add(child);
            (child as VtPanel)?.RegisterAllInteractables();
        }
    }

    protected void DeregisterInteractable(Control control) => _buttons.Remove(control);

    protected void DeregisterInteractable(IVtInteractable child) => _interactables.Remove(child);
}
