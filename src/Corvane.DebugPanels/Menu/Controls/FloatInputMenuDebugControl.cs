using System.Globalization;

namespace Corvane.DebugPanels;

public class FloatInputMenuDebugControl(
    string name,
    Func<float> getValue,
    Action<float> setValue,
    float? minValue = null,
    float? maxValue = null
) : AbstractStringInputMenuDebugControl(name)
{
    public float? MinValue => minValue;
    public float? MaxValue => maxValue;

    public override string GetValueString() => getValue().ToString(CultureInfo.InvariantCulture);

    public override bool TrySetValueString(string valueString)
    {
        const NumberStyles style = NumberStyles.Float | NumberStyles.AllowThousands;
        if (!float.TryParse(valueString, style, CultureInfo.InvariantCulture, out var value))
        {
            if (!IsStartOfNumber(valueString))
                return false;
            value = 0;
        }
        if (minValue is { } min && value < min)
            value = min;
        if (maxValue is { } max && value > max)
            value = max;
        setValue(value);
        return true;
    }
}
