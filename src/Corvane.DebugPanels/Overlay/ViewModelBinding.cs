using Corvane.DebugPanels.Common;

namespace Corvane.DebugPanels;

/// <summary>
/// The model a view mirrors: binding a new one moves the view's change handler from the old model to it and redraws.
/// </summary>
public sealed class ViewModelBinding<T>(Action updated, Action bound, Action unbound)
    where T : class, IViewModel
{
    public T? Current { get; private set; }

    public void Set(T? value)
    {
        if (Current is not null)
        {
            Current.ViewModelUpdated -= updated;
            unbound();
        }
        Current = value;
        if (value is null)
            return;
        value.ViewModelUpdated += updated;
        bound();
        updated();
    }
}
