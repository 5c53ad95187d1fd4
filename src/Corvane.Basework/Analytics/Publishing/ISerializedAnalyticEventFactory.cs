namespace Corvane.Basework;

/// <summary>Freezes an event as the JSON that the publisher stores and uploads.</summary>
internal interface ISerializedAnalyticEventFactory
{
    SerializedAnalyticEvent Create(AnalyticEvent analyticEvent);
}
