namespace LexmoorSolitaire;

/// <summary>A tab-like button that flips between two looks when tapped.</summary>
public sealed class LxToggleButton : VtFixture
{
    public readonly LxButton Button;

    private readonly Node _onVisuals;
    private readonly Node _offVisuals;

    public LxToggleButton(Node onVisuals, Node offVisuals)
    {
        (_onVisuals, _offVisuals) = (onVisuals, offVisuals);
        Kit.Layout(this, Kit.Pressable(new Node("", onVisuals.Hidden(), offVisuals), out Button));
    }

    public event Action<bool>? OnToggle;

    /// <summary>Setting it changes the look without raising <see cref="OnToggle"/>.</summary>
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            _onVisuals.SetActive(value);
            _offVisuals.SetActive(!value);
        }
    }

    public void Toggle()
    {
        IsOn = !IsOn;
        OnToggle?.Invoke(IsOn);
    }

    public void Toggle(bool enable)
    {
        if (IsOn != enable)
            Toggle();
    }

    protected override void OnEnable()
    {
        Button.RemoveAllListeners();
        Button.Clicked += Toggle;
    }
}
