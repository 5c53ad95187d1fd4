/*
 * Takes the event name at construction, because CustomEvent accepts its name only there and the
 * base builder needs a finished event.
 */
namespace Corvane.Basework;

/// <summary>Builds a <see cref="CustomEvent"/>.</summary>
public sealed class CustomEventBuilder : AnalyticEventBuilder<CustomEvent, CustomEventBuilder>
{
    private CustomEventBuilder(string? eventName)
        : base(new CustomEvent(eventName)) { }

    public static CustomEventBuilder Create(string? eventName) => new(eventName);
}
