namespace LexmoorSolitaire;

/// <summary>Draws the eye to a button that the player meets for the first time.</summary>
/// <param name="firstTimeAnimators">Nodes that play their animation whenever they are shown.</param>
public sealed class LxSubmitButtonFirstTimeAnimator(params Node[] firstTimeAnimators) : Component
{
    public void SetFirstAnimationToPlayOnAwake() => Show(true);

    public void Reset() => Show(false);

    /// <summary>Gives a button a pulsing shine and glints, hidden until they are asked for.</summary>
    public static LxSubmitButtonFirstTimeAnimator AddTo(Node button)
    {
        var shine = Kit.Overlay().Stretched(new Insets(4, 2, 4, 18)).On(Skin.Capsule, Color.White.WithAlpha(0.4f));
        var effects = button.AddChild(Kit.Overlay(shine).Floating().Hidden());
        effects.MoveToBack();
        Motion.Blink(shine, 0, 0.9f).AutoPlay();
        Motion.Twinkle(effects);
        return button.Add(new LxSubmitButtonFirstTimeAnimator(effects));
    }

    protected override void OnDisable() => Reset();

    private void Show(bool shown)
    {
        foreach (var node in firstTimeAnimators)
            node.SetActive(shown);
    }
}
