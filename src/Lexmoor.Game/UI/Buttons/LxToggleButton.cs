namespace LexmoorSolitaire;

/// <summary>A tab-like button that flips between two looks when tapped.</summary>
public sealed class LxToggleButton : VtFixture
{
    /// <summary>A plain button, silent, unless the toggle was made on a clicking one.</summary>
    public readonly Button Button;

    private readonly Node _onVisuals;
    private readonly Node _offVisuals;

    /// <param name="clicks">Whether the button is an <see cref="LxButton"/>, which shrinks and clicks as it is pressed.</param>
    public LxToggleButton(Node onVisuals, Node offVisuals, bool clicks = false)
    {
        (_onVisuals, _offVisuals) = (onVisuals, offVisuals);
        var faces = new Node("", onVisuals.Hidden(), offVisuals);
        if (clicks)
        {
            Kit.Layout(this, Kit.Pressable(faces, out var button));
            Button = button;
        }
        else
            Kit.Layout(this, Kit.Tappable(faces, out Button));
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
