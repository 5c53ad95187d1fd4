namespace Corvane.DebugPanels;

public class StringInputMenuDebugControl(string name, Func<string> getValue, Action<string> setValue)
    : AbstractStringInputMenuDebugControl(name)
{
    public override string GetValueString() => getValue();

    public override bool TrySetValueString(string valueString)
    {
        setValue(valueString);
        return true;
    }
}
