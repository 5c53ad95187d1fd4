/*
 * Passes calls on to the held EaseFunc; without one they throw InvalidOperationException, except
 * Update, which does nothing.
 */
namespace LexmoorSolitaire;

/// <summary>Drives one <see cref="EaseFunc"/> until it has arrived.</summary>
public sealed class Easer(EaseFunc? ease = null)
{
    public EaseFunc? Ease { get; set; } = ease;
    public float Value => Held.Value;
    public float Target => Held.Target;

    private EaseFunc Held => Ease ?? throw new InvalidOperationException("No ease is set.");

    public void Set(float start, float target, params string[] keys) => Held.Init(start, target, keys);

    public float Evaluate(float normalized) => Held.Evaluate(normalized);

    public void Update()
    {
        // Progress is compared, not Value, so stepping stops once Progress is approximately
        // Target, and Value keeps its last result.
        if (Ease is not null && !MathUtil.Approximately(Ease.Progress, Ease.Target))
            Ease.Update();
    }
}
