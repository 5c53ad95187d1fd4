/*
 * Only Allowed lets a show pass; the manager treats each other value as a block and reports it as
 * the reason.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Corvane.AdMediation;

/// <summary>What one frequency rule says.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum FrequencyEvaluationResult
{
    Allowed = 0,
    Gated = 1,
    ExceededDailyCap = 2,
    ExceededSessionCap = 3,
    RealtimeIntervalNotMet = 4,
    SessionIntervalNotMet = 5,
}
