using Corvane.DebugPanels;

namespace Corvane.Basework.DebugPanels;

/// <summary>A name with a value that can be pressed, the usual way a platform page shows a value to copy.</summary>
public class BwLabelButtonMenuDebugControl : MenuDebugControl
{
    private readonly Func<string?>? _getText;
    private readonly string _text = "";
    private readonly Action? _clicked;

    public BwLabelButtonMenuDebugControl(string name, string text, Action? clicked)
        : base(name) => (_text, _clicked) = (text, clicked);

    public BwLabelButtonMenuDebugControl(string name, Func<string?> getText, Action? clicked)
        : base(name) => (_getText, _clicked) = (getText, clicked);

    public string Text => _getText?.Invoke() ?? _text;

    public void HandleClick() => _clicked?.Invoke();
}
