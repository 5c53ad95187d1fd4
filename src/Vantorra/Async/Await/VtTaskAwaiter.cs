using System.Runtime.CompilerServices;

namespace Vantorra;

/// <summary>Resumes an async method when the async system releases a wait; a cancelled wait resumes it without throwing.</summary>
public readonly struct VtTaskAwaiter<T>(T task, VtTraceInfo? traceInfo) : INotifyCompletion, IVtTraceable
    where T : struct, IVtTask
{
    public VtTraceInfo? TraceInfo => traceInfo;
    public bool IsCompleted => task.IsCompleted;

    public T GetResult() => task;

    public void OnCompleted(Action continuation)
    {
        if (IsCompleted)
            continuation();
        else
            VtAsyncEnvironment.Required.RegisterContinuation(task.TaskId, new VtContinuation(continuation, traceInfo));
    }

    public override string ToString() => traceInfo is null ? $"Awaiting: {task}" : $"Awaiting: {task}: {traceInfo}";
}
