using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;
using Motor;

namespace Corvane.Basework.DebugPanels;

public sealed class BwColorButtonMenuDebugControlView : PanelElementView<BwColorButtonMenuDebugControl>, ITickable
{
    private readonly DebugButton _button;

    public BwColorButtonMenuDebugControlView()
        : base("Control")
    {
        AddToClassList("debug-panel-menu-control");
        _button = Add(new DebugButton("", () => ViewModel?.HandleClick()));
        _button.AddToClassList("debug-panel-menu-control-button");
    }

    public DebugButton Button => _button;

    public void OnTick() => ApplyColor();

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _button.Text = model.Name;
            ApplyColor();
        }
        base.OnViewModelUpdated();
    }

    private void ApplyColor()
    {
        if (ViewModel is not { } model)
            return;
        var color = model.Color;
        var text = LuminanceOf(color) < 0.5f ? Color.White : Color.Black;
        if (_button.Style.Values.Background != color)
            _button.Style.Set(new DebugStyle { Background = color });
        if (_button.Caption.TextLabel.Color != text)
            _button.Caption.Style.Set(new DebugStyle { TextColor = text });
    }

    public static float LuminanceOf(Color color) => 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;
}
