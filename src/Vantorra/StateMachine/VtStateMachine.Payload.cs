namespace Vantorra;

public sealed partial class VtStateMachine
{
    private object? _payload;
    private bool _newPayload;

    /// <summary>Hands an object to the next state that starts or resumes; it is gone once that hook has returned.</summary>
    public void SetPayload(object? payload) => (_payload, _newPayload) = (payload, true);

    public T GetPayload<T>() =>
        _payload is T payload
            ? payload
            : throw new InvalidOperationException(
                $"Invalid payload type. Expected {typeof(T).Name}, found {_payload?.GetType().Name ?? "null"}"
            );

    /// <summary>The payload, or the default value when there is none or it is of another type.</summary>
    public T? GetPayloadAllowNull<T>() => _payload is T payload ? payload : default;

    public bool HasPayloadOfType<T>() => _payload is T;
}
