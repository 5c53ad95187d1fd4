namespace Vantorra;

/// <summary>Holds one piece of process-wide state, so that <see cref="VtDomainReloadManager"/> can put it back.</summary>
public sealed class VtStaticField<T> : VtStaticFieldBase
{
    private readonly Func<T?> _initializer;

    public VtStaticField(Func<T>? initializer = null)
    {
        _initializer = initializer ?? (Func<T?>)(static () => default);
        Value = _initializer();
        VtDomainReloadManager.Add(this);
    }

    public T? Value { get; set; }

    public override bool ValueIsNull() => !typeof(T).IsValueType && Value is null;

    public override void Reset()
    {
        var old = Value;
        (old as IDisposable)?.Dispose();
        (old as SceneObject)?.Destroy();
        Value = _initializer();
    }
}
