namespace LexmoorSolitaire;

/// <summary>How a piece of a poster looks in one of its states; the amounts run from 0 to 1.</summary>
public sealed record StateSettings(float Silhouette = 0, float Greyscale = 1, float Muddy = 0.25f)
{
    public Color Tint { get; init; } = Color.White;
}
