/*
 * A yes or no variable, edited by a bool input control that reads and writes Value through
 * delegates.
 */
namespace Corvane.DebugPanels.Vars;

public sealed class BoolDebugVar(
    string name,
    bool defaultValue = false,
    bool isPersistedBetweenSessions = false,
    string? persistKey = null
) : BaseDebugVar<bool>(name, persistKey, defaultValue, isPersistedBetweenSessions)
{
    public override IMenuDebugControl CreateControl() =>
        new BoolInputMenuDebugControl(Name, () => Value, value => Value = value);

    protected override string Serialize(bool value) => value ? "True" : "False";

    /// <summary>
    /// Letter case does not matter; text that is not a bool gives false, not the default value.
    /// </summary>
    protected override bool Deserialize(string data) => bool.TryParse(data.Trim(), out var value) && value;
}
