using System.Collections;

namespace Vantorra;

/// <summary>Owns engine routines that belong to no scene.</summary>
public sealed class VtMotorCoroutineRunner : Component
{
    private static readonly VtStaticField<VtMotorCoroutineRunner> _instance = new();

    private static VtMotorCoroutineRunner Instance =>
        _instance.Value ??= VtPersistentNode.Create<VtMotorCoroutineRunner>("[Coroutine Runner]");

    public static Routine StartCoroutine(IEnumerator enumerator) => Instance.StartRoutine(enumerator);

    public static void StopCoroutine(Routine handle) => handle.Stop();

    public static void StopAllCoroutines() => _instance.Value?.StopAllRoutines();

    public static new void Destroy()
    {
        StopAllCoroutines();
        _instance.Value?.Node.Destroy();
        _instance.Value = null;
    }
}
