namespace LexmoorSolitaire;

/// <summary>Counts the activities that are running, each of which holds a handle until it ends.</summary>
public sealed class AutoCounter
{
    public int Count { get; set; }

    public Handle Increment() => new(this);

    /// <summary>One running activity; dispose it exactly once.</summary>
    public readonly struct Handle : IDisposable
    {
        private readonly AutoCounter _counter;

        internal Handle(AutoCounter counter)
        {
            _counter = counter;
            counter.Count++;
        }

        public void Dispose() => _counter.Count--;
    }
}
