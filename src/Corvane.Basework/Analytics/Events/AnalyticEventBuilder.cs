namespace Corvane.Basework;

/// <summary>Fills one event fluently; the event exists from the start and <see cref="Build"/> makes no copy.</summary>
public abstract class AnalyticEventBuilder<T, TDerived>(T instance)
    where T : AnalyticEvent
    where TDerived : AnalyticEventBuilder<T, TDerived>
{
    protected T Instance { get; } = instance;

    public virtual T Build() => Instance;

    /// <summary>Adds free parameters; a key that the event already has keeps its value.</summary>
    public TDerived WithEventParams(IEnumerable<KeyValuePair<string, AnalyticData>>? parameters) =>
        With(e => e.EventData.AddWithoutOverwriting(parameters ?? []));

    public TDerived WithMetadata(string? jsonText) => With(e => e.metadata = jsonText);

    public TDerived WithMetadata(object? metadata) => With(e => e.metadataFromObject = metadata);

    protected TDerived With(Action<T> change)
    {
        change(Instance);
        return (TDerived)this;
    }

    /// <summary>Ends a test-event creator: marks the samples and numbers them from <paramref name="firstNumber"/>.</summary>
    protected static Task<AnalyticEvent[]> TestEvents(int firstNumber, params TDerived[] samples) =>
        Task.FromResult<AnalyticEvent[]>([
            .. samples.Select((sample, i) => sample.WithMetadata(TestEventMetadata.For(firstNumber + i)).Build()),
        ]);

    protected static string Required(string text, string message, string parameterName) =>
        string.IsNullOrWhiteSpace(text) ? throw new ArgumentException(message, parameterName) : text;
}
