namespace Corvane.DebugPanels;

public class BoolInputMenuDebugControl(string name, Func<bool> getValue, Action<bool> setValue) : MenuDebugControl(name)
{
    public bool Value
    {
        get => getValue();
        set => setValue(value);
    }
}
