namespace LexmoorSolitaire;

/// <summary>Names a piece of content, such as a scene, in a content record.</summary>
public sealed class AddressableRef(string key = "", string guid = "")
{
    public string Guid { get; private set; } = guid;
    public string Key { get; private set; } = key;

    public void Set(string newKey, string newGuid) => (Key, Guid) = (newKey, newGuid);
}
