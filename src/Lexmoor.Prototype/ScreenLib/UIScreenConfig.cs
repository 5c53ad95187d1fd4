namespace LexmoorPrototype;

/// <summary>One screen's entry: how to build it and whether it is switched off while hidden.</summary>
public sealed record UIScreenConfig(string? Id, Func<Node> Screen, bool ForceDisable = false)
{
    public ScreenId? ScreenId => Id is null ? null : LexmoorPrototype.ScreenId.Get(Id);
}
