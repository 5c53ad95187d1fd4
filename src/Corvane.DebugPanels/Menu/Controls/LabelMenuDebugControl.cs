namespace Corvane.DebugPanels;

/// <summary>A name with a value beside it, fixed or read each frame.</summary>
public class LabelMenuDebugControl : MenuDebugControl
{
    private readonly Func<string?>? _getText;
    private string _text;

    public LabelMenuDebugControl(string name, string text)
        : base(name) => _text = text;

    public LabelMenuDebugControl(string name, Func<string?> getText)
        : base(name) => (_getText, _text) = (getText, "");

    public string Text
    {
        get => _getText?.Invoke() ?? _text;
        set
        {
            _text = value;
            TriggerViewModelUpdate();
        }
    }
}
