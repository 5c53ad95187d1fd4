/*
 * Declares the analytics service's contract with an implementation that does no work, and a fluent
 * endpoint event builder that keeps none of the values passed to it.
 */
namespace Corvane.Basework;

public interface IAnalyticsService : IServiceContextInit
{
    string ReadyEndPoint { get; }

    string Track(object? analyticEvent);
}

public interface IAnalyticsEventPublisher;

public sealed class AnalyticsConfig;

internal sealed class AnalyticsService : IAnalyticsService
{
    public string ReadyEndPoint => "/analytics/ready";

    /// <summary>
    /// Accepts null as well, and returns an empty string without reading the event.
    /// </summary>
    public string Track(object? analyticEvent) => "";

    public void Initialize(IServiceContext context) { }
}

internal sealed class EndpointEventBuilder
{
    public static EndpointEventBuilder Create(string uri) => new();

    public EndpointEventBuilder WithRetryCount(int count) => this;

    public EndpointEventBuilder WithStartTimestamp(DateTime time) => this;

    public EndpointEventBuilder WithEndTimestamp(DateTime time) => this;

    public EndpointEventBuilder WithAppBackgroundedSec(double seconds) => this;

    public EndpointEventBuilder WithRoundTripSec(double seconds) => this;

    public EndpointEventBuilder WithStatusCode(long status) => this;

    public EndpointEventBuilder WithError(string? error) => this;

    /// <summary>
    /// Returns the builder itself, typed as object.
    /// </summary>
    public object Build() => this;
}

/// <summary>
/// Values run from 0 to 6 in order of declaration, so a member inserted in the middle would shift
/// the numbers after it.
/// </summary>
public enum ConsentStep
{
    consentflow,
    attprompt,
    consentprompt,
    ageverification,
    init,
    ageverification_prompt,
    ageverification_remoteConfig,
}
