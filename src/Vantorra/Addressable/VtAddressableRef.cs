namespace Vantorra;

/// <summary>The base of config values that name a piece of content.</summary>
[Synchronized]
public class VtAddressableRefBase;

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
