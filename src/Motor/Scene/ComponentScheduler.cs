/*
 * Keeps a list of subscribers for each frame hook and walks it when the matching update is called.
 * Component.Refresh calls Add and Remove as a component goes live or stops, and a pass first
 * starts the components waiting in a queue that the three hooks share. Reflection finds which
 * hooks a type overrides, and the answer is cached by type.
 */
using System.Reflection;

namespace Motor;

/// <summary>Calls the per-frame hooks of enabled components, visiting only those that override one.</summary>
internal static class ComponentScheduler
{
    private static readonly Hook Fixed = new(nameof(Component.OnFixedUpdate), static c => c.OnFixedUpdate());
    private static readonly Hook Frame = new(nameof(Component.OnUpdate), static c => c.OnUpdate());
    private static readonly Hook Late = new(nameof(Component.OnLateUpdate), static c => c.OnLateUpdate());
    private static readonly Dictionary<Type, Hook[]> HooksByType = [];
    private static readonly Queue<Component> Unstarted = new();

    public static void Add(Component component, bool started)
    {
        // A component disabled before its start is queued again when enabled; Start ignores the
        // surplus entry.
        if (!started)
            Unstarted.Enqueue(component);
        foreach (var hook in HooksOf(component.GetType()))
            hook.Subscribers.Add(component);
    }

    /// <summary>
    /// Empties the slot instead of removing it, so that the indices of a pass under way stay valid
    /// when a hook disables a component. Add must have come first, or IndexOf gives -1 and the
    /// indexer throws.
    /// </summary>
    public static void Remove(Component component)
    {
        foreach (var hook in HooksOf(component.GetType()))
            hook.Subscribers[hook.Subscribers.IndexOf(component)] = null;
    }

    public static void FixedUpdate() => Run(Fixed);

    public static void Update() => Run(Frame);

    public static void LateUpdate() => Run(Late);

    private static void Run(Hook hook)
    {
        while (Unstarted.TryDequeue(out var fresh))
            fresh.Start();

        // Components enabled during the pass wait for the next one, so that their start comes first.
        var count = hook.Subscribers.Count;
        for (var i = 0; i < count; i++)
            hook.Subscribers[i]?.Call(hook.Invoke);
        hook.Subscribers.RemoveAll(static c => c is null);
    }

    private static Hook[] HooksOf(Type type)
    {
        if (!HooksByType.TryGetValue(type, out var hooks))
            HooksByType[type] = hooks = FindHooks(type);
        return hooks;
    }

    private static Hook[] FindHooks(Type type) => [.. new[] { Fixed, Frame, Late }.Where(h => h.IsOverriddenBy(type))];

    private sealed record Hook(string Name, Action<Component> Invoke)
    {
        public List<Component?> Subscribers { get; } = [];

        /// <summary>
        /// The lookup yields the most derived override, so the declaring type is Component only
        /// where no subclass overrides the hook.
        /// </summary>
        public bool IsOverriddenBy(Type type) =>
            type.GetMethod(Name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
    }
}
