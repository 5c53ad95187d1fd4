namespace Corvane.Basework;

/// <summary>Runs events through the processors, one of each class, in order; a failing one never stops the rest.</summary>
internal sealed class AnalyticEventProcessorManager(IEnumerable<IAnalyticEventProcessor?> processors)
{
    private readonly ProcessorInfo[] _processors =
    [
        .. processors
            .OfType<IAnalyticEventProcessor>()
            .DistinctBy(processor => processor.GetType())
            .Select(processor => new ProcessorInfo(processor)),
    ];
    private IServiceContext? _context;

    public void Initialize(IServiceContext context)
    {
        _context = context;
        foreach (var info in _processors)
            info.EnsureInitialized(context);
    }

    public T? Find<T>()
        where T : class, IAnalyticEventProcessor =>
        (T?)Array.Find(_processors, info => info.Processor.GetType() == typeof(T))?.Processor;

    /// <summary>False when a processor filtered the event out.</summary>
    public bool TryProcessEvent(AnalyticEvent analyticEvent)
    {
        var context =
            _context ?? throw new InvalidOperationException("AnalyticEventProcessorManager is not initialized");

        var passes = true;
        RunPass("Filters", processor => passes = processor.ShouldProcessEvent(analyticEvent));
        RunPass("Adapter", processor => processor.ProcessEvent(analyticEvent));
        RunPass("Filters", processor => processor.FinalizeEvent(analyticEvent));
        return passes;

        void RunPass(string kind, Action<IAnalyticEventProcessor> step)
        {
            foreach (var info in _processors)
            {
                try
                {
                    if (passes && info.EnsureInitialized(context))
                        step(info.Processor);
                }
                catch (Exception error)
                {
                    CoreLog.LogError(
                        $"TryProcessEvent Exception in Event Analytic {kind}(s) {info.Name}: {error.Message}\n{error.StackTrace}"
                    );
                }
            }
        }
    }

    private sealed class ProcessorInfo(IAnalyticEventProcessor processor)
    {
        private bool _isInitialized;
        private bool _hadInitError;

        public IAnalyticEventProcessor Processor => processor;
        public string Name => processor.GetType().Name;

        public bool EnsureInitialized(IServiceContext context)
        {
            if (_isInitialized)
                return !_hadInitError;

            // Set first: processors track events while they initialise, and those come back through here.
            _isInitialized = true;
            try
            {
                processor.Initialize(context);
            }
            catch (Exception error)
            {
                _hadInitError = true;
                CoreLog.LogError($"OnInit AnalyticEventAdapterManager {Name} Exception: {error.Message}");
            }
            return !_hadInitError;
        }
    }
}
