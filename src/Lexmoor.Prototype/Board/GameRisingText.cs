namespace LexmoorPrototype;

/// <summary>
/// A short text, such as a coin amount, that rises over a screen and fades in after a delay; it removes itself once it
/// has risen, so each one is made for a single use.
/// </summary>
public sealed class GameRisingText : Component
{
    private readonly Label _text;
    private readonly CancellationTokenSource _tweenCancelTokenSource = new();
    private float _distance = 70;
    private float _duration = 1.7f;

    public GameRisingText(TextStyle? style = null) =>
        Kit.Layout(this, Kit.Text(out _text, style ?? TextStyle.Outlined(48, Tone.Gold)).Sized(700, 64));

    public float Distance
    {
        get => _distance;
        init => _distance = value;
    }

    public float Duration
    {
        get => _duration;
        init => _duration = value;
    }

    public string Text => _text.Text;

    public Task Init(string text, float delay, Action? onDone) => Rise(text, delay, onDone);

    private async Task Rise(string text, float delay, Action? onDone)
    {
        _text.Text = text;
        var group = Node.GetOrAdd<Group>();
        group.Alpha = 0;
        await new VtWaitForSeconds(delay, _tweenCancelTokenSource.Token);
        if (IsDestroyed)
            return;
        if (_tweenCancelTokenSource.IsCancellationRequested)
        {
            Node.Destroy();
            return;
        }
        group.Alpha = 1;
        await Node.TweenAnchoredPosition(Node.AnchoredPosition + new Vector2(0, _distance), _duration)
            .SetEase(Ease.OutQuad);
        if (IsDestroyed)
            return;
        Node.Destroy();
        onDone?.Invoke();
    }

    // A text whose screen goes away stops at its next wait and takes itself off.
    protected override void OnDisable() => _tweenCancelTokenSource.Cancel();
}
