namespace LexmoorSolitaire;

/// <summary>A tween that code aims from a start to an end before it plays.</summary>
public interface ILxTransformAnim
{
    void Prepare(Node target, Node from, Node to);
    void Prepare(Node target, Vector2 from, Vector2 to);
}
