namespace LexmoorSolitaire;

/// <summary>A value that eases towards a target step by step, tuned by values that are named by keys.</summary>
public abstract class EaseFunc
{
    public IReadOnlyList<string> ScriptableValueKeys { get; private set; } = [];
    public float Value { get; protected set; }
    public float Progress { get; protected set; }
    public float Start { get; protected set; }
    public float Target { get; protected set; }

    public void Init(float start, float target, params string[] keys)
    {
        ScriptableValueKeys = keys;
        (Progress, Start, Target) = (start, start, target);
        // This step only primes Value; whatever else it moved is put back.
        Update();
        (Progress, Start, Target) = (start, start, target);
    }

    public abstract float Evaluate(float normalized);

    public abstract void Update();
}
