namespace Corvane.Basework;

/// <summary>The base of the built-in processors: it passes every event and changes nothing.</summary>
public abstract class AnalyticEventProcessor : IAnalyticEventProcessor
{
    private IServiceContext? _context;

    protected IServiceContext Context =>
        _context
        ?? throw new InvalidOperationException($"trying to call api on {GetType().Name} before it is initialized");

    public void Initialize(IServiceContext context)
    {
        _context = context;
        OnInitialize();
    }

    public virtual bool ShouldProcessEvent(AnalyticEvent analyticEvent)
    {
        ThrowIfNotInitialized();
        return true;
    }

    public virtual void ProcessEvent(AnalyticEvent analyticEvent) => ThrowIfNotInitialized();

    public virtual void FinalizeEvent(AnalyticEvent analyticEvent) => ThrowIfNotInitialized();

    /// <summary>Every operation starts with this, whether or not it reads the context, so that misuse shows at once.</summary>
    protected void ThrowIfNotInitialized() => _ = Context;

    protected virtual void OnInitialize() { }

    private protected static string? NullIfBlank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}
