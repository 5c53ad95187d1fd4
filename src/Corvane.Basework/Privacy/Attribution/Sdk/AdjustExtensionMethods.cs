using System.Globalization;
using Lexmoor.Services;

namespace Corvane.Basework;

/// <summary>Reads what the attribution SDK leaves in its raw answer.</summary>
public static class AdjustExtensionMethods
{
    /// <summary>In UTC; null when the answer holds no readable time.</summary>
    public static DateTime? GetInstalledAt(this AttributionRecord record) =>
        DateTime.TryParse(
            record.RawResponse?.GetValueOrDefault("installed_at")?.ToString(),
            CultureInfo.CurrentCulture,
            DateTimeStyles.AdjustToUniversal,
            out var installedAt
        )
            ? installedAt
            : null;
}
