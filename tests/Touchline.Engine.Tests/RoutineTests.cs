/*
 * Checks how routines, iterators that yield `Wait` values, are started, paused, resumed and
 * stopped by the engine's frame loop. The constructor builds a runtime with an empty active scene
 * and one `Host` component that owns most of the routines. A test starts routines, steps the
 * runtime by a fixed frame length, then compares the routine's state and the shared `trace` list
 * with what it expects. Entries in `trace` carry the frame number, so a single comparison proves
 * both the order of events and the frame each fell in.
 */
namespace Touchline.Engine.Tests;

public sealed class RoutineTests
{
    private readonly Runtime runtime;
    private readonly Scene scene;
    private readonly Host host;
    /// <summary>
    /// Filled by the routine bodies as they run. xUnit builds a new instance of the class for each
    /// test case, so entries never leak from one test into another.
    /// </summary>
    private readonly List<string> trace = [];

    public RoutineTests()
    {
        scene = TestRuntime.CreateScene(out runtime);
        host = scene.CreateObject("Host").AddComponent<Host>();
    }

    /// <summary>
    /// Read anew on each use, so a string built inside a routine holds the frame in which that part
    /// of the body ran.
    /// </summary>
    private long Frame => runtime.Time.FrameCount;

    /// <summary>
    /// Being an iterator, the body does nothing until a routine advances it. The first entry
    /// therefore marks the start and the second marks the resumption after `wait`.
    /// </summary>
    private IEnumerator<Wait> Mark(string name, Wait wait)
    {
        trace.Add($"{name} begins {Frame}");
        yield return wait;
        trace.Add($"{name} ends {Frame}");
    }

    /// <summary>
    /// Each row gives the wait, the frame length and the frame that must end it. For 0.25 s at 0.1
    /// s a frame, two frames reach only 0.2 s, so the third ends it. The rows 2.1/0.7 and 2.7/0.9
    /// are whole multiples in decimal but not in binary floats, and rounding must not cost a fourth
    /// frame. Zero and negative waits still take one frame.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.1f, 15)]
    [InlineData(1f, 1f / 60, 60)]
    [InlineData(2.1f, 0.7f, 3)]
    [InlineData(2.7f, 0.9f, 3)]
    [InlineData(0.25f, 0.1f, 3)]
    [InlineData(0f, 0.1f, 1)]
    [InlineData(-1f, 0.1f, 1)]
    public void A_wait_of_seconds_ends_in_the_first_frame_that_completes_it(float seconds, float step, int frames)
    {
        var start = Frame;
        var r = host.StartRoutine(Mark("w", Wait.Seconds(seconds)));
        // Stops one frame short to prove the wait does not end early. With `frames` at 1 this runs
        // nothing and checks the state straight after the start.
        runtime.Run(frames - 1, step);
        Assert.True(r.IsRunning);
        runtime.Run(1, step);
        Assert.False(r.IsRunning);
        Assert.Equal($"w ends {start + frames}", trace[^1]);
    }

