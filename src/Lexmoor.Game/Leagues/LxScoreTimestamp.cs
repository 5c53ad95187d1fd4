using System.Text;

namespace LexmoorSolitaire;

/// <summary>A score and the second of the week at which it was reached; earlier ranks higher at an equal score.</summary>
public readonly record struct LxScoreTimestamp(int Score, int Timestamp) : IComparable<LxScoreTimestamp>
{
    /// <summary>Best first.</summary>
    public int CompareTo(LxScoreTimestamp other) =>
        Score != other.Score ? other.Score.CompareTo(Score) : Timestamp.CompareTo(other.Timestamp);
}
