namespace Motor;

/// <summary>A soft room: damped echoes side by side, smeared by all-pass filters.</summary>
/// <param name="spread">Samples added to every echo, to make the two ears hear different rooms.</param>
internal sealed class Reverb(int spread, float feedback)
{
    private const float Damping = 0.35f;

    // Primes, so that the echoes never pile up on one another.
    private readonly DelayLine[] _echoes = Lines([1213, 1361, 1489, 1619, 1777, 1931], spread);
    private readonly DelayLine[] _diffusers = Lines([521, 367, 211], spread);

    public float Next(float input)
    {
        var sum = 0f;
        foreach (var echo in _echoes)
        {
            sum += echo.Oldest;
            echo.Smoothed = MathUtil.LerpUnclamped(echo.Oldest, echo.Smoothed, Damping);
            echo.Push(input + echo.Smoothed * feedback);
        }

        var output = sum / _echoes.Length;
        foreach (var diffuser in _diffusers)
        {
            var fed = output + diffuser.Oldest / 2;
            output = diffuser.Oldest - fed / 2;
            diffuser.Push(fed);
        }
        return output;
    }

    private static DelayLine[] Lines(int[] lengths, int spread) =>
        [.. lengths.Select(length => new DelayLine(length + spread))];

    private sealed class DelayLine(int length)
    {
        private readonly float[] _samples = new float[length];
        private int _index;

        public float Oldest => _samples[_index];
        public float Smoothed { get; set; }

        public void Push(float sample)
        {
            _samples[_index] = sample;
            if (++_index == _samples.Length)
                _index = 0;
        }
    }
}
