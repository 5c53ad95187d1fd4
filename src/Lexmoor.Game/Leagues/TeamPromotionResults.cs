using System.Text;

namespace LexmoorSolitaire;

/// <summary>Where a team goes after a tournament.</summary>
public enum TeamPromotionResults
{
    Demote = -1,
    Maintain = 0,
    Promote = 1,
}
