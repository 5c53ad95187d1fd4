/*
 * A float variable with optional limits, edited by a float input control.
 */
using System.Globalization;

namespace Corvane.DebugPanels.Vars;

public sealed class FloatDebugVar(
    string name,
    float defaultValue = 0,
    bool isPersistedBetweenSessions = false,
    float? minValue = null,
    float? maxValue = null,
    string? persistKey = null
) : BaseDebugVar<float>(name, persistKey, defaultValue, isPersistedBetweenSessions)
{
    /// <summary>
    /// The limits clamp what is typed into the control; a value set in code or loaded is not
    /// clamped.
    /// </summary>
    public float? MinValue => minValue;
    public float? MaxValue => maxValue;

    public override IMenuDebugControl CreateControl() =>
        new FloatInputMenuDebugControl(Name, () => Value, value => Value = value, MinValue, MaxValue);

    /// <summary>
    /// Invariant culture in both directions, so 1.5 is stored and read alike under any locale.
    /// </summary>
    protected override string Serialize(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Unreadable text gives 0, not the default value.
    /// </summary>
    protected override float Deserialize(string data) =>
        float.TryParse(data, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
