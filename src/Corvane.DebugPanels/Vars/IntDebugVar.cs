/*
 * An int variable with optional limits, edited by an int input control.
 */
using System.Globalization;

namespace Corvane.DebugPanels.Vars;

public sealed class IntDebugVar(
    string name,
    int defaultValue = 0,
    bool isPersistedBetweenSessions = false,
    int? minValue = null,
    int? maxValue = null,
    string? persistKey = null
) : BaseDebugVar<int>(name, persistKey, defaultValue, isPersistedBetweenSessions)
{
    /// <summary>
    /// Passed on to the control, which clamps typed values; writing Value directly bypasses the
    /// limits.
    /// </summary>
    public int? MinValue => minValue;
    public int? MaxValue => maxValue;

    public override IMenuDebugControl CreateControl() =>
        new IntInputMenuDebugControl(Name, () => Value, value => Value = value, MinValue, MaxValue);

    protected override string Serialize(int value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>
    /// Text that is no int, or is out of range such as 3000000000, gives 0 rather than the default
    /// value.
    /// </summary>
    protected override int Deserialize(string data) =>
        int.TryParse(data, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : 0;
}
