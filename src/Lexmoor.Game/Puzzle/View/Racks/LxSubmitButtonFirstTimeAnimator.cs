namespace LexmoorSolitaire;

/// <summary>Draws the eye to a button that the player meets for the first time.</summary>
/// <param name="firstTimeAnimators">Nodes that play their animation whenever they are shown.</param>
public sealed class LxSubmitButtonFirstTimeAnimator(params Node[] firstTimeAnimators) : Component
{
    public void SetFirstAnimationToPlayOnAwake() => Show(true);

    public void Reset() => Show(false);

    /// <summary>Gives a button a pulsing outline and glints, hidden until they are asked for.</summary>
    public static LxSubmitButtonFirstTimeAnimator AddTo(Node button)
    {
        var ring = button.AddChild(Kit.Overlay().Stretched(-14).Floating().On(Skin.Outline, Theme.Candle).Hidden());
        Motion.Breathe(ring, 1.08f, 0.9f).AutoPlay();
        Motion.Twinkle(ring);
        return button.Add(new LxSubmitButtonFirstTimeAnimator(ring));
    }

    protected override void OnDisable() => Reset();

    private void Show(bool shown)
    {
        foreach (var node in firstTimeAnimators)
            node.SetActive(shown);
    }
}
