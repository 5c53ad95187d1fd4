namespace Corvane.DebugPanels.Kit;

/// <summary>A value change that climbs from the element that changed through its ancestors.</summary>
public sealed class ChangeEvent<T>(DebugElement target, T previousValue, T newValue)
{
    public DebugElement Target { get; } = target;
    public DebugElement CurrentTarget { get; internal set; } = target;
    public T PreviousValue => previousValue;
    public T NewValue => newValue;
}
