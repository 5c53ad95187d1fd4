namespace LexmoorSolitaire;

/// <summary>The step that a places screen takes once a fade has played, held while a dialog lies over the screen.</summary>
/// <remarks>The coins and hearts counters answer while the screen fades, so a fade can end under the shop or a hearts
/// dialog. What the fade leads to then comes once that dialog has closed, rather than never.</remarks>
internal sealed class LxPlacesWaitingStep
{
    private Action? _step;

    /// <summary>Takes the step now when the screen is on top, or holds it for <see cref="Resume"/>; a screen that has
    /// stopped meanwhile takes it never.</summary>
    public void Take(VtState screen, bool isOnTop, Action step)
    {
        _step = null;
        if (screen.Phase is not (VtStatePhase.Running or VtStatePhase.Paused))
            return;
        if (isOnTop)
            step();
        else
            _step = step;
    }

    /// <summary>Takes the held step, once the dialog over the screen has closed; false when none was held.</summary>
    public bool Resume()
    {
        var step = _step;
        _step = null;
        step?.Invoke();
        return step is not null;
    }

    public void Drop() => _step = null;
}
