namespace LexmoorSolitaire;

/// <summary>Short ways to what the board's panels need from the rest of the game.</summary>
internal static class Board
{
    private const float DimmedAlpha = 0.45f;

    public static LxTutorialManager Tutorials => LxApp.Instance.Tutorials;

    // Cards, counters and costs show the same small numbers over and over; each is formatted once.
    private static readonly string?[] SmallNumbers = new string?[1000];

    public static string Number(int value) =>
        value is >= 0 and < 1000
            ? SmallNumbers[value] ??= VtLocalizationManager.Instance.FormatNumber(value)
            : VtLocalizationManager.Instance.FormatNumber(value);

    public static void Play(LxSoundId sound) => LxAudioLocator.Sfx.PlaySfx(sound);

    /// <summary>Shows whether a control would do anything now. A dimmed one still answers, if only to say why not.</summary>
    public static void ShowAvailable(Component control, bool isAvailable) =>
        control.Node.SetOpacity(isAvailable ? 1 : DimmedAlpha);

    /// <summary>Stops what was played with <paramref name="source"/>, and returns the token of its successor.</summary>
    public static CancellationToken Renew(ref CancellationTokenSource? source)
    {
        Cancel(ref source);
        return (source = new CancellationTokenSource()).Token;
    }

    public static void Cancel(ref CancellationTokenSource? source)
    {
        // Dropped first, because whatever was waiting resumes inside Cancel.
        var cancelled = source;
        source = null;
        cancelled?.Cancel();
        cancelled?.Dispose();
    }
}
