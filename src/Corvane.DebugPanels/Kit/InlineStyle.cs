namespace Corvane.DebugPanels.Kit;

/// <summary>An element's own settings, applied over those of its classes.</summary>
public sealed class InlineStyle(DebugElement element)
{
    public DebugStyle Values { get; private set; } = new();

    public void Set(DebugStyle style)
    {
        Values = style.Over(Values);
        DebugStyleSheet.Apply(element);
    }

    public void Clear()
    {
        Values = new();
        DebugStyleSheet.Apply(element);
    }
}
