/*
 * Shows a star as filled or empty by its sprite, which is also the only record of that state.
 */
namespace LexmoorSolitaire;

/// <summary>One star on the score bar.</summary>
public sealed class ProgressBarStar : Component
{
    public readonly Image Image;

    public ProgressBarStar() => Kit.Layout(this, Kit.Icon(Art.StarEmpty, 82).As(out Image));

    public bool IsFilled => Image.Sprite == Art.Star;

    public void SetFilled(bool filled) => Image.Sprite = filled ? Art.Star : Art.StarEmpty;

    /// <summary>
    /// Leaves the sprite alone; SetFilled has to change it.
    /// </summary>
    public void AnimateFilled() => Motion.Pulse(Node, 1.7f, 0.45f).With(Motion.Sparkle(Node)).Play();
}
