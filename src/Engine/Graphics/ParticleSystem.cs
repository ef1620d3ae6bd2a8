using System.Runtime.InteropServices;

namespace Keltrava.Engine.Graphics;

/// <summary>Emits squares that face the camera and shade from <see cref="Renderer.Color"/> to <see cref="EndColor"/>.</summary>
public sealed class ParticleSystem(Material material) : Renderer
{
    private readonly List<Particle> particles = [];

    // Its own source, so that decoration never shifts the draws that the game's logic sees.
    private readonly Random random = new(Application.State<Seeds>().Next++);
    private float clock;
    private float owed;
    private bool burstIsDue;

    public Material Material { get; set; } = material;

    public bool PlaysOnStart { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Particles emitted at once at the beginning of each play.</summary>
    public int Burst { get; set; }

    public float StartDelay { get; set; }

    /// <summary>How long a play goes on emitting.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public int MaxParticles { get; set; } = 1000;

    public (float Min, float Max) Lifetime { get; set; } = (1, 1);

    public (float Min, float Max) Size { get; set; } = (1, 1);

    /// <summary>A particle's size at its end, as a multiple of its first.</summary>
    public float Growth { get; set; } = 1;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>The share of its life over which a particle fades in.</summary>
    public float FadeIn { get; set; }

    /// <summary>The size of the box around the object in which particles appear.</summary>
    public Vector3 Area { get; set; }

    /// <summary>In the object's axes.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>The most that is added to or taken from the velocity along each axis.</summary>
    public Vector3 Scatter { get; set; }

    public Vector3 Acceleration { get; set; }

    /// <summary>The fastest turn either way, in radians a second.</summary>
    public float Spin { get; set; }

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public override Bounds LocalBounds => Bounds.Around(Vector3.Zero, Area);

    /// <summary>Goes on after a pause, or else begins anew.</summary>
    public void Play()
    {
        if (!IsEmitting || !IsPaused)
            (clock, burstIsDue) = (-StartDelay, true);
        (IsEmitting, IsPaused) = (true, false);
    }

    public void Pause() => IsPaused = true;

    /// <summary>Stops emitting; the living particles finish.</summary>
    public void Stop() => (IsEmitting, IsPaused, PlaysOnStart) = (false, false, false);

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            particles.Add(new Particle(
                Transform.ToWorld(Area / 2 * Signed3()),
                Vector3.Transform(Velocity + Scatter * Signed3(), Transform.Rotation),
                Draw(Size),
                Draw(Lifetime),
                Spin == 0 ? 0 : Signed() * MathF.PI,
                Signed() * Spin));
        }
    }

    /// <summary>Lets time pass, also for a paused system: a waterfall is in full flow when its scene opens.</summary>
    public void Simulate(float seconds)
    {
        for (var left = seconds; left > 0; left -= 0.05f)
            Advance(MathF.Min(left, 0.05f), EmissionRate);
    }

    protected override void Start()
    {
        if (PlaysOnStart && !IsEmitting && !IsPaused)
            Play();
    }

    protected override void LateUpdate()
    {
        if (IsPaused)
            return;
        clock += Time.Delta;
        var due = IsEmitting && clock >= 0;
        Advance(Time.Delta, due ? EmissionRate : 0);
        if (due && burstIsDue)
        {
            burstIsDue = false;
            Emit(Burst);
        }
        IsEmitting &= clock < Duration;
    }

    private void Advance(float delta, float rate)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += delta;
            particle.Velocity += Acceleration * delta;
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        owed += rate * delta;
        Emit((int)owed);
        owed %= 1;
    }

    private float Draw((float Min, float Max) range) => Scalar.Lerp(range.Min, range.Max, random.NextSingle());

    private float Signed() => random.NextSingle() * 2 - 1;

    private Vector3 Signed3() => new(Signed(), Signed(), Signed());

    private sealed class Seeds
    {
        public int Next;
    }
}
