using System.Numerics;
using Pelda.Platform;
using SkiaSharp;

namespace Pelda.Scene;

/// <summary>Throws confetti from the middle of its rect: a burst when it is played, and then a stream for its duration.</summary>
public sealed class ParticleEmitter : Graphic
{
    private readonly List<Particle> _particles = [];

    // Seeded, so that a frame always looks the same in a test.
    private readonly Random _random = new(1);
    private float _secondsLeft;
    private float _owed;

    public ParticleEmitter() => (IsHitTarget, NeedsFrames) = (false, false);

    /// <summary>Plays whenever its object is switched on.</summary>
    public bool PlayOnWake { get; set; }

    /// <summary>How long the stream lasts, in seconds.</summary>
    public float Duration { get; set; } = 1;

    public int Burst { get; set; } = 24;

    public float PerSecond { get; set; }

    /// <summary>The longest life of a particle, in seconds.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>The highest speed at the start, in units a second.</summary>
    public float Speed { get; set; } = 600;

    public float Gravity { get; set; } = 900;

    public float ParticleSize { get; set; } = 22;

    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    public int ParticleCount => _particles.Count;

    protected internal override float Reach => (Speed + Math.Abs(Gravity) * Lifetime / 2) * Lifetime + ParticleSize;

    public void Play()
    {
        (_secondsLeft, _owed) = (Duration, Burst);
        Emit();
        Repaint();
        NeedsFrames = true;
    }

    /// <summary>Emits no more. The particles in the air live out their lives.</summary>
    public void Stop() => _secondsLeft = 0;

    /// <summary>Stops, and removes the particles too.</summary>
    public void Clear()
    {
        Stop();
        _particles.Clear();
        Repaint();
    }

    protected override void OnEnabled()
    {
        if (PlayOnWake) Play();
    }

    protected override void OnDisabled() => Clear();

    protected override void OnFrame()
    {
        // Nothing in the air and nothing owed: it rests until it is played again.
        if (_particles.Count == 0 && _secondsLeft <= 0)
        {
            NeedsFrames = false;
            return;
        }

        var seconds = Clock.DeltaSeconds;
        for (var i = 0; i < _particles.Count; i++)
            _particles[i] = _particles[i].After(seconds, Gravity);
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);

        _owed += PerSecond * Math.Clamp(_secondsLeft, 0, seconds);
        _secondsLeft -= seconds;
        Emit();
        Repaint();
    }

    protected override Artwork? CreateArtwork(Vector2 size) =>
        _particles.Count > 0 ? new Confetti([.. _particles], size / 2, ParticleSize) : null;

    private void Emit()
    {
        for (; _owed >= 1; _owed--)
        {
            var (sin, cos) = MathF.SinCos(Between(0, MathF.Tau));
            var velocity = new Vector2(cos, sin) * Speed * Between(0.35f, 1);
            _particles.Add(new(velocity, Lifetime * Between(0.6f, 1), Between(-540, 540), Colors[_random.Next(Colors.Count)]));
        }
    }

    private float Between(float least, float most) => float.Lerp(least, most, _random.NextSingle());

    /// <summary>Moves in the artwork's space, where y points down.</summary>
    private readonly record struct Particle(Vector2 Velocity, float Lifetime, float Spin, Color Color)
    {
        public Vector2 Position { get; init; }

        public float Age { get; init; }

        public Particle After(float seconds, float gravity) => this with
        {
            Position = Position + Velocity * seconds,
            Velocity = Velocity + new Vector2(0, gravity * seconds),
            Age = Age + seconds,
        };
    }

    private sealed record Confetti(Particle[] Particles, Vector2 Origin, float Size) : Artwork
    {
        public override Rect Bounds { get; } = Rect.Between(
            Origin + Particles.Select(particle => particle.Position).Aggregate(Vector2.Min),
            Origin + Particles.Select(particle => particle.Position).Aggregate(Vector2.Max)).Inflate(Size);

        public override bool IsWorthCaching => false;

        public override void Paint(SKCanvas canvas, Color tint)
        {
            using var paint = new SKPaint { IsAntialias = true };
            foreach (var particle in Particles)
            {
                var size = Size * (1 - MathF.Pow(particle.Age / particle.Lifetime, 3));
                paint.Color = (particle.Color * tint).ToSkia();
                canvas.Save();
                canvas.Translate(Origin.X + particle.Position.X, Origin.Y + particle.Position.Y);
                canvas.RotateDegrees(particle.Spin * particle.Age);
                canvas.DrawRect(-size / 2, -size / 3, size, size * 2 / 3, paint);
                canvas.Restore();
            }
        }
    }
}
