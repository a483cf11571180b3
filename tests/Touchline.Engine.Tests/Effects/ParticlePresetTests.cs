/*
 * Runs the rain, snow and celebration presets in a test runtime and judges them by what comes out:
 * cover of the view, evenness, height reached and length of the run. World tests step the runtime
 * by a sixtieth of a second and read particles or quads. The last two tests put a particle system
 * beside a ParticleGraphic on one UI object and read the laid-out frame instead, so particles have
 * to be emitted before the layout is taken.
 */
using System.Numerics;
using Touchline.Engine.Tests.UI;
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.Effects;

public sealed class ParticlePresetTests
{
    private const float Frame = 1f / 60;
    /// <summary>
    /// Centred on the origin with y up, so the edges lie at x = ±16 and y = ±9.
    /// </summary>
    private static readonly Vector2 View = new(32f, 18f);

    public static TheoryData<string> Weathers => ["rain", "snow"];

    /// <summary>
    /// Any name but "rain" gives snow, so a new entry in Weathers needs its own case here.
    /// </summary>
    private static ParticleSettings Weather(string name) => name == "rain" ? ParticlePresets.Rain(View) : ParticlePresets.Snow(View);

    [Theory]
    [MemberData(nameof(Weathers))]
    public void Weather_already_covers_the_whole_view_when_it_starts_and_only_falls(string name)
    {
        var scene = TestRuntime.CreateScene(out var runtime);
        var effect = scene.CreateObject("Weather").AddComponent(new ParticleSystem { Settings = Weather(name) });
        // One frame has to be enough: reaching 150 particles in a sixtieth of a second by rate
        // alone would take 9000 births a second, so the view must be filled at the start.
        runtime.Step(Frame);
        Assert.True(effect.ParticleCount > 150, $"{effect.ParticleCount} particles");
        var quads = new List<ParticleQuad>();
        // Looks after one frame, then one and two seconds later; the last Run carries the effect
        // past three seconds before the closing checks.
        for (var second = 0; second < 3; second++)
        {
            effect.CollectQuads(quads);
            Assert.True(quads.Min(q => q.Center.Y) < -View.Y * 0.35f);
            Assert.True(quads.Max(q => q.Center.Y) > View.Y * 0.35f);
            Assert.True(quads.Min(q => q.Center.X) < -View.X * 0.4f && quads.Max(q => q.Center.X) > View.X * 0.4f);
            foreach (var p in effect.Particles) Assert.True(p.Velocity.Y < 0f);
            runtime.Run(60, Frame);
        }
        Assert.True(effect.IsEmitting);
        Assert.True(effect.ParticleCount < effect.Settings.MaxParticles, "the effect ran into its cap, which would leave gaps");
    }

    [Theory]
    [MemberData(nameof(Weathers))]
    public void Weather_is_as_thick_at_the_top_of_the_view_as_at_the_bottom(string name)
    {
        var scene = TestRuntime.CreateScene(out var runtime);
        var effect = scene.CreateObject("Weather").AddComponent(new ParticleSystem { Settings = Weather(name) });
        runtime.Run(90, Frame);
        var quads = new List<ParticleQuad>();
        effect.CollectQuads(quads);
        // Opacity counts: a band of faint, fading flakes looks as empty as a band of none.
        float Band(float from, float to) => quads.Where(q => q.Center.Y >= from * View.Y && q.Center.Y < to * View.Y && MathF.Abs(q.Center.X) < View.X / 2).Sum(q => q.Color.A / 255f);
        // The bands are y 4.5 to 9 and -9 to -4.5, equal in height, so their opacity sums compare
        // directly. An empty bottom band gives infinity or NaN, and either fails the range.
        var top = Band(0.25f, 0.5f);
        var bottom = Band(-0.5f, -0.25f);
        Assert.InRange(top / bottom, 0.6f, 1.6f);
    }

