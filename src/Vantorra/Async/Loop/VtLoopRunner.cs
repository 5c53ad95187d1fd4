namespace Vantorra;

/// <summary>Hands each engine phase to what has registered for it: delegates first, then loop objects, each in order.</summary>
public sealed class VtLoopRunner : Component
{
    private static readonly VtStaticField<VtLoopRunner> _instance = new();

    private readonly PhaseEntries _fixedUpdate = new();
    private readonly PhaseEntries _update = new();
    private readonly PhaseEntries _lateUpdate = new();
    private bool _paused;

    /// <summary>Returns whether it wants to be called again.</summary>
    public delegate bool Updater();

    /// <summary>The phase being dispatched, or the last one that was.</summary>
    public static VtMotorPhase CurrentPhase { get; private set; }

    public static bool Paused
    {
        get => _instance.Value?._paused ?? false;
        set => _instance.Value?._paused = value;
    }

    private static VtLoopRunner Instance =>
        _instance.Value ??= VtPersistentNode.Create<VtLoopRunner>("[Loop Delegate Runner]");

    public static void StartDelegate(Updater loop, VtMotorPhase phase) => Instance.EntriesOf(phase).Delegates.Add(loop);

    public static void StartLoop(IVtUpdateLoop loop) => Instance._update.Loops.Add(loop.UpdateLoop);

    public static void StartLoop(IVtFixedUpdateLoop loop) => Instance._fixedUpdate.Loops.Add(loop.FixedUpdateLoop);

    public static void StartLoop(IVtLateUpdateLoop loop) => Instance._lateUpdate.Loops.Add(loop.LateUpdateLoop);

    public static void Touch() => _ = Instance;

    /// <summary>Drops the runner and every registration with it.</summary>
    public static void Reset()
    {
        _instance.Value?.Node.DestroyNow();
        _instance.Value = null;
    }

    protected override void OnFixedUpdate() => Dispatch(VtMotorPhase.FixedUpdate);

    protected override void OnUpdate() => Dispatch(VtMotorPhase.Update);

    protected override void OnLateUpdate() => Dispatch(VtMotorPhase.LateUpdate);

    private static void RunPass(List<Updater?> entries)
    {
        try
        {
            // The count is read at every step, so that what registers during the pass runs in it too.
            for (var i = 0; i < entries.Count; i++)
            {
                if (entries[i]?.Invoke() == false)
                    entries[i] = null;
            }
        }
        finally
        {
            entries.RemoveAll(static entry => entry is null);
        }
    }

    private void Dispatch(VtMotorPhase phase)
    {
        if (_paused)
            return;

        CurrentPhase = phase;
        var entries = EntriesOf(phase);
        RunPass(entries.Delegates);
        RunPass(entries.Loops);
    }

    private PhaseEntries EntriesOf(VtMotorPhase phase) =>
        phase switch
        {
            VtMotorPhase.FixedUpdate => _fixedUpdate,
            VtMotorPhase.Update => _update,
            VtMotorPhase.LateUpdate => _lateUpdate,
            _ => throw new ArgumentOutOfRangeException(nameof(phase), phase, null),
        };

    private sealed class PhaseEntries
    {
        public List<Updater?> Delegates { get; } = [];
        public List<Updater?> Loops { get; } = [];
    }
}
