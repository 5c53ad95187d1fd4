namespace Vantorra;

/// <summary>Marks a class as a record with a schema, and each of its persistent fields.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SynchronizedAttribute(VtMergeRule rule = VtMergeRule.Default) : Attribute
{
    public VtMergeRule Rule { get; } = rule;
}
