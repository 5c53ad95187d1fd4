/*
 * Builds a row of three star icons, which SetStars repaints by count.
 */
namespace LexmoorSolitaire;

/// <summary>The three stars of a level, earned ones in gold.</summary>
public sealed class LevelStars : VtFixture
{
    private readonly IReadOnlyList<Image> _stars;

    public LevelStars()
    {
        // The list is made at once, so the row and _stars share the same three icons; a lazy query
        // would build them twice.
        var stars = Enumerable.Range(0, 3).Select(_ => Kit.Icon(Art.StarEmpty, 54)).ToList();
        _stars = [.. stars.Select(star => star.Get<Image>()!)];
        Kit.Layout(this, Plain.Row(stars).Spaced(-8));
    }

    public void SetStars(int starsEarned)
    {
        // With 2 earned, places 0 and 1 turn gold; a count above 3 just fills the row.
        for (var index = 0; index < _stars.Count; index++)
            _stars[index].Sprite = index < starsEarned ? Art.Star : Art.StarEmpty;
    }
}
