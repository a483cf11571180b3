/*
 * Pins down how particles are born, moved, drawn and ended by a particle system. Effect adds a
 * system to a scene that is new for each test; the test then steps the runtime, or calls Emit or
 * Simulate directly, and reads the count, the particles or the collected quads. Expected numbers
 * are worked out from the settings, so the measured quantities use constant ranges, and the
 * emission rate is zero where births should come from bursts, Emit or distance travelled alone.
 */
using System.Numerics;

namespace Touchline.Engine.Tests.Effects;

public sealed class ParticleSystemTests
{
    private readonly Runtime runtime;
    private readonly Scene scene;

    /// <summary>
    /// xUnit builds a new instance for each test case, so theory rows share neither scene nor
    /// runtime.
    /// </summary>
    public ParticleSystemTests() => scene = TestRuntime.CreateScene(out runtime);

    /// <summary>
    /// The fixed seed makes two effects with equal settings draw equal particles, which the seed
    /// test relies on. A test that needs differing effects must add the component itself.
    /// </summary>
    private ParticleSystem Effect(ParticleSettings settings, string name = "Effect")
    {
        var o = scene.CreateObject(name);
        return o.AddComponent(new ParticleSystem { Settings = settings, RandomSeed = 5 });
    }

    /// <summary>
    /// The tests step such an effect for less than its ten seconds, so the end of a run does not
    /// disturb the counts.
    /// </summary>
    private static ParticleSettings Steady(float rate, float lifetime) => new()
    {
        EmissionRate = rate, StartLifetime = FloatRange.Constant(lifetime), Duration = 10f,
    };

    /// <summary>
    /// After atFrames[i] steps in all, counts[i] particles must live. Row one bears one per step
    /// and levels off at 10, as a life of 1 s is ten steps. Row three adds 0.75 per step: 0.75,
    /// 1.5, 2.25, 3, 3.75, 4.5 give 0, 1, 2, 3, 3, 4, so the fraction must be carried from step to
    /// step.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.1f, 1f, new[] { 1, 2, 3, 5, 10, 10, 10 }, new[] { 1, 2, 3, 5, 10, 11, 15 })]
    [InlineData(30f, 1f / 60, 0.5f, new[] { 0, 1, 2, 15 }, new[] { 1, 2, 4, 30 })]
    [InlineData(3f, 0.25f, 10f, new[] { 0, 1, 2, 3, 3, 4 }, new[] { 1, 2, 3, 4, 5, 6 })]
    public void Births_follow_the_rate_exactly_and_particles_die_at_the_end_of_their_life(float rate, float dt, float lifetime, int[] counts, int[] atFrames)
    {
        var effect = Effect(Steady(rate, lifetime));
        var frame = 0;
        for (var i = 0; i < counts.Length; i++)
        {
            // The frame count runs on between checkpoints, so atFrames has to be in ascending
            // order.
            while (frame < atFrames[i])
            {
                runtime.Step(dt);
                frame++;
            }
            Assert.Equal(counts[i], effect.ParticleCount);
        }
    }

