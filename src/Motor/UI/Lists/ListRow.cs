namespace Motor;

/// <summary>The part of a recycled row that says which item it shows at the moment.</summary>
public sealed class ListRow : Component
{
    public const int Unbound = -1;

    private CancellationTokenSource? _binding;

    /// <summary>The item this row shows, or <see cref="Unbound"/> while it waits in its pool.</summary>
    public int Index { get; private set; } = Unbound;

    public int Kind { get; init; }

    /// <summary>The view that its template built on the row's node, if any.</summary>
    public Component? View { get; init; }

    /// <summary>Cancelled when the row stops showing its item: for work, such as a picture load, that belongs to one item.</summary>
    public CancellationToken Binding => (_binding ??= new()).Token;

    internal void Assign(int index)
    {
        if (_binding is not null)
        {
            _binding.Cancel();
            _binding.Dispose();
            _binding = null;
        }
        Index = index;
    }

    /// <summary>Puts back what an earlier item, or an animation, may have changed on the row itself.</summary>
    internal void Reset()
    {
        Node.LocalScale = Vector2.One;
        Node.LocalRotation = 0;
        if (Node.Get<Group>() is { } group)
            group.Alpha = 1;
    }

    protected override void OnDestroy() => Assign(Unbound);
}
