namespace Corvane.DebugPanels;

/// <summary>What every control shares: a name, an enabled state and the change event.</summary>
public abstract class MenuDebugControl(string name) : IMenuDebugControl
{
    public event Action? ViewModelUpdated;

    public virtual string Name { get; set; } = name;
    public virtual bool Enabled { get; private set; } = true;

    public virtual void SetEnabled(bool enabled)
    {
        Enabled = enabled;
        TriggerViewModelUpdate();
    }

    protected void TriggerViewModelUpdate() => ViewModelUpdated?.Invoke();
}