    [Fact]
    public void Scaled_waits_follow_the_time_scale_and_real_time_waits_ignore_it()
    {
        // At double speed a 0.1 s frame counts as 0.2 s, so the scaled second is over after 5
        // frames, while the real one has reached only 0.5 s and needs 10.
        runtime.Time.TimeScale = 2f;
        var scaled = host.StartRoutine(Mark("scaled", Wait.Seconds(1f)));
        var real = host.StartRoutine(Mark("real", Wait.RealSeconds(1f)));
        runtime.Run(5);
        Assert.False(scaled.IsRunning);
        Assert.True(real.IsRunning);
        runtime.Run(5);
        Assert.False(real.IsRunning);

        // With a scale of zero scaled time stands still, so even 50 frames cannot finish a 0.1 s
        // wait.
        runtime.Time.TimeScale = 0f;
        var frozen = host.StartRoutine(Mark("frozen", Wait.Seconds(0.1f)));
        runtime.Run(50);
        Assert.True(frozen.IsRunning);
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_and_next_frame_resumes_one_frame_later()
    {
        // Started from an update: the wait must not end in the routine pass of that same frame.
        Routine? started = null;
        // The `??=` keeps the second frame's update from starting another routine, which would add
        // a second begin entry.
        var starter = scene.CreateObject("Starter").AddComponent(new OnUpdate(c => started ??= c.StartRoutine(Mark("n", Wait.NextFrame))));
        runtime.Run(1);
        Assert.Equal([$"n begins {Frame}"], trace);
        runtime.Run(1);
        Assert.Equal($"n ends {Frame}", trace[^1]);
        Assert.False(started!.IsRunning);
        starter.Enabled = false;
    }

    [Fact]
    public void Wait_until_resumes_in_the_first_later_frame_where_the_condition_holds()
    {
        // The lambda captures the variable itself, so assigning `open` later changes what the
        // waiting routine sees.
        var open = true;
        var r = host.StartRoutine(Mark("u", Wait.Until(() => open)));
        Assert.True(r.IsRunning); // never the frame it began in, even when it already holds
        runtime.Run(1);
        Assert.False(r.IsRunning);

        open = false;
        r = host.StartRoutine(Mark("u2", Wait.Until(() => open)));
        runtime.Run(3);
        Assert.True(r.IsRunning);
        open = true;
        // Taken before the step because the routine resumes inside it, when the counter has
        // already moved on by one.
        var frame = Frame + 1;
        runtime.Run(1);
        Assert.Equal($"u2 ends {frame}", trace[^1]);
    }

    [Fact]
    public void A_routine_waiting_for_another_resumes_in_the_frame_the_other_ends()
    {
        // Covers three things to wait for: a started routine, a bare iterator, and a routine that
        // is already over. At 0.1 s a frame the inner wait of 0.3 s ends in frame start + 3, the
        // nested one begins in that same frame and ends in start + 5, and the finished routine
        // adds no frame at all.
        IEnumerator<Wait> Outer()
        {
            trace.Add("outer begins");
            yield return Wait.For(host.StartRoutine(Mark("inner", Wait.Seconds(0.3f))));
            trace.Add($"outer after inner {Frame}");
            yield return Wait.For(Mark("nested", Wait.Seconds(0.2f)));
            trace.Add($"outer after nested {Frame}");
            var done = host.StartRoutine(Empty());
            yield return Wait.For(done);
            trace.Add($"outer after finished {Frame}");
        }
        var start = Frame;
        var outer = host.StartRoutine(Outer());
        runtime.Run(10);
        Assert.False(outer.IsRunning);
        Assert.Equal([
            "outer begins", $"inner begins {start}", $"inner ends {start + 3}", $"outer after inner {start + 3}",
            $"nested begins {start + 3}", $"nested ends {start + 5}", $"outer after nested {start + 5}", $"outer after finished {start + 5}",
        ], trace);
    }

    /// <summary>
    /// The `yield break` makes this an iterator that ends on its first advance, so starting it
    /// gives a routine that is already finished.
    /// </summary>
    private static IEnumerator<Wait> Empty()
    {
        yield break;
    }

    [Fact]
    public void Stopping_ends_a_routine_runs_its_clean_up_and_stops_its_nested_steps()
    {
        IEnumerator<Wait> Guarded(string name)
        {
            // Stopping must run the `finally` block of a suspended iterator without running the
            // statement after its `yield`. The trace tells the two apart.
            try
            {
                yield return Wait.Seconds(10);
                trace.Add($"{name} resumed");
            }
            finally
            {
                trace.Add($"{name} cleaned up");
            }
        }
        IEnumerator<Wait> Parent()
        {
            yield return Wait.For(Guarded("child"));
            trace.Add("parent resumed");
        }
        var single = host.StartRoutine(Guarded("single"));
        var parent = host.StartRoutine(Parent());
        runtime.Run(2);
        // One routine is stopped through its owner and the other through its own handle. Stopping
        // the parent must also reach the child it waits for.
        host.StopRoutine(single);
        parent.Stop();
        // Runs 20 s, well past the 10 s waits, so a routine that was still alive would show up in
        // the trace.
        runtime.Run(200);
        Assert.Equal(["single cleaned up", "child cleaned up"], trace);
        Assert.True(single.WasStopped && parent.WasStopped);
        Assert.Equal(0, host.RunningRoutineCount);
    }

    [Fact]
    public void A_routine_that_stops_itself_does_not_resume()
    {
        Routine? self = null;
        IEnumerator<Wait> StopsItself()
        {
            trace.Add("before");
            self!.Stop();
            yield return Wait.NextFrame;
            trace.Add("after");
        }
        IEnumerator<Wait> Later()
        {
            yield return Wait.NextFrame;
            self = host.StartRoutine(StopsItself());
        }
        host.StartRoutine(Later());
        runtime.Run(5);
        Assert.Equal(["before"], trace);
        Assert.False(self!.IsRunning);
    }

    [Fact]
    public void Routines_stop_with_their_object_but_not_with_their_component()
    {
        var parent = scene.CreateObject("Parent");
        var child = scene.CreateObject("Child", parent).AddComponent<Host>();
        var disabledOnly = host.StartRoutine(Mark("a", Wait.Seconds(1)));
        // Disabling the component leaves its routine running: 10 frames of 0.1 s complete the 1 s
        // wait, and it ends without being marked as stopped.
        host.Enabled = false;
        var ofChild = child.StartRoutine(Mark("b", Wait.Seconds(1)));
        child.Enabled = false;
        parent.SetActive(false); // the child's object goes inactive with its parent
        runtime.Run(10);
        Assert.False(disabledOnly.IsRunning);
        Assert.False(disabledOnly.WasStopped);
        Assert.True(ofChild.WasStopped);

        host.Enabled = true;
        var destroyed = host.StartRoutine(Mark("c", Wait.Seconds(1)));
        scene.Destroy(host.GameObject);
        // Checked before any further frame runs, so destroying the object has to stop the routine
        // at once.
        Assert.True(destroyed.WasStopped);
        runtime.Run(20);
        // Joined into one text because the entries end in a frame number, and a search of the list
        // would only match whole entries.
        Assert.DoesNotContain("b ends", string.Join('|', trace));
        Assert.DoesNotContain("c ends", string.Join('|', trace));
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        host.GameObject.SetActive(false);
        // The call hands back a routine that is not running instead of throwing or logging an
        // error, and the body never gets as far as its first trace entry.
        var r = host.StartRoutine(Mark("x", Wait.NextFrame));
        Assert.False(r.IsRunning);
        Assert.Empty(trace);
        Assert.Equal(0, runtime.Log.ErrorCount);
    }

    [Fact]
    public void A_fault_in_a_routine_is_logged_and_stops_only_that_routine()
    {
        var entries = new List<LogEntry>();
        runtime.Log.MessageLogged += entries.Add;
        IEnumerator<Wait> Faulty()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("broken step");
        }
        var faulty = host.StartRoutine(Faulty());
        // Here the exception comes from the condition while it is being polled, not from the
        // routine's body. Both kinds must stop the routine and be logged.
        var condition = host.StartRoutine(Mark("cond", Wait.Until(() => throw new InvalidOperationException("broken condition"))));
        var healthy = host.StartRoutine(Mark("ok", Wait.Seconds(0.3f)));
        runtime.Run(5);
        Assert.True(faulty.WasStopped && condition.WasStopped);
        Assert.False(healthy.IsRunning);
        Assert.False(healthy.WasStopped);
        Assert.Equal(["InvalidOperationException: broken step", "InvalidOperationException: broken condition"],
            entries.Where(e => e.Kind == LogKind.Exception).Select(e => e.Message));
    }

