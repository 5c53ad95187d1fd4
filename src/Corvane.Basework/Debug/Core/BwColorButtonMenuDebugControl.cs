using Corvane.DebugPanels;
using Motor;

namespace Corvane.Basework.DebugPanels;

/// <summary>A button drawn in a colour, grey when nothing needs attention.</summary>
public class BwColorButtonMenuDebugControl : ButtonMenuDebugControl
{
    private readonly Func<Color>? _getColor;
    private readonly Color _color;

    public BwColorButtonMenuDebugControl(string name, Color color, Action? clicked)
        : base(name, clicked) => _color = color;

    public BwColorButtonMenuDebugControl(string name, Func<Color> getColor, Action? clicked)
        : base(name, clicked) => _getColor = getColor;

    public Color Color => _getColor?.Invoke() ?? _color;
}
