using System.Runtime.InteropServices;

namespace Motor;

/// <summary>Emits and draws particles around its node's pivot. Hiding the node stops it.</summary>
public sealed class ParticleSystem : Graphic, IAnimated
{
    private static readonly Vector2[] SparkleOutline =
    [
        .. Enumerable.Range(0, 8).Select(corner => Heading(corner * 45) * (corner % 2 == 0 ? 0.5f : 0.14f)),
    ];

    // Room made up front stops here; a larger crowd grows its list as it comes.
    private const int MostExpectedParticles = 1024;

    private readonly List<Particle> _particles = [];
    private readonly Random _random = Dice.CreateForLooks();
    private float _elapsed;
    private float _owed;

    /// <summary>Raised once emission is over and the last particle has gone.</summary>
    public event Action? Stopped;

    public ParticleStyle Style { get; set; } = new();

    /// <summary>The size of the rectangle in which particles are born.</summary>
    public Vector2 EmitterSize { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>True while it emits or has living particles.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }
    public int Count => _particles.Count;

    bool IAnimated.IsScheduled { get; set; }

    public void Play()
    {
        IsEmitting = true;
        _elapsed = _owed = 0;
        _particles.EnsureCapacity(ExpectedCount());
        Emit(Style.Burst);
    }

    /// <summary>Stops emitting; living particles live on unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            _particles.Clear();
    }

    public void Emit(int count)
    {
        IsPlaying = true;
        Animations.Schedule(this);
        _particles.EnsureCapacity(_particles.Count + count);
        for (var i = 0; i < count; i++)
            _particles.Add(Spawn());
    }

    // As many as may live at once, so that the list need not grow while a play goes on.
    private int ExpectedCount()
    {
        var lifetime = Math.Max(Style.Lifetime.Min, Style.Lifetime.Max);
        var emitting = Style.Loops ? lifetime : Math.Min(Style.Duration, lifetime);
        var expected = Style.Burst + MathF.Ceiling(Style.Rate * Math.Max(emitting, 0));
        return (int)Math.Clamp(expected, 0, MostExpectedParticles);
    }

    bool IAnimated.Advance()
    {
        if (IsDestroyed || !Node.ActiveInHierarchy)
            Stop(clear: true);
        else
            Simulate(Time.Delta);

        if (IsEmitting || _particles.Count > 0)
            return true;
        IsPlaying = false;
        Log.Guard(Stopped);
        return IsPlaying;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void Draw(Painter painter)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var life = particle.Age / particle.Lifetime;
            var size = particle.Size * (Style.SizeOverLife?.Evaluate(life) ?? 1);
            var color = particle.Color * Color;
            var angle = particle.Angle * MathUtil.DegreesToRadians;
            var squash = Style.Shape == ParticleShape.Confetti ? MathF.Cos(angle * 1.7f) : 1;
            painter.Push(
                Matrix3x2.CreateScale(size, size * squash)
                    * Matrix3x2.CreateRotation(angle)
                    * Matrix3x2.CreateTranslation(particle.Position)
            );
            DrawShape(painter, color.WithAlpha(color.A * Style.AlphaOverLife.Evaluate(life)));
            painter.Pop();
        }
    }

    // Each particle is a place of its own: twinkles far apart are drawn again where they are, not across the room.
    internal override void AddDrawnAreas(List<Rect> areas)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var size = particle.Size * (Style.SizeOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1);
            // A shape of unit size, turned any way, stays within this of its centre.
            var reach = new Vector2(MathF.Abs(size) * 0.75f);
            areas.Add(Rect.FromMinMax(particle.Position - reach, particle.Position + reach));
        }
    }

    private static Vector2 Heading(float degrees) =>
        new(MathF.Cos(degrees * MathUtil.DegreesToRadians), MathF.Sin(degrees * MathUtil.DegreesToRadians));

    private void DrawShape(Painter painter, Color color)
    {
        if (Style.Sprite is { } sprite)
            painter.DrawSprite(sprite, new Rect(-0.5f, -0.5f, 1, 1), color);
        else if (Style.Shape == ParticleShape.Sparkle)
            painter.FillPolygon(SparkleOutline, color);
        else if (Style.Shape == ParticleShape.Confetti)
            painter.FillRect(new Rect(-0.5f, -0.3f, 1, 0.6f), color, 0.12f);
        else
            painter.FillCircle(Vector2.Zero, 0.5f, color);
    }

    private void Simulate(float seconds)
    {
        // Scenery that has settled lets its particles live out their lives and makes no more.
        var settled = Style.Loops && Stage.IsAmbientSettled;
        if (settled && _particles.Count == 0)
            return;
        if (IsEmitting && !settled)
        {
            _owed += Style.Rate * (Style.Loops ? seconds : MathF.Min(seconds, Style.Duration - _elapsed));
            _elapsed += seconds;
            Emit((int)_owed);
            _owed %= 1;
            IsEmitting = Style.Loops || _elapsed < Style.Duration;
        }

        var damping = MathF.Exp(-Style.Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - Vector2.UnitY * Style.Gravity * seconds) * damping;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        // A style that loops is the scenery's, and its particles are ambient motion.
        if (Style.Loops)
            Stage.BeginAmbient();
        try
        {
            NoteVisualChange();
        }
        finally
        {
            if (Style.Loops)
                Stage.EndAmbient();
        }
    }

    private Particle Spawn() =>
        new()
        {
            Position = new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * EmitterSize,
            Velocity = Heading(Style.Direction.Pick(_random)) * Style.Speed.Pick(_random),
            Lifetime = Style.Lifetime.Pick(_random),
            Size = Style.Size.Pick(_random),
            Angle = Style.Spin == default ? 0 : _random.NextSingle() * 360,
            Spin = Style.Spin.Pick(_random),
            Color = Style.Colors[_random.Next(Style.Colors.Count)],
        };

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
        public Color Color;
    }
}
