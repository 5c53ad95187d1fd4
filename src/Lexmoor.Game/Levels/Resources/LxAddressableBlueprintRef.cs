namespace LexmoorSolitaire;

/// <summary>Names a blueprint in a content record.</summary>
public sealed class LxAddressableBlueprintRef(string key = "", string guid = "") : VtAddressableRefBase
{
    public string Guid => guid;
    public string Key => key;
}
