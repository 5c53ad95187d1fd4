namespace Corvane.Basework;

/// <summary>An event with a free name, whose content is its parameters and metadata.</summary>
public sealed class CustomEvent(string? eventName) : AnalyticEvent(eventName);

/// <summary>Builds a <see cref="CustomEvent"/>.</summary>
public sealed class CustomEventBuilder : AnalyticEventBuilder<CustomEvent, CustomEventBuilder>
{
    private CustomEventBuilder(string? eventName)
        : base(new CustomEvent(eventName)) { }

    public static CustomEventBuilder Create(string? eventName) => new(eventName);
}
