namespace Brimvale.Engine;

/// <summary>Throws sprites out of its node's rectangle; they fall, shrink and fade.</summary>
public sealed class ParticleBurst : Graphic
{
    private readonly List<Particle> particles = [];

    // A generator of its own: how an effect looks must not shift the game's draws.
    private readonly Random random = new(1);

    public required Sprite Sprite { get; set; }

    public int Count { get; init; } = 12;

    /// <summary>The side of a new particle.</summary>
    public float ParticleSize { get; init; } = 40;

    /// <summary>Of the fastest particle, in units a second.</summary>
    public float Speed { get; init; } = 400;

    public float Gravity { get; init; } = 600;

    /// <summary>In seconds of game time.</summary>
    public float Lifetime { get; init; } = 0.7f;

    public bool PlaysOnShow { get; init; }

    public void Play()
    {
        var area = Node.Rect;
        for (var i = 0; i < Count; i++)
        {
            var start = area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle());
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + random.NextSingle()) / Count);
            var velocity = new Vector2(cos, sin) * Speed * float.Lerp(0.4f, 1, random.NextSingle());
            particles.Add(new Particle(start with { Y = -start.Y }, velocity, Scene.Clock.Time));
        }
    }

    protected internal override SKRect Extent(SKRect area)
    {
        var extent = particles.Count > 0 ? AreaOf(particles[0]) : SKRect.Empty;
        foreach (var particle in particles)
            extent.Union(AreaOf(particle));
        return extent;
    }

    protected internal override void Parts(List<SKRect> parts)
    {
        foreach (var particle in particles)
            parts.Add(AreaOf(particle));
    }

    protected internal override void Draw(Painter painter, SKRect area)
    {
        // The burst is drawn once for each spark that changed; each time, only the sparks in that part are worth drawing.
        var within = painter.Canvas.LocalClipBounds;
        foreach (var particle in particles)
        {
            var spark = AreaOf(particle);
            if (!spark.IntersectsWith(within))
                continue;

            var tint = Color.WithAlpha((byte)(Color.Alpha * Strength(particle)));
            if (!painter.DrawSpark(Sprite, spark, tint))
                painter.DrawScaled(Scaled(painter), spark, tint);
        }
    }

    /// <summary>The sprite at the size of a new particle, which the painter scales down as the particle shrinks.</summary>
    private SKImage Scaled(Painter painter)
    {
        var side = (int)MathF.Ceiling(ParticleSize * painter.RasterScale);
        return painter.Raster(Sprite, new SKSizeI(side, side), opaque: false);
    }

    protected override void OnActivated()
    {
        if (PlaysOnShow)
            Play();
    }

    protected override void OnFrame()
    {
        if (particles.Count == 0)
            return;

        while (particles.Count > 0 && Age(particles[0]) >= Lifetime)
            particles.RemoveAt(0);
        Repaint();
    }

    protected override void OnDeactivated() => particles.Clear();

    private float Age(Particle particle) => (float)(Scene.Clock.Time - particle.Born);

    private float Strength(Particle particle) => Math.Max(0, 1 - MathF.Pow(Age(particle) / Lifetime, 3));

    private SKRect AreaOf(Particle particle)
    {
        var age = Age(particle);
        var centre = particle.Start + particle.Velocity * age + Vector2.UnitY * Gravity * age * age / 2;
        var half = ParticleSize * Strength(particle) / 2;
        return new SKRect(centre.X - half, centre.Y - half, centre.X + half, centre.Y + half);
    }

    private readonly record struct Particle(Vector2 Start, Vector2 Velocity, double Born);
}
