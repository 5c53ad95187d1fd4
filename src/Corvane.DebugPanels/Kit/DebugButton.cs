using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>A push button with a text.</summary>
public class DebugButton : DebugElement
{
    public DebugButton(string text = "", Action? clicked = null)
        : base("Button")
    {
        Caption = Add(new DebugLabel(text));
        Caption.AddToClassList("debug-button-text");
        Control = Node.Add(new Button());
        if (clicked is not null)
            Control.Clicked += clicked;
        Control.StateChanged += state => DebugStyleSheet.ShowState(this, state);
        PickingIgnore = false;
        AddToClassList("debug-button");
    }

    public event Action? Clicked
    {
        add => Control.Clicked += value;
        remove => Control.Clicked -= value;
    }

    public Button Control { get; }
    public DebugLabel Caption { get; }

    public string Text
    {
        get => Caption.Text;
        set => Caption.Text = value;
    }
}
