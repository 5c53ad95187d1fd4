/*
 * Points the player at what a step is about, with the arrow and its spotlight, the lifted objects
 * and the wiggling card. StartStep opens a step lifetime, then starts SetTutorialArrow and
 * SetBoardHighlight without awaiting them; each waits out the visibility delay and goes on only if
 * the lifetime was not cancelled meanwhile. Reset ends the lifetime, and so calls off whatever
 * still waits. A target that is not registered is logged for the arrow and the lifted objects, but
 * raises an exception for the wiggle.
 */
namespace LexmoorSolitaire;

public sealed partial class LxTutorialManager
{
    private const float DesignUnitsPerOffset = 100;

    /// <summary>Ends the owl's animation of the step before, when the next one starts.</summary>
    private CancellationTokenSource? _penwickAnimToken;
    /// <summary>
    /// Null while no card wiggles. Update drives it frame by frame, and Reset lets go of it.
    /// </summary>
    private LxGameTilePanelWiggler? _activeWiggleObject;

    /// <summary>Cancelled when the running step ends, so that nothing it put off appears afterwards.</summary>
    private CancellationTokenSource? _stepLifetime;

    /// <summary>Waits out the step's visibility delay, in game time, with the arrow down meanwhile; false when the step
    /// has ended in the wait, and what waited for it is then not to show: a spotlight or an arrow shown after its step
    /// would hang over a screen that asks nothing of the player.</summary>
    public async Task<bool> WaitUntilVisible(TutorialStepConfig step)
    {
        // The token is taken before the wait, because afterwards _stepLifetime may already belong
        // to the next step. With no lifetime open the default token is used, which is never
        // cancelled.
        var lifetime = _stepLifetime?.Token ?? default;
        // Without a delay nothing is awaited, so the caller carries on within the same call and
        // the arrow is not taken down first.
        if (step.TutorialVisibilityDelay <= 0)
            return !lifetime.IsCancellationRequested;
        View?.TutorialArrow.Node.SetActive(false);
        await new VtWaitForSeconds(step.TutorialVisibilityDelay, lifetime);
        return !lifetime.IsCancellationRequested;
    }

    /// <summary>
    /// Ends the lifetime before it, so that at most one is open.
    /// </summary>
    private CancellationToken BeginStepLifetime()
    {
        EndStepLifetime();
        return (_stepLifetime = new CancellationTokenSource()).Token;
    }

    private void EndStepLifetime()
    {
        using var ended = _stepLifetime;
        // The field is cleared before Cancel, as cancelling can run waiting code at once and that
        // code should not find the ended source here. The source is disposed when the method
        // returns; tokens already handed out still report the cancellation.
        _stepLifetime = null;
        ended?.Cancel();
    }

    /// <summary>
    /// Takes the first two numbers and ignores further ones: [1.5, -0.5] gives (150, -50). Null or
    /// a shorter array gives no offset.
    /// </summary>
    private static Vector2 ToOffset(float[]? offset) =>
        offset is [var x, var y, ..] ? new Vector2(x, y) * DesignUnitsPerOffset : default;

    private async Task SetTutorialArrow(TutorialStepConfig step)
    {
        // Looked up before the wait, so a missing target is reported as the step starts.
        if (FindArrowTarget(step) is not { } target)
            return;
        // The view and the target are checked again because either may have gone during the wait.
        if (!await WaitUntilVisible(step) || View is not { } view || target.Node.IsDestroyed)
            return;

        var arrow = view.TutorialArrow;
        arrow.Follow(target.Node, ToOffset(step.TutorialArrowOffset));
        arrow.Node.LocalRotation = step.TutorialArrowRotation;
        arrow.Node.LocalScale = new Vector2(
            step.TutorialArrowHorizontalFlip ? -1 : 1,
            step.TutorialArrowVerticalFlip ? -1 : 1
        );
        // An invisible arrow is still placed, and the highlight below does not depend on it, so a
        // step can show the spotlight alone.
        arrow.Node.SetActive(!step.InvisibleArrow);
        if (step.ShowTutorialArrowHighlight)
            view.SetHighlightMode(target.Node, ToOffset(step.TutorialHighlightOffset));
    }

    /// <summary>
    /// The id goes before the filter, which is tried only when the id is null or empty. An id that
    /// is not found is logged and gives null, without falling back to the filter; a step with
    /// neither gives null silently.
    /// </summary>
    private ILxTutorialLocateable? FindArrowTarget(TutorialStepConfig step)
    {
        ILxTutorialLocateable? target = null;
        if (step.ShowTutorialArrow is { Length: > 0 } id && (target = GetLocatable(id)) is null)
            Logger.LogError(
                $"[TutorialManager]: Cannot find 'ShowTutorialArrow' for LxLocateable with Id='{id}' in config='{step.Id}'."
            );
        else if (
            target is null
            && step.ShowTutorialArrowFilter is { } filter
            && (target = GetLocatables(filter).FirstOrDefault()) is null
        )
            Logger.LogError(
                $"[TutorialManager]: Cannot find 'ShowTutorialArrowFilter' for LxLocateable by filter in config='{step.Id}'."
            );
        return target;
    }

    private async Task SetBoardHighlight(TutorialStepConfig step)
    {
        // Here the targets are looked up after the wait, unlike the arrow's, so objects that
        // register during the delay are found.
        if (!await WaitUntilVisible(step) || View is not { } view)
            return;
        TrySetHighlightedObjects(view.TutorialHighlightedContent, step);
        TrySetWiggleObject(step);
    }

    private void TrySetHighlightedObjects(LxTutorialHighlightedContent content, TutorialStepConfig step)
    {
        List<ILxTutorialLocateable> lifted = [];
        foreach (var id in step.HighlightedObjects)
        {
            if (GetLocatable(id) is { } locatable)
                lifted.Add(locatable);
            else
                Logger.LogError($"Cannot find HighlightedObjects with Id='{id}' in tutorial step '{step.Id}'.");
        }
        // A filter without Multiple adds only the match that registered first.
        foreach (var matches in step.HighlightedObjectsFilter.Select(GetLocatables))
        {
            if (matches.Count == 0)
                Logger.LogError($"Cannot find HighlightedObjects by filter in tutorial step '{step.Id}'.");
            lifted.AddRange(matches);
        }

        lifted.ForEach(locatable => content.Highlight(locatable.Node, step.CreateImposterInsteadOfHighlightedObjects));
        // This also runs for a step that lifts nothing, and then switches the content off.
        content.SetActive(lifted.Count > 0);
    }

    private void TrySetWiggleObject(TutorialStepConfig step)
    {
        if (step.WiggleTileId is not { Length: > 0 } id)
            return;
        var card =
            GetLocatable(id)
            ?? throw new InvalidOperationException(
                $"Cannot find LxLocateable for Wiggler with Id='{id}' in tutorial step '{step.Id}'."
            );
        // If no wiggler is found, the throw comes before the assignment and the field keeps its
        // value.
        _activeWiggleObject =
            card.Node.GetInChildren<LxGameTilePanelWiggler>()
            ?? throw new InvalidOperationException(
                $"LxLocateable with Id='{id}' contains no LxGameTilePanelWiggler script."
            );
        _activeWiggleObject.OnSetAsActiveWiggler();
    }
}
