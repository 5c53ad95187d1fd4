namespace Corvane.Basework;

/// <summary>A source of uniformly drawn numbers.</summary>
public interface IBWRandom
{
    int Range(int minInclusive, int maxInclusive);
    float Range(float minInclusive, float maxInclusive);
}
