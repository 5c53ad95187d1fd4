/*
 * Captures a card's position, world scale and tilt, so that two poses can be blended and the
 * result applied to a node.
 */
namespace LexmoorSolitaire;

/// <summary>Where a card is on the stage, how large and how tilted.</summary>
public readonly record struct CardPose(Vector2 Position, float Scale = 1, float Rotation = 0)
{
    public static CardPose Of(Node node) => new(node.Position, node.WorldScale.Y, node.Rotation);

    public static CardPose Lerp(CardPose from, CardPose to, float t) =>
        new(
            Vector2.Lerp(from.Position, to.Position, t),
            MathUtil.LerpUnclamped(from.Scale, to.Scale, t),
            MathUtil.LerpUnclamped(from.Rotation, to.Rotation, t)
        );

    public void ApplyTo(Node node)
    {
        node.Position = Position;
        // Scale is a world scale, so the parent's is divided out: 1 under a parent at 0.5 gives 2.
        node.LocalScale = new Vector2(Scale / (node.Parent?.WorldScale.Y ?? 1));
        node.Rotation = Rotation;
    }
}
