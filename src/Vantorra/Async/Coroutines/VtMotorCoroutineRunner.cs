using System.Collections;

namespace Vantorra;

/// <summary>Owns the plain sequences that belong to no scene, and steps them on the async system.</summary>
public sealed class VtMotorCoroutineRunner : Component
{
    private static readonly VtStaticField<VtMotorCoroutineRunner> _instance = new();

    private readonly List<VtRoutine> _running = [];

    private static VtMotorCoroutineRunner Instance =>
        _instance.Value ??= VtPersistentNode.Create<VtMotorCoroutineRunner>("[Coroutine Runner]");

    /// <summary>Takes the first step at once; the others follow as what it yields is over.</summary>
    public static VtRoutine StartCoroutine(IEnumerator enumerator)
    {
        var runner = Instance;
        var routine = new VtRoutine(enumerator);
        if (routine.IsRunning)
        {
            runner._running.Add(routine);
            routine.Ended += runner.Forget;
        }
        return routine;
    }

    public static void StopCoroutine(VtRoutine handle) => handle.Stop();

    public static void StopAllCoroutines()
    {
        if (_instance.Value is not { } runner)
            return;
        foreach (var routine in runner._running.ToArray())
            routine.Stop();
    }

    public static new void Destroy()
    {
        StopAllCoroutines();
        _instance.Value?.Node.Destroy();
        _instance.Value = null;
    }

    private void Forget(VtRoutine routine) => _running.Remove(routine);
}
