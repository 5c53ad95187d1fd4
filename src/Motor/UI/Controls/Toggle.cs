namespace Motor;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Control
{
    private bool _isOn;

    /// <summary>Raised when the value changes, by a click or through <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    /// <summary>Raised on every change, silent ones too: what a skin listens to.</summary>
    public event Action<bool>? Shown;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    public void SetWithoutNotify(bool isOn) => Set(isOn, notify: false);

    public override void OnClick(PointerEvent pointer)
    {
        if (IsListening && !(IsOn && Group is { AllowNone: false }))
            IsOn = !IsOn;
    }

    protected override void OnDestroy() => Group = null;

    private void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;
        _isOn = isOn;
        if (isOn)
        {
            foreach (var other in Group?.Members.Where(member => member != this).ToList() ?? [])
                other.Set(false, notify);
        }
        Shown?.Invoke(isOn);
        if (notify)
            Changed?.Invoke(isOn);
    }
}
