namespace LexmoorSolitaire;

public static partial class Utilities
{
    /// <summary>
    /// Plays each animation's tween, built the first time: one that has played already starts again from before its
    /// delay, and one that cannot be built is named in a warning while the others play. Returns when the last of them
    /// will have ended, counting those that could not play.
    /// </summary>
    public static float PlayAllTweens(IEnumerable<CustomTweenkitAnimation> animations)
    {
        var longest = 0f;
        foreach (var animation in animations)
        {
            longest = Math.Max(longest, animation.Delay + animation.GetDuration());
            if ((animation.Tween ?? animation.TryCreateTween()) is not { } tween)
            {
                Log.Warning("Tween Null: " + animation.Node.Name);
                continue;
            }
            if (tween.IsActive && !tween.HasPlayed)
                tween.Play();
            // One that ended in this frame, or that a sequence holds, cannot start again: a new one plays instead.
            else if (!tween.Restart())
                animation.CreateTween().Play();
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
