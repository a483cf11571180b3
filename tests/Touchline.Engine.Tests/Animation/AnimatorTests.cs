/*
 * Checks the animator by stepping a test runtime in fixed frames and comparing poses, times and
 * reported events with values worked out by hand. Figure creates the animator, adds its states and
 * records each entry and end in the shared reports list, stamped with the frame number. Play
 * chooses a state, and the runtime's steps then advance it and write the pose to the object. The
 * last test does the same with a widget, whose layout also moves it.
 */
using System.Numerics;
using Touchline.Engine.Tests.UI;
using Touchline.Engine.UI;

namespace Touchline.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private readonly Runtime runtime;
    private readonly Scene scene;
    /// <summary>
    /// Filled by the handlers that Figure attaches, in the order the events arrive, so tests can
    /// compare both the order and the frame.
    /// </summary>
    private readonly List<string> reports = [];

    public AnimatorTests() => scene = TestRuntime.CreateScene(out runtime);

    /// <summary>
    /// The handlers are attached before the animator is returned, so no event from a later Play is
    /// missed. A handler that a test adds itself runs after these.
    /// </summary>
    private Animator Figure(string name = "Figure", params AnimationState[] states)
    {
        var animator = scene.CreateObject(name).AddComponent<Animator>();
        foreach (var s in states) animator.AddState(s);
        animator.StateEntered += (_, s) => reports.Add($"{runtime.Time.FrameCount}:enter {s.Name}");
        animator.StateFinished += (_, s) => reports.Add($"{runtime.Time.FrameCount}:end {s.Name}");
        return animator;
    }

    /// <summary>
    /// Doubles the width over the whole length, so the scale at the end is always 2, whatever the
    /// duration.
    /// </summary>
    private static AnimationState Grow(string name = "Grow", float duration = 0.5f) =>
        new AnimationState(name, duration).With(AnimatedProperty.ScaleX, (0f, 1f), (duration, 2f));

    /// <summary>
    /// The frame count is the length over the step, rounded up: 0.25 s in steps of 1/30 s is 7.5,
    /// so 8 frames. In the even cases, such as 60 steps of 1/60 s, float rounding must neither end
    /// the state a frame early nor delay it by one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(1f, 1f / 60, 60)]
    [InlineData(1f, 1f / 50, 50)]
    [InlineData(2f, 1f / 30, 60)]
    [InlineData(0.25f, 1f / 30, 8)]
    public void A_state_ends_exactly_after_its_length_in_fixed_frames(float duration, float dt, int frames)
    {
        var animator = Figure(states: Grow(duration: duration));
        var start = runtime.Time.FrameCount;
        animator.Play("Grow");
        Assert.Equal(0f, animator.NormalizedTime);
        for (var i = 1; i < frames; i++)
        {
            runtime.Step(dt);
            Assert.False(animator.IsFinished, $"ended after {i} of {frames} frames");
            Assert.Equal(MathF.Min(1f, i * dt / duration), animator.NormalizedTime, 1e-4f);
        }
        runtime.Step(dt);
        Assert.True(animator.IsFinished);
        Assert.Equal(1f, animator.NormalizedTime);
        // The entry is reported in the first step and not inside Play, so it carries start + 1.
        // The end belongs to the last counted frame.
        Assert.Equal([$"{start + 1}:enter Grow", $"{start + frames}:end Grow"], reports);
        Assert.Equal(2f, animator.Transform.LocalScale.X);
        runtime.Run(3, dt);
        // Once finished, the state must not report its end again in later frames.
        Assert.Equal(2, reports.Count);
    }

    [Fact]
    public void Tracks_move_turn_scale_and_fade_an_object_from_wherever_it_rests()
    {
        // Position and rotation tracks are added to the resting pose, while scale and alpha tracks
        // multiply it. The same state object drives both figures, each from its own rest.
        var state = new AnimationState("Hop", 1f)
            .With(AnimatedProperty.PositionY, (0f, 0f), (0.5f, 2f), (1f, 0f))
            .With(AnimatedProperty.PositionX, (0f, 0f), (1f, 4f))
            .With(AnimatedProperty.Rotation, (0f, 0f), (1f, 90f))
            .With(AnimatedProperty.ScaleY, (0f, 1f), (1f, 3f))
            .With(AnimatedProperty.Alpha, (0f, 1f), (1f, 0.5f));
        var a = Figure("A", state);
        var b = Figure("B", state);
        b.Transform.LocalPosition = new Vector3(10, -5, 7);
        b.Transform.LocalScale = new Vector2(2, 2);
        b.Transform.LocalRotation = 30;
        var sprite = b.GameObject.AddComponent(new SpriteRenderer { Color = new Color(255, 0, 0, 200) });
        a.Play("Hop");
        b.Play("Hop");
        runtime.Run(5, 0.1f);
        Assert.Equal(new Vector3(2, 2, 0), a.Transform.LocalPosition);
        // Half way through, X is 10 + 2 and Y is -5 + 2. The rotation is 30 + 45, the Y scale is 2
        // x 2, and the alpha is 200 x 0.75 = 150. Z has no track and stays at 7.
        Assert.Equal(12f, b.Transform.LocalPosition.X, 1e-4f);
        Assert.Equal(-3f, b.Transform.LocalPosition.Y, 1e-4f);
        Assert.Equal(7f, b.Transform.LocalPosition.Z);
        Assert.Equal(75f, b.Transform.LocalRotation, 1e-3f);
        Assert.Equal(new Vector2(2, 4), b.Transform.LocalScale);
        Assert.Equal(150, sprite.Color.A);
        runtime.Run(5, 0.1f);
        Assert.Equal(new Vector3(14, -5, 7), b.Transform.LocalPosition);
        Assert.Equal(100, sprite.Color.A);

        // Rest drops the state and puts back the pose from before the animation, including the
        // sprite's own alpha.
        b.Rest();
        Assert.Equal(new Vector3(10, -5, 7), b.Transform.LocalPosition);
        Assert.Equal(new Vector2(2, 2), b.Transform.LocalScale);
        Assert.Equal(200, sprite.Color.A);
        Assert.Null(b.CurrentState);
    }

    [Fact]
    public void A_looping_state_wraps_exactly_and_never_reports_an_end()
    {
        var animator = Figure(states: new AnimationState("Idle", 0.3f) { Loop = true }.With(AnimatedProperty.Rotation, (0f, 0f), (0.3f, 30f)));
        animator.Play("Idle");
        runtime.Run(7, 0.1f);
        // Seven steps make 0.7 s, which is two passes of 0.3 s with 0.1 s left. The remainder must
        // be kept at each wrap, or a loop would drift.
        Assert.Equal(2, animator.CompletedLoops);
        Assert.Equal(0.1f, animator.StateTime, 1e-5f);
        Assert.Equal(1f / 3, animator.NormalizedTime, 1e-4f);
        Assert.Equal(10f, animator.Transform.LocalRotation, 1e-3f);
        Assert.False(animator.IsFinished);
        Assert.DoesNotContain(reports, r => r.Contains("end", StringComparison.Ordinal));
    }

    [Fact]
    public void A_state_leads_on_to_its_next_with_the_time_left_over()
    {
        var animator = Figure(states:
        [
            new AnimationState("Enlarge", 0.25f) { Next = "Stand" }.With(AnimatedProperty.ScaleX, (0f, 1f), (0.25f, 2f)),
            new AnimationState("Stand", 1f) { Loop = true }.With(AnimatedProperty.ScaleX, (0f, 2f), (1f, 2f)),
        ]);
        var start = runtime.Time.FrameCount;
        animator.Play("Enlarge");
        runtime.Run(3, 0.1f);
        Assert.Equal("Stand", animator.CurrentStateName);
        // The third step reaches 0.3 s, which is 0.05 s past the end of Enlarge. That rest is
        // spent in Stand, and the end and the entry fall in the same frame.
        Assert.Equal(0.05f, animator.StateTime, 1e-5f);
        Assert.Equal([$"{start + 1}:enter Enlarge", $"{start + 3}:end Enlarge", $"{start + 3}:enter Stand"], reports);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_old_pose_to_the_new_one()
    {
        var animator = Figure(states:
        [
            new AnimationState("Left", 1f) { Loop = true }.With(AnimatedProperty.PositionX, (0f, -4f), (1f, -4f)),
            new AnimationState("Right", 1f) { Loop = true }.With(AnimatedProperty.PositionX, (0f, 4f), (1f, 4f)),
        ]);
        animator.Play("Left");
        runtime.Step(0.1f);
        animator.Play("Right", crossFade: 0.4f);
        Assert.True(animator.IsFading);
        // At the moment of the switch the old pose still has full weight, so nothing jumps.
        Assert.Equal(-4f, animator.Transform.LocalPosition.X, 1e-4f);
        runtime.Step(0.1f);
        // A quarter of the 0.4 s fade has passed, so the pose is a quarter of the way from -4 to
        // 4, at -2. Half way it is 0.
        Assert.Equal(-2f, animator.Transform.LocalPosition.X, 1e-4f);
        runtime.Step(0.1f);
        Assert.Equal(0f, animator.Transform.LocalPosition.X, 1e-4f);
        runtime.Run(2, 0.1f);
        Assert.False(animator.IsFading);
        Assert.Equal(4f, animator.Transform.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void A_handler_that_plays_the_next_step_is_told_of_its_entry_at_once_and_it_moves_from_the_following_frame()
    {
        var animator = Figure(states: [Grow("One", 0.2f), Grow("Two", 0.2f)]);
        // Runs after the reporting handler from Figure, which is why "end One" is listed before
        // "enter Two".
        animator.StateFinished += (a, s) =>
        {
            if (s.Name == "One") a.Play("Two");
        };
        var start = runtime.Time.FrameCount;
        animator.Play("One");
        runtime.Run(3, 0.1f);
        Assert.Equal("Two", animator.CurrentStateName);
        // Two was entered in the second step but did not move in it, so only the third step
        // counts. With 0.2 s to play it ends in the fourth.
        Assert.Equal(0.1f, animator.StateTime, 1e-5f);
        runtime.Step(0.1f);
        Assert.Equal(
            [$"{start + 1}:enter One", $"{start + 2}:end One", $"{start + 2}:enter Two", $"{start + 4}:end Two"],
            reports);
    }

    /// <summary>
    /// Each frame advances the state by speed times step, and the count is rounded up. At speed 2
    /// that is 0.2 s a frame, so 0.5 s takes 3 frames. At 2.73 and 1/60 s it is 0.0455 s, which
    /// needs 11.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.1f, 3)]
    [InlineData(0.5f, 0.1f, 10)]
    [InlineData(2.73f, 1f / 60, 11)]
    public void The_speed_factor_shortens_or_stretches_every_state(float speed, float dt, int frames)
    {
        var animator = Figure(states: Grow(duration: 0.5f));
        animator.Speed = speed;
        animator.Play("Grow");
        runtime.Run(frames - 1, dt);
        Assert.False(animator.IsFinished);
        runtime.Step(dt);
        Assert.True(animator.IsFinished);
    }

    [Fact]
    public void An_ease_reshapes_the_pass_and_a_held_speed_holds_the_pose()
    {
        var animator = Figure(states: new AnimationState("Slide", 1f) { Ease = Curve.Through((0f, 0f), (0.5f, 0.8f), (1f, 1f)) }
            .With(AnimatedProperty.PositionX, (0f, 0f), (1f, 10f)));
        animator.Play("Slide");
        runtime.Run(5, 0.1f);
        // The ease turns half of the time into 0.8 of the pass, and the track is read there: 0.8
        // of the way to 10 is 8.
        Assert.Equal(8f, animator.Transform.LocalPosition.X, 1e-3f);
        animator.Speed = 0;
        runtime.Run(5, 0.1f);
        Assert.Equal(8f, animator.Transform.LocalPosition.X, 1e-3f);
        animator.Speed = float.NaN;
        // A NaN speed must not be taken over, because it would spoil each state time added up from
        // it.
        Assert.Equal(0f, animator.Speed);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_changes_nothing()
    {
        var warnings = new List<LogEntry>();
        runtime.Log.MessageLogged += warnings.Add;
        var animator = Figure(states: Grow());
        animator.Play("Grow");
        // A failed Play returns false and leaves the running state alone. Just one warning is
        // logged, and it names the missing state.
        Assert.False(animator.Play("Shrink"));
        Assert.Equal("Grow", animator.CurrentStateName);
        var entry = Assert.Single(warnings);
        Assert.Equal(LogKind.Warning, entry.Kind);
        Assert.Contains("'Shrink'", entry.Message, StringComparison.Ordinal);
        // A length of zero is refused at construction, since progress is measured as a share of
        // the length.
        Assert.Throws<ArgumentException>(() => new AnimationState("Broken", 0f));
    }

    [Fact]
    public void The_default_state_plays_when_the_animator_starts()
    {
        var animator = Figure(states: Grow());
        animator.DefaultState = "Grow";
        runtime.Step(0.1f);
        Assert.Equal("Grow", animator.CurrentStateName);
        // The step that starts the animator only enters the default state, and time runs from the
        // second step. A state played by hand before the first step already advances in it.
        Assert.Equal(0f, animator.StateTime);
        runtime.Step(0.1f);
        Assert.Equal(0.1f, animator.StateTime, 1e-6f);
    }

    [Fact]
    public void A_widget_animates_on_top_of_its_layout_and_its_fade_group()
    {
        var ui = new UiScene();
        var rt = ui.Box("Figure", 300, 200, 100, 100);
        var fade = rt.GameObject.AddComponent<FadeGroup>();
        rt.GameObject.AddComponent<Image>();
        var animator = rt.GameObject.AddComponent<Animator>();
        animator.AddState(new AnimationState("Pop", 0.5f)
            .With(AnimatedProperty.PositionX, (0f, 0f), (0.25f, 100f), (0.5f, 0f))
            .With(AnimatedProperty.Alpha, (0f, 0f), (0.5f, 1f)));
        ui.Step();
        animator.Play("Pop");
        for (var i = 0; i < 15; i++) ui.Step();
        // Fifteen steps reach the key at 0.25 s, where the track adds 100 to the box's centre of
        // 300. The fade group is half way at 0.5.
        Assert.Equal(400f, rt.ScreenRect.Center.X, 1e-2f);
        Assert.Equal(0.5f, fade.Alpha, 1e-4f);
        // The layout moves the widget while it animates: the move is kept under the animation.
        rt.AnchoredPosition += new Vector2(0, 50);
        for (var i = 0; i < 15; i++) ui.Step();
        Assert.True(animator.IsFinished);
        Assert.Equal(300f, rt.ScreenRect.Center.X, 1e-2f);
        // The box stood at 200 and was moved up by 50. Screen rectangles count downwards from the
        // top of the 1080 high screen, so the centre is at 830.
        Assert.Equal(1080f - 250f, rt.ScreenRect.Center.Y, 1e-2f);
        Assert.Equal(1f, fade.Alpha);
    }
}
