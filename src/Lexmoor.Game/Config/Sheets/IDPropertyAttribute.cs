namespace LexmoorSolitaire;

/// <summary>An entry stored in the member takes this id.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class IDPropertyAttribute(string id) : Attribute
{
    public string ID => id;
}
