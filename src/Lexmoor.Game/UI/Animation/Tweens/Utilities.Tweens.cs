namespace LexmoorSolitaire;

public static partial class Utilities
{
    /// <summary>Plays each animation from its start, and returns when the last of them will have ended.</summary>
    public static float PlayAllTweens(IEnumerable<CustomTweenkitAnimation> animations)
    {
        var longest = 0f;
        foreach (var animation in animations)
        {
            animation.CreateTween().Play();
            longest = Math.Max(longest, animation.Delay + animation.GetDuration());
        }
        return longest;
    }

    public static float PlayAllChildTweensWithID(Node parent, string tweenID, bool includeInactive = false) =>
        PlayAllTweens(
            parent
                .GetAllInChildren<CustomTweenkitAnimation>(includeInactive)
                .Where(animation => animation.Id == tweenID && (includeInactive || animation.IsActiveAndEnabled))
                .ToList()
        );
}