    /// <summary>
    /// The spawner resumes ahead of the routines it started, so in frame start + 1 the entry "s1
    /// begins" comes before "s0 ends". Each spawned routine waits one frame from its own start,
    /// which puts the last end at start + 3.
    /// </summary>
    [Fact]
    public void Routines_started_from_routines_run_in_the_same_frames()
    {
        IEnumerator<Wait> Spawner()
        {
            for (var i = 0; i < 3; i++)
            {
                host.StartRoutine(Mark($"s{i}", Wait.NextFrame));
                yield return Wait.NextFrame;
            }
        }
        var start = Frame;
        host.StartRoutine(Spawner());
        runtime.Run(5);
        Assert.Equal([
            $"s0 begins {start}", $"s1 begins {start + 1}", $"s0 ends {start + 1}",
            $"s2 begins {start + 2}", $"s1 ends {start + 2}", $"s2 ends {start + 3}",
        ], trace);
    }

    [Fact]
    public void End_of_frame_resumes_after_the_late_updates_of_the_same_frame()
    {
        scene.CreateObject("Late").AddComponent(new OnLateUpdate(() => trace.Add($"late {Frame}")));
        runtime.Run(1);
        // Drops the late-update entry of the warm-up frame, leaving the list to hold exactly one
        // frame.
        trace.Clear();
        IEnumerator<Wait> AtEnd()
        {
            yield return Wait.NextFrame;
            trace.Add($"routine {Frame}");
            yield return Wait.EndOfFrame;
            trace.Add($"end {Frame}");
        }
        host.StartRoutine(AtEnd());
        runtime.Run(1);
        var f = Frame;
        Assert.Equal([$"routine {f}", $"late {f}", $"end {f}"], trace);
    }

    [Fact]
    public void Routines_of_objects_that_survive_a_scene_change_keep_running()
    {
        host.GameObject.SurvivesSceneChange = true;
        // The wait carries on across the change: 5 frames of 0.1 s, the one that changes the scene
        // included, add up to its 0.5 s.
        var r = host.StartRoutine(Mark("kept", Wait.Seconds(0.5f)));
        runtime.Scenes.LoadScene("Test");
        runtime.Run(5);
        Assert.NotSame(scene, runtime.Scenes.Active);
        Assert.False(r.IsRunning);
        Assert.False(r.WasStopped);
    }

    /// <summary>
    /// Hands itself to the action so that the action can start a routine on this very component.
    /// </summary>
    private sealed class OnUpdate(Action<Component> action) : Component
    {
        protected internal override void Update() => action(this);
    }

    private sealed class OnLateUpdate(Action action) : Component
    {
        protected internal override void LateUpdate() => action();
    }
}
