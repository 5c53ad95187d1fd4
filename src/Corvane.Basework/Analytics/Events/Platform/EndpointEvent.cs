/*
 * Records the timing and outcome of one network attempt. Values live in the inherited EventData
 * under the property names, and all are nullable, so what was not measured can stay absent. The
 * event does no arithmetic: EndpointEventBuilder or another caller supplies each figure.
 */
namespace Corvane.Basework;

/// <summary>One attempt at a network call and how long it took.</summary>
public sealed class EndpointEvent() : AnalyticEvent(EventName)
{
    public const string EventName = "endpoint";

    public string? uri
    {
        get => EventData.GetString(nameof(uri));
        set => EventData.SetString(nameof(uri), value);
    }
    /// <summary>
    /// Held as text, already formatted by the builder from a DateTime.
    /// </summary>
    public string? startTimestamp
    {
        get => EventData.GetString(nameof(startTimestamp));
        set => EventData.SetString(nameof(startTimestamp), value);
    }
    public string? endTimestamp
    {
        get => EventData.GetString(nameof(endTimestamp));
        set => EventData.SetString(nameof(endTimestamp), value);
    }
    public double? roundTripSec
    {
        get => EventData.GetDouble(nameof(roundTripSec));
        set => EventData.SetDouble(nameof(roundTripSec), value);
    }
    public int? retryCount
    {
        get => EventData.GetInt(nameof(retryCount));
        set => EventData.SetInt(nameof(retryCount), value);
    }
    /// <summary>
    /// Nullable, so an attempt without a response need not report a code of 0.
    /// </summary>
    public long? statusCode
    {
        get => EventData.GetLong(nameof(statusCode));
        set => EventData.SetLong(nameof(statusCode), value);
    }
    public string? error
    {
        get => EventData.GetString(nameof(error));
        set => EventData.SetString(nameof(error), value);
    }
    public double? appBackgroundSec
    {
        get => EventData.GetDouble(nameof(appBackgroundSec));
        set => EventData.SetDouble(nameof(appBackgroundSec), value);
    }
}
