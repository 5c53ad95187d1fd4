using System.Globalization;
using System.Text;

namespace Corvane.Basework.Privacy.DebugPanels;

/// <summary>One event of the privacy flow, as the consent page recorded it.</summary>
public sealed record ConsentStepInfo(
    string Name,
    string Type,
    string Status,
    DateTime Timestamp,
    string DeviceRegionCode = "",
    AttStatus? AttStatus = null,
    CheckType? CheckType = null,
    ConsentType? ConsentType = null,
    AgeVerificationStatusV2? AgeStatus = null,
    string Result = ""
)
{
    public string Describe()
    {
        var text = new StringBuilder();
        text.Append("Type: ").Append(Type).Append("\nStatus: ").Append(Status).Append('\n');
        text.Append(string.Format(CultureInfo.InvariantCulture, "Timestamp: {0:HH:mm:ss.fff}\n", Timestamp));
        if (!string.IsNullOrEmpty(DeviceRegionCode))
            text.Append("Device Region: ").Append(DeviceRegionCode).Append('\n');
        if (AttStatus is { } att)
            text.Append($"ATT Status: {att}\n");
        if (CheckType is { } check)
            text.Append($"Check Type: {check}\n");
        if (ConsentType is { } consent)
            text.Append($"Consent Type: {consent}\n");
        if (AgeStatus is { } age)
            text.Append($"Age Status: {age}\n");
        if (!string.IsNullOrEmpty(Result))
            text.Append("Result: ").Append(Result).Append('\n');
        return text.ToString();
    }
}
