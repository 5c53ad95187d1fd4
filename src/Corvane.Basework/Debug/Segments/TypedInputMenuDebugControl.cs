using Corvane.DebugPanels;

namespace Corvane.Basework.Segments.DebugPanels;

/// <summary>A value typed as text and parsed to one kind; a text that is not a value of that kind is refused.</summary>
public sealed class TypedInputMenuDebugControl(string name, Func<string> getText, Func<string, bool> trySet)
    : AbstractStringInputMenuDebugControl(name)
{
    public override string GetValueString() => getText();

    public override bool TrySetValueString(string valueString) => trySet(valueString);
}
