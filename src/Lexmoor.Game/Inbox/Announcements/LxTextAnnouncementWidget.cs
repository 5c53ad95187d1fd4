namespace LexmoorSolitaire;

/// <summary>
/// A one-line notice over another view: it fades in, stays a moment and fades out. A new notice cuts short the one
/// that is playing and starts from the beginning.
/// </summary>
public sealed class LxTextAnnouncementWidget : VtPanel
{
    private readonly Label _announcementText;
    private readonly Group _canvasGroup;
    private float _fadeInDuration = 0.15f;
    private float _showDuration = 1.5f;
    private float _fadeOutDuration = 0.25f;
    private CancellationTokenSource? _internalCancellationTokenSource;

    public LxTextAnnouncementWidget(TextStyle? style = null)
    {
        Kit.Layout(this, Kit.Text(out _announcementText, style ?? TextStyle.Strong));
        _canvasGroup = Node.GetOrAdd<Group>();
        _canvasGroup.Alpha = 0;
    }

    /// <summary>The notice now on show, or the last one shown.</summary>
    public string Text => _announcementText.Text;

    public float FadeInDuration
    {
        get => _fadeInDuration;
        init => _fadeInDuration = value;
    }

    public float ShowDuration
    {
        get => _showDuration;
        init => _showDuration = value;
    }

    public float FadeOutDuration
    {
        get => _fadeOutDuration;
        init => _fadeOutDuration = value;
    }

    public void PlayAnnouncement(string text)
    {
        Cancel();
        _announcementText.Text = text;
        var source = _internalCancellationTokenSource = new CancellationTokenSource();
        PlayAsync(source).Forget();
    }

    /// <summary>Hides the notice at once.</summary>
    public void Cancel()
    {
        if (_internalCancellationTokenSource is not { } source)
            return;
        _internalCancellationTokenSource = null;
        source.Cancel();
        source.Dispose();
    }

    protected override void DoValidate()
    {
        ArgumentNullException.ThrowIfNull(_announcementText);
        ArgumentNullException.ThrowIfNull(_canvasGroup);
    }

    protected override void DoAwake()
    {
        // Shown only while a notice plays.
        if (_internalCancellationTokenSource is null)
            Node.SetActive(false);
    }

    private async Task PlayAsync(CancellationTokenSource source)
    {
        var token = source.Token;
        try
        {
            Node.SetActive(true);
            _canvasGroup.Alpha = 0;
            await FadeAsync(1, _fadeInDuration, token);
            await WaitAsync(_fadeInDuration, token);
            await WaitAsync(_showDuration, token);
            await FadeAsync(0, _fadeOutDuration, token);
            await WaitAsync(_fadeOutDuration, token);
        }
        catch (OperationCanceledException) { }
        finally
        {
            // A notice that took this one's place keeps the widget.
            if (_internalCancellationTokenSource is null || _internalCancellationTokenSource == source)
            {
                Node.SetActive(false);
                _canvasGroup.Alpha = 0;
            }
            if (_internalCancellationTokenSource == source)
            {
                _internalCancellationTokenSource = null;
                source.Dispose();
            }
        }
    }

    /// <summary>Starts the fade; a cancel finishes it at once at its end value.</summary>
    private Task FadeAsync(float alpha, float duration, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        var tween = _canvasGroup.TweenAlpha(alpha, duration);
        token.Register(() => tween.Kill(complete: true));
        return Task.CompletedTask;
    }

    /// <summary>Waits whole milliseconds of the game's clock; a cancel ends the play.</summary>
    private static async Task WaitAsync(float seconds, CancellationToken token)
    {
        await VtWait.Seconds((int)(seconds * 1000) / 1000.0, token);
        token.ThrowIfCancellationRequested();
    }
}
