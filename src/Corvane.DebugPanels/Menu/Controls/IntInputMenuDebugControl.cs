using System.Globalization;

namespace Corvane.DebugPanels;

public class IntInputMenuDebugControl(
    string name,
    Func<int> getValue,
    Action<int> setValue,
    int? minValue = null,
    int? maxValue = null
) : AbstractStringInputMenuDebugControl(name)
{
    public int? MinValue => minValue;
    public int? MaxValue => maxValue;

    public override string GetValueString() => getValue().ToString(CultureInfo.CurrentCulture);

    public override bool TrySetValueString(string valueString)
    {
        if (!int.TryParse(valueString, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value))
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
