namespace LexmoorSolitaire;

/// <summary>A tween that code aims at an anchored position before it plays.</summary>
public interface ILxRectTransformAnim
{
    void Prepare(Node target, Node to);
    void Prepare(Node target, Vector2 to);
}
