namespace LexmoorSolitaire;

/// <summary>Refers to a live controller, or to a blueprint that is built for each play and destroyed at its Finish.</summary>
public sealed class TimedControllerField
{
    private readonly TimedController? _controller;
    private readonly Func<TimedController>? _blueprint;

    public TimedControllerField(TimedController? controller = null) => _controller = controller;

    public TimedControllerField(Func<TimedController> blueprint) => _blueprint = blueprint;

    public bool Pooled { get; init; }
    public bool IsValid => _blueprint is not null || _controller is { IsDestroyed: false };

    public void Play(InstantiateOptions? instantiateOptions = null) => PlayAsync(instantiateOptions).Forget();

    public async Task PlayAsync(InstantiateOptions? instantiateOptions = null)
    {
        var controller = _blueprint is null ? _controller : Instantiate(_blueprint, instantiateOptions?.Parent);
        await (controller ?? throw new InvalidOperationException("No controller is set.")).PlayAsync();
    }

    private TimedController Instantiate(Func<TimedController> blueprint, Node? parent)
    {
        if (Pooled)
            throw new InvalidOperationException("Pooling is not enabled");
        var instance = blueprint();
        instance.Node.SetParent(parent ?? Stage.Root);
        instance.OnFinishOnce += instance.Node.Destroy;
        return instance;
    }

    /// <summary>Where an instance of the blueprint is placed.</summary>
    public sealed record InstantiateOptions(Node? Parent);
}
