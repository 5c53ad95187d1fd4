/*
 * Wraps each event in a new SerializedAnalyticEvent and keeps no state between calls.
 */
namespace Corvane.Basework;

internal sealed class SerializedAnalyticEventFactory : ISerializedAnalyticEventFactory
{
    public SerializedAnalyticEvent Create(AnalyticEvent analyticEvent) => new(analyticEvent);
}
