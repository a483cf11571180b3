using System.Numerics;

namespace Touchline.Engine;

/// <summary>
/// A particle effect on an object: rain, snow, confetti. It plays when it goes live (unless told
/// not to), moves its particles once per frame after routines and animation states, and stops and
/// empties when switched off. In the world it is drawn under the camera; with a
/// <see cref="ParticleGraphic"/> on the same widget it is drawn on that canvas instead, in the
/// widget's own units. Its random draws come from a source seeded from the runtime's seed, so an
/// effect, whose draws depend on the frame time, never shifts the game's own random sequence.
/// </summary>
public sealed class ParticleSystem : Component, ICloneableComponent, IWorldDrawable
{
    // Float frame times summed over a run miss a boundary by a few millionths; they still count as reaching it.
    private const double TimeTolerance = 1e-6;
    private const float PrewarmStep = 1f / 30f;

    private ParticleSettings settings = new();
    private Particle[] particles = [];
    private bool[] burstFired = [];
    private int count;
    private double runTime;
    private double toEmit;
    private double toEmitAlongPath;
    private Vector2? lastPlace;
    private bool emitting;
    private bool pendingPlay;
    private GameRandom? random;
    private ParticleSimulation? simulation;

    public ParticleSettings Settings
    {
        get => settings;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            value.Validate();
            settings = value;
            if (burstFired.Length != value.Bursts.Count) burstFired = new bool[value.Bursts.Count];
            if (count > value.MaxParticles) count = value.MaxParticles;
        }
    }

    /// <summary>Start playing each time the effect goes live.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public int SortingOrder { get; set; }
    public bool Visible { get; set; } = true;

    /// <summary>A fixed seed for the effect's own random source; none derives one from the runtime's seed.</summary>
    public int? RandomSeed { get; set; }

    /// <summary>New particles are being born (or will be from this frame's step).</summary>
    public bool IsEmitting => emitting || pendingPlay;

    /// <summary>Emitting or with particles still alive.</summary>
    public bool IsAlive => IsEmitting || count > 0;

    public int ParticleCount => count;

    /// <summary>Seconds into the current run.</summary>
    public float RunTime => (float)runTime;

    /// <summary>The live particles, in the effect's space, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Raised when the last particle of a stopped or ended effect has died.</summary>
    public event Action<ParticleSystem>? Finished;

    public float Depth => Transform.PositionZ;

    public bool IsDrawn => IsActiveAndEnabled && Visible && count > 0 && !OnCanvas;

    /// <summary>Drawn by a <see cref="ParticleGraphic"/> on its widget rather than in the world.</summary>
    public bool OnCanvas => GameObject.GetComponent<ParticleGraphic>() != null;

    private ParticleSpace Space => OnCanvas ? ParticleSpace.Local : settings.Space;

    /// <summary>Starts a run from its beginning; an effect already emitting goes on as it is.</summary>
    public void Play()
    {
        pendingPlay = false;
        if (emitting) return;
        emitting = true;
        runTime = 0;
        toEmit = 0;
        toEmitAlongPath = 0;
        lastPlace = null;
        Array.Clear(burstFired);
        if (settings.Prewarm && settings.Looping)
        {
            // One whole run in fixed steps, so a prewarmed look does not depend on the frame rate.
            for (var t = 0f; t < settings.Duration; t += PrewarmStep) Simulate(PrewarmStep, raiseFinished: false);
        }
    }

    /// <summary>Stops births; the particles alive finish their lives unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool clear = false)
    {
        var wasAlive = IsAlive;
        pendingPlay = false;
        emitting = false;
        if (clear) count = 0;
        if (wasAlive && !IsAlive) Finished?.Invoke(this);
    }

    /// <summary>
    /// Removes every particle; births go on if the effect is emitting. A trail also forgets where
    /// its emitter was, so one cleared after a jump (a ball put back on the spot) does not streak across it.
    /// </summary>
    public void Clear()
    {
        count = 0;
        lastPlace = null;
        toEmitAlongPath = 0;
    }

    /// <summary>Gives birth to a number of particles now, whether the effect plays or not.</summary>
    public void Emit(int number)
    {
        for (var i = 0; i < number && count < settings.MaxParticles; i++) Spawn();
    }

    /// <summary>Advances the effect by the given seconds: ages and moves the particles, then gives birth to this step's.</summary>
    public void Simulate(float seconds) => Simulate(seconds, raiseFinished: true);

    private void Simulate(float dt, bool raiseFinished)
    {
        if (pendingPlay) Play();
        if (!(dt > 0f) || !IsAlive) return;
        var wasAlive = IsAlive;
        Move(dt);
        if (emitting) EmitFor(dt);
        if (raiseFinished && wasAlive && !IsAlive) Finished?.Invoke(this);
    }

    private void Move(float dt)
    {
        var s = settings;
        var gravity = s.Gravity * dt;
        var keep = s.Drag > 0f ? MathF.Exp(-s.Drag * dt) : 1f;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime - TimeTolerance * MathF.Max(1f, p.Lifetime)) continue;
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            // Kept in birth order, so overlapping particles never swap places on screen.
            particles[kept++] = p;
        }
        count = kept;
    }

    private void EmitFor(float dt)
    {
        var s = settings;
        var duration = (double)s.Duration;
        var before = runTime;
        var after = before + dt;
        var span = (double)dt;
        while (after >= duration - TimeTolerance * Math.Max(1, duration))
        {
            FireBursts(double.PositiveInfinity);
            if (!s.Looping)
            {
                span = Math.Max(0, duration - before);
                emitting = false;
                after = duration;
                break;
            }
            Array.Clear(burstFired);
            after = Math.Max(0, after - duration);
        }
        if (emitting) FireBursts(after);
        runTime = after;
        toEmit += s.EmissionRate * span;
        var births = (int)Math.Floor(toEmit + TimeTolerance);
        toEmit = Math.Max(0, toEmit - births);
        Emit(births);
        if (s.EmissionPerUnit > 0f) EmitAlongPath();
    }

    /// <summary>Births for the distance moved since the last step, spread evenly from the old place to the new.</summary>
    private void EmitAlongPath()
    {
        var here = Transform.Position2;
        if (lastPlace is not { } there)
        {
            lastPlace = here;
            return;
        }
        lastPlace = here;
        toEmitAlongPath += Vector2.Distance(there, here) * settings.EmissionPerUnit;
        var births = (int)Math.Floor(toEmitAlongPath + TimeTolerance);
        toEmitAlongPath = Math.Max(0, toEmitAlongPath - births);
        for (var k = 0; k < births && count < settings.MaxParticles; k++)
        {
            Spawn();
            // Born on the path in world space; an effect on its emitter keeps them where it is.
            if (Space == ParticleSpace.World) particles[count - 1].Position += Vector2.Lerp(there, here, (k + 1f) / births) - here;
        }
    }

    private void FireBursts(double upTo)
    {
        var bursts = settings.Bursts;
        for (var i = 0; i < bursts.Count; i++)
        {
            if (burstFired[i] || bursts[i].Time > upTo + TimeTolerance * Math.Max(1, upTo)) continue;
            burstFired[i] = true;
            Emit(bursts[i].Count);
        }
    }

    private void Spawn()
    {
        var s = settings;
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(s.MaxParticles, Math.Max(16, particles.Length * 2)));
        var r = random ??= new GameRandom(RandomSeed ?? simulation?.NextSeed(Runtime.Random.Seed) ?? Runtime.Random.Seed);
        var at = s.ShapeOffset;
        if (s.ShapeSize.X > 0f) at.X += r.Rf(-0.5f, 0.5f) * s.ShapeSize.X;
        if (s.ShapeSize.Y > 0f) at.Y += r.Rf(-0.5f, 0.5f) * s.ShapeSize.Y;
        var velocity = Vector2.Zero;
        var speed = s.StartSpeed.Draw(r);
        if (speed != 0f)
        {
            var angle = (s.Direction + (s.Spread > 0f ? r.Rf(-s.Spread, s.Spread) : 0f)) * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(angle);
            velocity = new Vector2(cos, sin) * speed;
        }
        velocity += new Vector2(s.StartVelocityX.Draw(r), s.StartVelocityY.Draw(r));
        var rotation = s.StartRotation.Draw(r);
        if (Space == ParticleSpace.World)
        {
            var world = Transform.TransformPoint(new Vector3(at, 0f));
            at = new Vector2(world.X, world.Y);
            var turn = Transform.Rotation;
            velocity = Turn(velocity, turn);
            rotation += turn;
        }
        particles[count++] = new Particle
        {
            Position = at,
            Velocity = velocity,
            Lifetime = s.StartLifetime.Draw(r),
            StartSize = s.StartSize.Draw(r),
            Rotation = rotation,
            AngularVelocity = s.AngularVelocity.Draw(r),
            StartColor = s.StartColor.Draw(r),
        };
    }

    /// <summary>The particles as drawn in the world this frame, in drawing order; fully transparent ones are left out.</summary>
    public void CollectQuads(List<ParticleQuad> into)
    {
        into.Clear();
        var local = Space == ParticleSpace.Local;
        var scale = local ? Vector2.Abs(Transform.LossyScale) : Vector2.One;
        var turn = local ? Transform.Rotation : 0f;
        for (var i = 0; i < count; i++)
        {
            var q = Shape(particles[i]);
            if (q.Color.A == 0) continue;
            if (local)
            {
                var w = Transform.TransformPoint(new Vector3(q.Center, 0f));
                q = q with { Center = new Vector2(w.X, w.Y), Size = q.Size * scale, Rotation = q.Rotation + turn };
            }
            into.Add(q);
        }
    }

    /// <summary>A particle's rectangle in the effect's own space, with its colour and size of the moment.</summary>
    internal ParticleQuad Shape(in Particle p)
    {
        var s = settings;
        var life = p.Life;
        var color = s.ColorOverLife is { } gradient ? p.StartColor * gradient.Evaluate(life) : p.StartColor;
        var size = s.SizeOverLife is { } curve ? p.StartSize * curve.Evaluate(life) : p.StartSize;
        var length = size * s.Aspect;
        var width = size;
        var rotation = p.Rotation;
        if (s.Flutter > 0f)
        {
            // Turning over from a phase of its own, a little faster than it spins, so scraps show their edges at every angle.
            var spin = MathF.Abs(p.AngularVelocity);
            var flip = (p.Rotation - p.AngularVelocity * p.Age) * 3f + spin * p.Age * 1.3f;
            width *= 1f - s.Flutter * MathF.Abs(MathF.Sin(flip * (MathF.PI / 180f)));
        }
        if (s.Stretch > 0f && p.Velocity != Vector2.Zero)
        {
            length += p.Velocity.Length() * s.Stretch;
            rotation = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * (180f / MathF.PI);
        }
        return new ParticleQuad(p.Position, new Vector2(length, width), rotation, color);
    }

    public Component CloneComponent() => new ParticleSystem
    {
        Settings = Settings, PlayOnEnable = PlayOnEnable, SortingOrder = SortingOrder, Visible = Visible, RandomSeed = RandomSeed,
    };

    private protected override void LiveChanged(bool live)
    {
        WorldDrawList.Register(this, live);
        if (live)
        {
            simulation = Scene.GetSystem<ParticleSimulation>();
            simulation.Add(this);
            if (PlayOnEnable) pendingPlay = true;
        }
        else
        {
            simulation?.Remove(this);
            pendingPlay = false;
            emitting = false;
            count = 0;
        }
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        if (degrees == 0f || v == Vector2.Zero) return v;
        var (s, c) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
