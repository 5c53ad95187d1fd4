namespace LexmoorPrototype;

/// <summary>
/// How the developer screen and its statistics window come and go: shown at once or with a fade, hidden with a fade.
/// A later call takes over from one still playing, so a window shown again while it fades out stays.
/// </summary>
internal static class DebugWindowMotion
{
    public static void Show(Node window, bool animated)
    {
        window.SetActive(true);
        (animated ? Motion.FadeIn(window) : Motion.Show(window)).Play();
    }

    public static void Hide(Node window)
    {
        if (window.ActiveSelf)
            Motion.FadeOut(window).Play();
    }
}
