namespace Motor;

/// <summary>A push button.</summary>
public class Button : Control
{
    public event Action? Clicked;

    /// <summary>The button that was clicked most recently, while it exists.</summary>
    public static Button? LastPressed
    {
        get => field == null ? null : field;
        private set;
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (IsListening)
            Press();
    }

    /// <summary>Does what a click does, whether or not the button is listening.</summary>
    public virtual void Press()
    {
        LastPressed = this;
        Clicked?.Invoke();
    }

    public void RemoveAllListeners() => Clicked = null;
}