    [Fact]
    public void Bursts_fire_once_per_run_at_their_time_and_again_when_the_run_loops()
    {
        // With a life of 100 seconds nothing dies in the 14 steps, so the count is the running
        // total of births: 5, then 7, 12 and 14.
        var effect = Effect(new ParticleSettings
        {
            EmissionRate = 0, Duration = 1f, Looping = true, StartLifetime = FloatRange.Constant(100f),
            Bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.3f, 2)],
        });
        var counts = new List<int>();
        for (var i = 0; i < 14; i++)
        {
            runtime.Step(0.1f);
            counts.Add(effect.ParticleCount);
        }
        // A burst fires in the step that reaches its time (the one at 0 in the first step): 0.3 in
        // frame 3, the second run's 0 and 0.3 in frames 10 and 13.
        Assert.Equal([5, 5, 7, 7, 7, 7, 7, 7, 7, 12, 12, 12, 14, 14], counts);
    }

    [Fact]
    public void A_run_that_does_not_loop_stops_emitting_and_reports_the_end_when_its_last_particle_dies()
    {
        // One birth per step for five steps, each living three steps. After step 5 the first two
        // are dead and three remain; the fifth dies in step 8, and that step must raise Finished.
        var effect = Effect(new ParticleSettings
        {
            EmissionRate = 10f, Duration = 0.5f, Looping = false, StartLifetime = FloatRange.Constant(0.3f),
        });
        var finished = 0;
        effect.Finished += _ => finished++;
        runtime.Run(5, 0.1f);
        Assert.Equal(3, effect.ParticleCount);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsAlive);
        runtime.Run(2, 0.1f);
        Assert.Equal(0, finished);
        runtime.Step(0.1f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.Equal(1, finished);
        // Idle steps after the end must not raise Finished again.
        runtime.Run(5, 0.1f);
        Assert.Equal(1, finished);

        // Play starts a finished effect afresh, so the next step bears one particle as the first
        // run did.
        effect.Play();
        runtime.Step(0.1f);
        Assert.Equal(1, effect.ParticleCount);
    }

    [Fact]
    public void No_more_than_the_most_particles_live_at_once()
    {
        // Both the burst of 100 and the 100 births due per step exceed the limit of 40, so neither
        // way of being born may bypass it.
        var effect = Effect(Steady(1000f, 5f) with { MaxParticles = 40, Bursts = [new ParticleBurst(0f, 100)] });
        runtime.Run(10, 0.1f);
        Assert.Equal(40, effect.ParticleCount);
        // Lowering the limit drops the surplus at once; no step lies between the assignment and
        // the check.
        effect.Settings = effect.Settings with { MaxParticles = 10 };
        Assert.Equal(10, effect.ParticleCount);
    }

    [Fact]
    public void Particles_accelerate_with_gravity_and_slow_with_drag()
    {
        var effect = Effect(new ParticleSettings
        {
            EmissionRate = 0, StartLifetime = FloatRange.Constant(10f), Gravity = new Vector2(0, -10f),
            StartVelocityX = FloatRange.Constant(2f),
        });
        effect.Play();
        effect.Emit(1);
        runtime.Run(10, 0.1f);
        var p = effect.Particles[0];
        Assert.Equal(new Vector2(2f, -10f), p.Velocity);
        // Each step adds the gravity before moving: 0.1·(1 + 2 + … + 10) of a fall.
        Assert.Equal(2f, p.Position.X, 1e-4f);
        // Speed grows by 1 per step and each step lasts 0.1, so the fall is 0.1 × 55 = 5.5. Moving
        // before adding the gravity would give 4.5.
        Assert.Equal(-5.5f, p.Position.Y, 1e-4f);

        // New settings also govern particles already alive: this one loses its gravity and gains
        // drag in mid-flight.
        effect.Settings = effect.Settings with { Gravity = Vector2.Zero, Drag = 2f };
        runtime.Run(5, 0.1f);
        // Drag decays exponentially: 2 per second over 0.5 s leaves a factor of e^-1, about 0.736
        // from a speed of 2. Taking off a fifth in each step would leave 0.655 and fail.
        Assert.Equal(2f * MathF.Exp(-1f), effect.Particles[0].Velocity.X, 1e-4f);
    }

    [Fact]
    public void World_particles_stay_where_they_were_born_while_local_ones_move_with_the_emitter()
    {
        var settings = new ParticleSettings { EmissionRate = 0, StartLifetime = FloatRange.Constant(10f), ShapeOffset = new Vector2(1, 0) };
        var world = Effect(settings, "World");
        var local = Effect(settings with { Space = ParticleSpace.Local }, "Local");
        foreach (var e in new[] { world, local })
        {
            e.Transform.Position2 = new Vector2(5, 5);
            e.Transform.LocalRotation = 90f;
            e.Emit(1);
            // Moving the emitter after the birth is what separates the two spaces. No step is run,
            // so the positions come from Emit and CollectQuads alone.
            e.Transform.Position2 = new Vector2(-5, 0);
        }
        var quads = new List<ParticleQuad>();
        world.CollectQuads(quads);
        // Turned by 90 degrees, the offset (1, 0) becomes (0, 1), so the world particle was born
        // at (5, 6) and stays there.
        Assert.Equal(5f, quads[0].Center.X, 1e-4f);
        Assert.Equal(6f, quads[0].Center.Y, 1e-4f);
        local.Transform.LocalScale = new Vector2(2, 2);
        // CollectQuads replaces what the list held, so quads[0] is now the local particle. Its
        // offset (0, 1) doubles with the scale to (0, 2) and is added to the emitter's new place,
        // giving (-5, 2); its size doubles too.
        local.CollectQuads(quads);
        Assert.Equal(-5f, quads[0].Center.X, 1e-4f);
        Assert.Equal(2f, quads[0].Center.Y, 1e-4f);
        Assert.Equal(0.2f, quads[0].Size.X, 1e-5f);
        Assert.Equal(90f, quads[0].Rotation, 1e-4f);
    }

    [Fact]
    public void A_trail_is_born_along_the_path_of_its_emitter_and_a_cleared_one_does_not_streak_across_a_jump()
    {
        var effect = Effect(new ParticleSettings { EmissionRate = 0, EmissionPerUnit = 4f, StartLifetime = FloatRange.Constant(10f) });
        runtime.Step(0.1f);
        // Four births per unit put one every 0.25 along the way. Each unit is crossed in a single
        // step, so the births must be spread over the segment and not heaped at its end.
        for (var i = 1; i <= 2; i++)
        {
            effect.Transform.Position2 = new Vector2(i, 0);
            runtime.Step(0.1f);
        }
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f], effect.Particles.ToArray().Select(p => p.Position.X));
        // Short moves add up: a tenth of a unit is four tenths of a birth.
        foreach (var x in new[] { 2.1f, 2.2f })
        {
            effect.Transform.Position2 = new Vector2(x, 0);
            runtime.Step(0.1f);
            Assert.Equal(8, effect.ParticleCount);
        }
        // The third short move brings the sum to 1.2 births, so the ninth particle appears and 0.2
        // is left over.
        effect.Transform.Position2 = new Vector2(2.3f, 0);
        runtime.Step(0.1f);
        Assert.Equal(9, effect.ParticleCount);

        // Clear also forgets the last position. Otherwise the jump from 2.3 to -30, 32.3 units
        // long, would bear about 129 particles. The step after it takes the new place as the start
        // of the path, and half a unit from there gives two births.
        effect.Clear();
        effect.Transform.Position2 = new Vector2(-30, 0);
        runtime.Step(0.1f);
        Assert.Equal(0, effect.ParticleCount);
        effect.Transform.Position2 = new Vector2(-29.5f, 0);
        runtime.Step(0.1f);
        Assert.Equal(2, effect.ParticleCount);
    }

    [Fact]
    public void Colour_and_size_change_over_the_life_of_each_particle()
    {
        var effect = Effect(new ParticleSettings
        {
            EmissionRate = 0, StartLifetime = FloatRange.Constant(1f), StartSize = FloatRange.Constant(2f),
            StartColor = ColorRange.Constant(new Color(200, 100, 50)),
            ColorOverLife = ColorGradient.Between(Color.White, new Color(255, 255, 255, 0)),
            SizeOverLife = Curve.Through((0f, 1f), (1f, 0f)),
        });
        effect.Emit(1);
        // Five steps of 0.1 bring a life of one second to its middle, where alpha is 127.5,
        // rounded to 128, and the size is 2 × 0.5 = 1. The white gradient leaves red, green and
        // blue as they started.
        runtime.Run(5, 0.1f);
        var quads = new List<ParticleQuad>();
        effect.CollectQuads(quads);
        Assert.Equal(new Color(200, 100, 50, 128), quads[0].Color);
        Assert.Equal(1f, quads[0].Size.X, 1e-4f);
    }

    [Fact]
    public void A_streak_lies_along_the_motion_and_grows_with_speed()
    {
        var effect = Effect(new ParticleSettings
        {
            EmissionRate = 0, StartLifetime = FloatRange.Constant(5f), StartSize = FloatRange.Constant(0.1f),
            StartVelocityY = FloatRange.Constant(-10f), Stretch = 0.05f,
        });
        effect.Emit(1);
        var quads = new List<ParticleQuad>();
        effect.CollectQuads(quads);
        // The length is the size plus speed times stretch, 0.1 + 10 × 0.05 = 0.6, while the width
        // stays 0.1. The long side points along the velocity, straight down at -90 degrees.
        Assert.Equal(new Vector2(0.6f, 0.1f), quads[0].Size);
        Assert.Equal(-90f, quads[0].Rotation, 1e-4f);
    }

    [Theory]
    // A strip twice as long as wide losing up to 80% of its width, turning over from three times its start
    // angle: face on at 0 and 60 degrees, edge on at 30; spinning at 100 degrees a second, it turns over
    // another 65 degrees in half a second.
    [InlineData(0f, 0f, 0f, 0.1f)]
    [InlineData(30f, 0f, 0f, 0.02f)]
    [InlineData(60f, 0f, 0f, 0.1f)]
    [InlineData(-15f, 0f, 0f, 0.0434f)]
    [InlineData(0f, 100f, 0.5f, 0.0275f)]
    [InlineData(0f, -100f, 0.5f, 0.0275f)]
    public void A_paper_strip_narrows_as_it_tumbles(float startRotation, float spin, float seconds, float width)
    {
        var effect = Effect(new ParticleSettings
        {
            EmissionRate = 0, StartLifetime = FloatRange.Constant(5f), StartSize = FloatRange.Constant(0.1f),
            StartRotation = FloatRange.Constant(startRotation), AngularVelocity = FloatRange.Constant(spin), Aspect = 2f, Flutter = 0.8f,
        });
        effect.Emit(1);
        // Simulate advances this effect alone, without the runtime. Rows with zero seconds read
        // the strip just as it was emitted.
        if (seconds > 0f) effect.Simulate(seconds);
        var quads = new List<ParticleQuad>();
        effect.CollectQuads(quads);
        Assert.Equal(0.2f, quads[0].Size.X, 1e-5f);
        // The rows fit 0.1 × (1 - 0.8 × |sin φ|), φ being the angle turned over. A start of -15
        // degrees gives φ = -45 and 0.0434; the spinning rows give φ = 65 and 0.0275, whichever
        // way they spin. The length keeps its 0.1 × 2.
        Assert.Equal(width, quads[0].Size.Y, 1e-4f);
        Assert.Equal(startRotation + spin * seconds, quads[0].Rotation, 1e-3f);
    }

    [Fact]
    public void Stop_lets_particles_finish_clearing_removes_them_and_switching_off_empties_the_effect()
    {
        var effect = Effect(Steady(10f, 1f));
        runtime.Run(5, 0.1f);
        // Stop ends births only: the next step adds no sixth particle, and the five, with a life
        // of one second, are still too young to die.
        effect.Stop();
        runtime.Step(0.1f);
        Assert.Equal(5, effect.ParticleCount);
        effect.Stop(clear: true);
        Assert.False(effect.IsAlive);

        effect.Play();
        runtime.Run(3, 0.1f);
        effect.GameObject.SetActive(false);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsDrawn);
        // Switching on starts emission again without a call to Play. The count is 2 and not 5
        // because the three earlier particles went when the object was switched off.
        effect.GameObject.SetActive(true);
        runtime.Run(2, 0.1f);
        Assert.Equal(2, effect.ParticleCount);
        Assert.True(effect.IsDrawn);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_effects_leave_the_game_random_sequence_alone()
    {
        var settings = ParticlePresets.Celebration(new Vector2(16, 9));
        // A second generator with the runtime's seed and no draws made. If the effects had drawn
        // from the runtime's generator, its next number would no longer match this one's first.
        var expected = new GameRandom(runtime.Random.Seed);
        var a = Effect(settings, "A");
        var b = Effect(settings, "B");
        runtime.Run(10, 1f / 60);
        Assert.Equal(a.ParticleCount, b.ParticleCount);
        Assert.True(a.Particles.SequenceEqual(b.Particles, ParticleComparer.Instance));
        Assert.Equal(expected.R(0, 1_000_000), runtime.Random.R(0, 1_000_000));

        // Without a fixed seed two effects of one scene look different.
        var c = scene.CreateObject("C").AddComponent(new ParticleSystem { Settings = settings });
        // Added directly, since Effect would give both the same seed.
        var d = scene.CreateObject("D").AddComponent(new ParticleSystem { Settings = settings });
        runtime.Step(1f / 60);
        Assert.NotEqual(c.Particles[0].Velocity, d.Particles[0].Velocity);
    }

    /// <summary>
    /// Each row spoils one value and leaves the others valid, so the message must name that value.
    /// In the last row a negative lower end is enough, though the upper end is valid.
    /// </summary>
    [Theory]
    [InlineData(-1, 5f, 10f, 1f, "at most -1 particles")]
    [InlineData(10, 0f, 10f, 1f, "a run of 0 seconds")]
    [InlineData(10, 5f, float.NaN, 1f, "NaN particles per second")]
    [InlineData(10, 5f, 10f, -1f, "a lifetime of -1..1 seconds")]
    public void Settings_that_cannot_make_an_effect_are_refused_with_a_clear_message(int max, float duration, float rate, float lifetime, string message)
    {
        var effect = Effect(new ParticleSettings());
        var before = effect.Settings;
        var e = Assert.Throws<ArgumentException>(() => effect.Settings = new ParticleSettings
        {
            MaxParticles = max, Duration = duration, EmissionRate = rate, StartLifetime = new FloatRange(lifetime, 1f),
        });
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
        // The very same object must still be in place, so a refused assignment may not leave the
        // effect with half-applied or replaced settings.
        Assert.Same(before, effect.Settings);
    }

    /// <summary>
    /// NaN has a row of its own because comparisons with it are false, so a plain test for too
    /// small or too large would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "particles 0 times as long as wide")]
    [InlineData(1f, 1.5f, "a flutter of 1.5")]
    [InlineData(1f, float.NaN, "a flutter of NaN")]
    public void A_particle_shape_that_cannot_be_drawn_is_refused(float aspect, float flutter, string message)
    {
        var effect = Effect(new ParticleSettings());
        var e = Assert.Throws<ArgumentException>(() => effect.Settings = new ParticleSettings { Aspect = aspect, Flutter = flutter });
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Compares four fields exactly, without tolerance, as equal seeds must give identical values;
    /// a difference in any other field goes unnoticed. The hash uses the position alone, which
    /// agrees with Equals because equal particles share a position.
    /// </summary>
    private sealed class ParticleComparer : IEqualityComparer<Particle>
    {
        public static readonly ParticleComparer Instance = new();
        public bool Equals(Particle x, Particle y) => x.Position == y.Position && x.Velocity == y.Velocity && x.Lifetime == y.Lifetime && x.StartColor == y.StartColor;
        public int GetHashCode(Particle obj) => obj.Position.GetHashCode();
    }
}
