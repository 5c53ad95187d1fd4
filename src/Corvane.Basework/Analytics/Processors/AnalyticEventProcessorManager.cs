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

        // Every event passes through here, so the passes are plain loops rather than lambdas that would be made anew
        // for each one.
        var passes = true;
        foreach (var pass in Passes)
        {
            foreach (var info in _processors)
            {
                try
                {
                    if (passes && info.EnsureInitialized(context))
                        passes = RunPass(pass, info.Processor, analyticEvent, passes);
                }
                catch (Exception error)
                {
                    CoreLog.LogError(
                        $"TryProcessEvent Exception in Event Analytic {PassKind(pass)}(s) {info.Name}: {error.Message}\n{error.StackTrace}"
                    );
                }
            }
        }
        return passes;
    }

    private enum Pass
    {
        Filter,
        Adapt,
        Finalize,
    }

    private static readonly Pass[] Passes = [Pass.Filter, Pass.Adapt, Pass.Finalize];

    private static string PassKind(Pass pass) => pass == Pass.Adapt ? "Adapter" : "Filters";

    /// <summary>Whether the event still passes after the step.</summary>
    private static bool RunPass(Pass pass, IAnalyticEventProcessor processor, AnalyticEvent analyticEvent, bool passes)
    {
        switch (pass)
        {
            case Pass.Filter:
                return processor.ShouldProcessEvent(analyticEvent);
            case Pass.Adapt:
                processor.ProcessEvent(analyticEvent);
                return passes;
            default:
                processor.FinalizeEvent(analyticEvent);
                return passes;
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
