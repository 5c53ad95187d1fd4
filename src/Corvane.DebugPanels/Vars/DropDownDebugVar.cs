/*
 * A text variable chosen from a given list and stored without conversion.
 */
namespace Corvane.DebugPanels.Vars;

public sealed class DropDownDebugVar(
    string name,
    IReadOnlyList<string> values,
    string defaultValue,
    bool isPersistedBetweenSessions = false,
    string? persistKey = null
) : BaseDebugVar<string>(name, persistKey, defaultValue, isPersistedBetweenSessions)
{
    /// <summary>
    /// The list must not be empty, since the control takes its first entry as a fallback. Passing a
    /// getter makes the control require polling.
    /// </summary>
    public override IMenuDebugControl CreateControl() =>
        new DropDownMenuDebugControl(Name, values, value => Value = value, () => Value);

    protected override string Serialize(string value) => value;

    protected override string Deserialize(string data) => data;
}
