namespace LexmoorPrototype;

/// <summary>
/// A star that flies on a curve from where points were scored to the score bar, which then counts up; it hides once
/// the bar has taken the points.
/// </summary>
public sealed class ScoreStar : Component
{
    private ScoreProgressBar? _scoreBar;
    private CancellationTokenSource _rewardAnimationCancellationToken = new();

    public ScoreStar() => Kit.Layout(this, Kit.Icon(Art.Star, 96));

    protected override void OnAwake() => Node.SetActive(false);

    /// <summary>Arms the star for a level; a flight still going stops at its next wait.</summary>
    public void Init(ScoreProgressBar scoreBar)
    {
        _scoreBar = scoreBar;
        Node.KillTweens();
        _rewardAnimationCancellationToken.Cancel();
        _rewardAnimationCancellationToken = new CancellationTokenSource();
    }

    /// <summary>Starts a flight between two points on the stage and returns at once.</summary>
    public void Reward(
        int newScore,
        Vector2 startPosition,
        Vector2 endPosition,
        Action<int>? onScoreBarProgressChanged
    ) =>
        Fly(newScore, startPosition, endPosition, onScoreBarProgressChanged, _rewardAnimationCancellationToken.Token)
            .Forget();

    /// <summary>The bend of the flight: three quarters of the way across, a quarter of the way up.</summary>
    public static Vector2 ControlPoint(Vector2 start, Vector2 end) =>
        new(start.X + 0.75f * (end.X - start.X), start.Y + 0.25f * (end.Y - start.Y));

    private async Task Fly(int newScore, Vector2 start, Vector2 end, Action<int>? onProgress, CancellationToken cancel)
    {
        Node.Position = start;
        Node.LocalScale = Vector2.Zero;
        Node.SetActive(true);
        _ = Node.TweenScale(0.75f, 0.1f);
        if (!await Wait(0.1f, cancel))
            return;
        _ = Node.TweenPath([ControlPoint(start, end), end], 1.0f);
        if (!await Wait(0.9f, cancel))
            return;
        _scoreBar?.UpdateScore(newScore, null, true, onProgress);
        if (!await Wait(0.2f, cancel))
            return;
        Node.SetActive(false);
    }

    private async Task<bool> Wait(float seconds, CancellationToken cancel)
    {
        await new VtWaitForSeconds(seconds, cancel);
        return !cancel.IsCancellationRequested && !IsDestroyed;
    }
}
