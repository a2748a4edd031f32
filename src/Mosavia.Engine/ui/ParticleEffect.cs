/*
 * Simulates bursts of particles in one reusable array whose first Alive entries are the live ones.
 * Play appends a burst behind those still flying, and Update ages and moves them, closing the gaps
 * left by expired ones. Start points are taken from the owner's Position at the time of Play, so
 * later movement of the owner does not carry the particles along.
 */
using System.Numerics;

namespace Mosavia.Engine;

/// <summary>A burst of sprite particles that fly out, slow down, shrink and fade.</summary>
public sealed class ParticleEffect : Component
{
    public struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Spin;
        public float Angle;
        public Color Color;
    }

    private Particle[] _particles = new Particle[64];
    private readonly Random _random = new(7);

    public Sprite? Sprite { get; set; }
    public int BurstCount { get; set; } = 24;
    public float Lifetime { get; set; } = 0.6f;
    public float Speed { get; set; } = 260f;
    public float StartSize { get; set; } = 26f;
    /// <summary>Spread of the start points, a square of this side around the effect.</summary>
    public float Spread { get; set; } = 60f;
    public Color[] Colors { get; set; } = [Color.White];
    public int Alive { get; private set; }
    public int PlayCount { get; private set; }

    /// <summary>
    /// A view into the array, not a copy: Play may replace the array and Update shifts its entries,
    /// so fetch it anew after either.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Alive);

    public void Play()
    {
        PlayCount++;
        var origin = Owner.Position;
        if (_particles.Length < Alive + BurstCount) Array.Resize(ref _particles, Alive + BurstCount);
        for (int i = 0; i < BurstCount; i++)
        {
            float a = (float)(_random.NextDouble() * Math.PI * 2);
            float speed = Speed * (0.35f + (float)_random.NextDouble() * 0.65f);
            _particles[Alive++] = new Particle
            {
                Position = origin + new Vector2((float)_random.NextDouble() - 0.5f, (float)_random.NextDouble() - 0.5f) * Spread,
                Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed,
                Life = Lifetime * (0.6f + (float)_random.NextDouble() * 0.4f),
                Size = StartSize * (0.5f + (float)_random.NextDouble() * 0.5f),
                Spin = ((float)_random.NextDouble() - 0.5f) * 720f,
                Color = Colors[_random.Next(Colors.Length)],
            };
        }
    }

    protected internal override void Update()
    {
        float dt = Host.DeltaTime;
        int w = 0;
        for (int i = 0; i < Alive; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) continue;
            // Raising to dt makes the slowdown independent of frame rate: 8% of the speed is left
            // after one second, however it is split into frames.
            p.Velocity *= MathF.Pow(0.08f, dt);
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            // w never passes i, so no unread entry is overwritten.
            _particles[w++] = p;
        }
        Alive = w;
    }

    /// <summary>
    /// A separate array keeps the two effects from overwriting each other's particles; its blank
    /// entries have Life 0, so any that Alive still counts expire at the next Update.
    /// </summary>
    protected internal override void OnCloned() => _particles = new Particle[_particles.Length];
}
