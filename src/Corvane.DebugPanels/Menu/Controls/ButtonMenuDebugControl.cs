namespace Corvane.DebugPanels;

public class ButtonMenuDebugControl(string name, Action? clicked) : MenuDebugControl(name)
{
    public void HandleClick() => clicked?.Invoke();
}
