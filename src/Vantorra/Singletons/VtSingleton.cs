namespace Vantorra;

/// <summary>The one instance of <typeparamref name="T"/>, made on first use.</summary>
public class VtSingleton<T>
    where T : class, new()
{
    private static readonly VtStaticField<T> _instance = new();

    public static T Instance => _instance.Value ??= new T();

    public static bool Exists() => !_instance.ValueIsNull();
}
