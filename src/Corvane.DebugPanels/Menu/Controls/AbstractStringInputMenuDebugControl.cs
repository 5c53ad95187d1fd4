namespace Corvane.DebugPanels;

/// <summary>An input edited as text and checked on every key.</summary>
public abstract class AbstractStringInputMenuDebugControl(string name) : MenuDebugControl(name)
{
    public abstract string GetValueString();

    /// <summary>False, changing nothing, when the text is not a value of this input.</summary>
    public abstract bool TrySetValueString(string valueString);

    // An empty field or a lone minus sign is a number being typed: it stands for zero meanwhile.
    protected static bool IsStartOfNumber(string text) => text.Length == 0 || text == "-";
}
