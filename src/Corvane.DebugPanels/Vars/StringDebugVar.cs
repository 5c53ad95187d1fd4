/*
 * A free text variable, edited by a string input control and stored without conversion.
 */
namespace Corvane.DebugPanels.Vars;

public sealed class StringDebugVar(
    string name,
    string defaultValue = "",
    bool isPersistedBetweenSessions = false,
    string? persistKey = null
) : BaseDebugVar<string>(name, persistKey, defaultValue, isPersistedBetweenSessions)
{
    /// <summary>
    /// The delegates go through Value, so an edit also saves a variable that persists.
    /// </summary>
    public override IMenuDebugControl CreateControl() =>
        new StringInputMenuDebugControl(Name, () => Value, value => Value = value);

    protected override string Serialize(string value) => value;

    protected override string Deserialize(string data) => data;
}