    [Fact]
    public void Confetti_rises_to_most_of_the_area_flutters_down_and_ends()
    {
        var scene = TestRuntime.CreateScene(out var runtime);
        var o = scene.CreateObject("Confetti");
        o.Transform.Position2 = new Vector2(0, -View.Y / 2);
        var effect = o.AddComponent(new ParticleSystem { Settings = ParticlePresets.Celebration(View) });
        var finished = false;
        effect.Finished += _ => finished = true;
        var highest = float.MinValue;
        var frames = 0;
        // The cap of 600 frames, ten seconds, turns an effect that does not end into a failure
        // instead of a hang. Once finished is set the increment is skipped, so frames holds the
        // steps taken.
        while (!finished && frames++ < 60 * 10)
        {
            runtime.Step(Frame);
            foreach (var p in effect.Particles) highest = MathF.Max(highest, p.Position.Y);
        }
        Assert.True(finished);
        Assert.InRange(frames, 60 * 3, 60 * 8);
        // From the bottom edge at -9 the highest piece must reach 1.8 to 8.1, short of the top
        // edge at 9.
        Assert.InRange(highest, 0.1f * View.Y, 0.45f * View.Y);
    }

    [Fact]
    public void Confetti_on_a_panel_is_drawn_in_the_canvas_scale_and_tinted_by_its_fading_panel()
    {
        var ui = new UiScene(960, 540);
        var panel = ui.Box("Panel", 960, 540, 400, 300);
        panel.GameObject.AddComponent(new FadeGroup { Alpha = 0.5f });
        var rt = ui.Box("Confetti", 0, -150, 10, 10, panel.GameObject);
        rt.Anchor = new Vector2(0.5f, 0.5f);
        var graphic = rt.GameObject.AddComponent<ParticleGraphic>();
        var effect = rt.GameObject.AddComponent(new ParticleSystem
        {
            Settings = new ParticleSettings { EmissionRate = 0, StartSize = FloatRange.Constant(20f), StartLifetime = FloatRange.Constant(5f), ShapeOffset = new Vector2(100, 50) },
        });
        effect.Emit(1);
        // With a ParticleGraphic on the same object the canvas draws the particles, so the system
        // must not be drawn by itself as well.
        Assert.False(effect.IsDrawn);
        var frame = ui.Layout();
        var item = Assert.Single(frame.Items, i => i.Graphic == graphic);
        var quads = new List<ParticleQuad>();
        ParticleGraphic.CollectScreenQuads(item, quads);
        // The offset (100, 50) halves to (50, 25) pixels. Screen y grows downwards, so the 25 is
        // subtracted, giving (530, 320).
        var q = Assert.Single(quads);
        // The widget's pivot is the canvas centre less 150 up; the screen is half the reference size.
        Assert.Equal(new Vector2(480 + 50, 270 + 75 - 25), q.Center);
        Assert.Equal(new Vector2(10, 10), q.Size);
        // Half of 255 is 127.5, which rounds to 128.
        Assert.Equal(128, q.Color.A);
    }

    [Theory]
    [InlineData(300f, false)]
    [InlineData(0f, true)]
    public void Confetti_shot_from_an_empty_point_of_a_masked_panel_is_drawn_until_the_mask_closes(float maskHeight, bool hidden)
    {
        var ui = new UiScene();
        var panel = ui.Box("Panel", 960, 540, 400, maskHeight);
        panel.GameObject.AddComponent<RectMask>();
        // The widget has no area and sits on the panel's bottom edge, so its own rectangle cannot
        // decide whether the confetti is visible.
        var rt = ui.Child("Confetti", 0, -maskHeight / 2, 0, 0, panel.GameObject);
        var graphic = rt.GameObject.AddComponent<ParticleGraphic>();
        var effect = rt.GameObject.AddComponent(new ParticleSystem { Settings = ParticlePresets.Celebration(new Vector2(400, 300)) });
        ui.Step(10);
        Assert.True(effect.ParticleCount > 0);
        // The item stays in the frame in both cases; a closed mask shows in IsInvisible, not in a
        // missing item.
        var item = Assert.Single(ui.Layout().Items, i => i.Graphic == graphic);
        Assert.Equal(hidden, item.IsInvisible);
    }
}
