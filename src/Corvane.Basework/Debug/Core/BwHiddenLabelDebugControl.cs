using Corvane.DebugPanels;

namespace Corvane.Basework.DebugPanels;

/// <summary>A label whose long text stays hidden until asked for.</summary>
public class BwHiddenLabelDebugControl : LabelMenuDebugControl
{
    private readonly Action? _userButtonClicked;

    public BwHiddenLabelDebugControl(
        string name,
        string text,
        string? userButtonText = null,
        Action? userButtonClicked = null
    )
        : base(name, text) => (UserButtonText, _userButtonClicked) = (userButtonText, userButtonClicked);

    public BwHiddenLabelDebugControl(
        string name,
        Func<string?> getText,
        string? userButtonText = null,
        Action? userButtonClicked = null
    )
        : base(name, getText) => (UserButtonText, _userButtonClicked) = (userButtonText, userButtonClicked);

    public string? UserButtonText { get; }
    public bool ContentVisible { get; private set; }
    public string ShowButtonText => ContentVisible ? "Hide" : "Show";

    public void HandleUserButtonClicked()
    {
        _userButtonClicked?.Invoke();
        TriggerViewModelUpdate();
    }

    public void HandleShowButtonClicked()
    {
        ContentVisible = !ContentVisible;
        TriggerViewModelUpdate();
    }
}
