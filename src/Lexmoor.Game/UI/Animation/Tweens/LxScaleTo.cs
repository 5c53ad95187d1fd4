/*
 * Supplies LocalScale as the property that the inherited tween reads, writes and interpolates.
 */
namespace LexmoorSolitaire;

/// <summary>Scales a node.</summary>
public sealed class LxScaleTo : LxTransformAnim
{
    protected override Vector2 Read(Node node) => node.LocalScale;

    protected override void Write(Node node, Vector2 value) => node.LocalScale = value;
}
