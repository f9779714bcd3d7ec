using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Rendering;

/// <summary>
/// Emits small camera-facing particles for effects: bursts and a steady rate over a cycle, trails
/// (a rate per metre the emitter moves) and puffs. Particles live in world space, so they stay
/// where they were born when the emitter moves on. The pool of <see cref="maxParticles"/> is made
/// once; when it is full, new particles are not born. Simulated by game time, so they stand still
/// in the pause.
/// </summary>
public sealed class ParticleEmitter : Component, IRenderListed
{
    /// <summary>Size of the pool, fixed when the emitter is created.</summary>
    public int maxParticles = 64;

    /// <summary>Length of one emission cycle in seconds; bursts are timed within it.</summary>
    public float duration = 1f;
    public bool looping = true;
    public bool playOnEnable = true;

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;

    /// <summary>Particles per metre the emitter moves while emitting (trails).</summary>
    public float rateOverDistance;
    public ParticleBurst[] bursts = [];

    public float lifetimeMin = 1f;
    public float lifetimeMax = 1f;
    public float speedMin = 1f;
    public float speedMax = 1f;

    /// <summary>Local direction of emission and the half-angle in degrees of the cone around it (180 = every way).</summary>
    public Vector3 direction = Vector3.UnitY;
    public float coneAngle = 25f;

    /// <summary>Particles are born anywhere within this distance of the emitter.</summary>
    public float radius;

    /// <summary>World acceleration, in metres per second squared.</summary>
    public Vector3 gravity;

    /// <summary>Share of velocity lost per second.</summary>
    public float drag;

    public float sizeStart = 0.3f;
    public float sizeEnd = 0.3f;
    public Color colorStart = Color.White;
    public Color colorEnd = Color.White.WithAlpha(0f);

    /// <summary>Light adds up (fire, sparks) instead of covering (smoke, dust).</summary>
    public bool additive;

    private Particle[] particles = [];
    private int count;
    private GameRandom? random;
    private float cycleTime;
    private float rateCarry;
    private float distanceCarry;
    private Vector3 lastPosition;

    internal int renderIndex = -1;

    int IRenderListed.RenderIndex { get => renderIndex; set => renderIndex = value; }

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public float SizeOf(in Particle p) => sizeStart + (sizeEnd - sizeStart) * p.Life01;

    public Color ColorOf(in Particle p) => Color.Lerp(colorStart, colorEnd, p.Life01);

    /// <summary>Starts a new cycle from its beginning (bursts at time 0 come in the next frame).</summary>
    public void Play()
    {
        IsEmitting = true;
        cycleTime = 0f;
        rateCarry = 0f;
        distanceCarry = 0f;
        if (IsAttached && IsActive) lastPosition = Transform.Position;
    }

    /// <summary>Stops emitting; the living particles play out unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits particles at once, at the emitter's position; as many as the pool has room for.</summary>
    public void Emit(int n)
    {
        if (!IsActive) return;
        Vector3 at = Transform.Position;
        Spawn(n, at, at);
    }

    protected internal override void OnCreate()
    {
        particles = new Particle[Math.Max(0, maxParticles)];
        random = new GameRandom(Scene.Random.Range(0, int.MaxValue));
    }

    protected internal override void OnEnable()
    {
        Scene.Rendering.Add(this);
        lastPosition = Transform.Position;
        if (playOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        Scene.Rendering.Remove(this);
        IsEmitting = false;
        count = 0;
    }

    protected internal override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        Vector3 now = Transform.Position;
        if (IsEmitting) EmitOver(dt, lastPosition, now);
        lastPosition = now;
    }

    private void Simulate(float dt)
    {
        float keep = drag > 0f ? 1f / (1f + drag * dt) : 1f;
        for (int i = 0; i < count;)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap-remove keeps the live ones packed at the front.
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void EmitOver(float dt, Vector3 from, Vector3 to)
    {
        float start = cycleTime;
        float end = start + dt;
        int n = 0;
        float cycle = Math.Max(duration, 1e-3f);
        if (end >= cycle)
        {
            n += BurstsBetween(start, cycle);
            if (looping)
            {
                end %= cycle;
                n += BurstsBetween(0f, end);
            }
            else
            {
                IsEmitting = false;
            }
        }
        else
        {
            n += BurstsBetween(start, end);
        }
        cycleTime = end;

        rateCarry += rateOverTime * dt;
        int byTime = (int)rateCarry;
        rateCarry -= byTime;
        distanceCarry += rateOverDistance * Vector3.Distance(from, to);
        int byDistance = (int)distanceCarry;
        distanceCarry -= byDistance;

        Spawn(n + byTime + byDistance, from, to);
    }

    private int BurstsBetween(float from, float to)
    {
        int n = 0;
        for (int i = 0; i < bursts.Length; i++)
        {
            if (bursts[i].Time >= from && bursts[i].Time < to) n += bursts[i].Count;
        }
        return n;
    }

    private void Spawn(int n, Vector3 from, Vector3 to)
    {
        if (n <= 0 || random == null) return;
        Vector3 axis = MathUtil.Normalized(Vector3.Transform(direction, Transform.Rotation));
        if (axis == Vector3.Zero) axis = Vector3.UnitY;
        // Two directions across the axis, for drawing inside the cone.
        Vector3 across = MathUtil.Normalized(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        Vector3 across2 = Vector3.Cross(axis, across);
        float cosCone = MathF.Cos(MathUtil.DegToRad(Math.Clamp(coneAngle, 0f, 180f)));
        for (int k = 0; k < n && count < particles.Length; k++)
        {
            // Spread a frame's births along the path the emitter moved, so trails have no gaps.
            Vector3 at = n > 1 ? Vector3.Lerp(from, to, (k + 1) / (float)n) : to;
            float cosT = 1f - random.Value() * (1f - cosCone);
            float sinT = MathF.Sqrt(Math.Max(0f, 1f - cosT * cosT));
            float phi = random.Value() * MathF.Tau;
            Vector3 dir = axis * cosT + (across * MathF.Cos(phi) + across2 * MathF.Sin(phi)) * sinT;
            if (radius > 0f) at += dir * (radius * random.Value());
            particles[count++] = new Particle
            {
                Position = at,
                Velocity = dir * random.Range(speedMin, speedMax),
                Age = 0f,
                Lifetime = Math.Max(1e-3f, random.Range(lifetimeMin, lifetimeMax)),
            };
        }
    }
}
