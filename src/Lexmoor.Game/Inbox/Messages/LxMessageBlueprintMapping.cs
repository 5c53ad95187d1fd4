namespace LexmoorSolitaire;

/// <summary>Pairs a layout with the name that selects it.</summary>
public sealed record LxMessageBlueprintMapping(LxMessageBlueprintType BlueprintType, LxMessageBlueprint Blueprint);
