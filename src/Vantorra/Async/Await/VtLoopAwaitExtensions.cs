using System.Collections;
using System.Runtime.CompilerServices;

namespace Vantorra;

/// <summary>Makes sequences that the engine's routine runner steps awaitable.</summary>
public static class VtLoopAwaitExtensions
{
    /// <summary>Only the latest awaiter of a wrapper is resumed.</summary>
    public static TaskAwaiter<VtMotorCoroutineWrapper> GetAwaiter(this VtMotorCoroutineWrapper wrapper)
    {
        var source = new TaskCompletionSource<VtMotorCoroutineWrapper>();
        if (wrapper.IsRunning)
            wrapper.AwaitCompleted = () => source.SetResult(wrapper);
        else
            source.SetResult(wrapper);
        return source.Task.GetAwaiter();
    }

    public static TaskAwaiter<VtMotorCoroutineWrapper> GetAwaiter(this IEnumerator enumerator) =>
        new VtMotorCoroutineWrapper(enumerator).GetAwaiter();
}
