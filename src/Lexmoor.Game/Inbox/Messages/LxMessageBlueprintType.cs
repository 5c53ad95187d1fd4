namespace LexmoorSolitaire;

/// <summary>The layouts that a message's "blueprint" may name.</summary>
public enum LxMessageBlueprintType
{
    BasicAlternatingTextImage,
}
