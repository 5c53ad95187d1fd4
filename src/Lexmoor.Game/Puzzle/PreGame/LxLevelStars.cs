/*
 * Lays out three star icons, the middle one larger, and swaps their sprites to match the stars
 * earned.
 */
namespace LexmoorSolitaire;

/// <summary>A level's three stars, of which the earned ones are lit.</summary>
public sealed class LxLevelStars : VtPanel
{
    private readonly Image[] _stars = new Image[3];

    public LxLevelStars(float size = 150) =>
        Kit.Layout(
            this,
            Kit.Box(
                size * 3.3f,
                size * 1.2f,
                Kit.Icon(Art.StarEmpty, size)
                    .At(Anchor.Center, -size * 1.12f, -size * 0.1f)
                    .Rotated(12)
                    .As(out _stars[0]),
                Kit.Icon(Art.StarEmpty, size * 1.2f).As(out _stars[1]),
                Kit.Icon(Art.StarEmpty, size)
                    .At(Anchor.Center, size * 1.12f, -size * 0.1f)
                    .Rotated(-12)
                    .As(out _stars[2])
            )
        );

    /// <summary>
    /// Lights from the left: 2 lights indexes 0 and 1. Every star is rewritten, so a lower count
    /// also clears old ones; 0 leaves all empty.
    /// </summary>
    public void SetStars(int starsEarned)
    {
        foreach (var (index, star) in _stars.Index())
            star.Sprite = index < starsEarned ? Art.Star : Art.StarEmpty;
    }
}
