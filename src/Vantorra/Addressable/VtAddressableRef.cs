namespace Vantorra;

/// <summary>Names a piece of content by key; in a config document it is the object {"key": ...}.</summary>
public class VtAddressableRef<T>(string key) : VtAddressableRefBase
    where T : class
{
    [Synchronized, SerializeAs("key")]
    public string Key = key;

    public VtAddressableRef()
        : this("") { }

    public VtAddressableHandle<T> CreateHandle() => new(Key);
}
