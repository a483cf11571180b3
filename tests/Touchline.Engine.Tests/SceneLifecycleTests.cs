/*
 * Pins down the order and timing of component callbacks as objects are created, switched,
 * destroyed, copied and carried between scenes. Most tests build a `Scene` directly and call its
 * `Update` by hand, one call per frame; the last goes through the runtime because it needs a real
 * scene change. Small private components record their callbacks or run an action during an update,
 * and the tests compare those records.
 */
namespace Touchline.Engine.Tests;

public sealed class SceneLifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> calls = [];
        protected override void Awake() => calls.Add("Awake");
        protected override void OnEnable() => calls.Add("OnEnable");
        protected override void Start() => calls.Add("Start");
        protected internal override void Update() => calls.Add("Update");
        protected override void OnDisable() => calls.Add("OnDisable");
        protected override void OnDestroy() => calls.Add("OnDestroy");
    }

    /// <summary>
    /// Awake and OnEnable come with `AddComponent`, Start and Update with the first frame. The
    /// frame spent switched off adds nothing, and switching on again gives OnEnable without a
    /// second Start. The object is destroyed before the next frame, so no second Update appears.
    /// </summary>
    [Fact]
    public void Callbacks_follow_the_object_life()
    {
        var scene = new Scene("Test", TestRuntime.Create());
        var o = scene.CreateObject("A");
        var r = o.AddComponent<Recorder>();
        scene.Update();
        o.SetActive(false);
        scene.Update();
        o.SetActive(true);
        scene.Destroy(o);
        scene.Update();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "OnDisable", "OnDestroy"], r.calls);
        Assert.Empty(scene.Roots);
    }

    [Fact]
    public void Objects_created_during_an_update_start_next_frame()
    {
        var scene = new Scene("Test", TestRuntime.Create());
        Recorder? late = null;
        // The action runs in the middle of the scene's update, so the new object appears while the
        // frame is still being processed.
        scene.CreateObject("Spawner").AddComponent(new Spawn(() => late = scene.CreateObject("Late").AddComponent<Recorder>()));
        scene.Update();
        Assert.NotNull(late);
        Assert.DoesNotContain("Update", late!.calls);
        scene.Update();
        Assert.Contains("Update", late.calls);
    }

    [Fact]
    public void A_component_created_during_an_update_gets_no_late_update_before_its_start()
    {
        var scene = new Scene("Test", TestRuntime.Create());
        LateRecorder? late = null;
        scene.CreateObject("Spawner").AddComponent(new Spawn(() => late = scene.CreateObject("Late").AddComponent<LateRecorder>()));
        scene.Update();
        // Neither Start nor LateUpdate may have run yet, although the component existed before
        // this frame's late updates were due.
        Assert.Empty(late!.calls);
        scene.Update();
        Assert.Equal(["Start", "LateUpdate"], late.calls);
    }

    [Fact]
    public void A_destroyed_object_stays_dead_when_its_parent_is_switched_on_again_in_the_same_frame()
    {
        var scene = new Scene("Test", TestRuntime.Create());
        var parent = scene.CreateObject("Parent");
        var child = scene.CreateObject("Child", parent);
        var r = child.AddComponent<Recorder>();
        scene.Update();
        scene.Destroy(child);
        // Toggling the parent would normally send the child OnDisable and OnEnable. The expected
        // list has only the one OnDisable, so the pending destruction must keep the child from
        // waking again.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.False(r.IsActiveAndEnabled);
        scene.Update();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnDestroy"], r.calls);
    }

    /// <summary>
    /// The template's own Awake ran on `AddComponent`, before "Label" existed, so its flag is
    /// false. The copy's flag can be true only if its Awake ran after its children had been copied.
    /// </summary>
    [Fact]
    public void An_instantiated_copy_wakes_only_once_its_whole_subtree_exists()
    {
        var scene = new Scene("Test", TestRuntime.Create());
        var template = scene.CreateObject("Row");
        template.AddComponent<FindsChild>();
        scene.CreateObject("Label", template);
        var disabledChild = scene.CreateObject("Hidden", template);
        disabledChild.SetActive(false);

        var copy = scene.Instantiate(template);
        Assert.True(copy.GetComponent<FindsChild>()!.foundLabel);
        Assert.True(copy.ActiveSelf);
        Assert.False(copy.Find("Hidden")!.ActiveSelf);
    }

    [Fact]
    public void A_fault_in_one_update_is_logged_and_the_frame_goes_on()
    {
        var runtime = TestRuntime.Create();
        var scene = new Scene("Test", runtime);
        // Created before "After", so the exception is thrown first and the later component shows
        // whether the frame went on.
        scene.CreateObject("Broken").AddComponent(new Spawn(() => throw new InvalidOperationException("bad update")));
        var after = scene.CreateObject("After").AddComponent<Recorder>();
        scene.Update();
        Assert.Contains("Update", after.calls);
        Assert.Equal(1, runtime.Log.ErrorCount);
    }

    [Fact]
    public void Updates_inherited_from_a_base_class_run_and_survivors_keep_updating_in_the_next_scene()
    {
        var runtime = TestRuntime.Create();
        runtime.Scenes.Register("One", static _ => []);
        runtime.Scenes.Register("Two", static _ => []);
        runtime.Scenes.LoadScene("One");
        // The change to "One" happens in a step, so `Active` is read only after it.
        runtime.Step(0.1f);
        var o = runtime.Scenes.Active!.CreateObject("Keeper");
        o.SurvivesSceneChange = true;
        var inherited = o.AddComponent<InheritsUpdate>();
        var late = o.AddComponent<LateRecorder>();
        var plain = o.AddComponent<StartsOnly>();
        runtime.Step(0.1f);
        Assert.Equal(1, inherited.Updates);
        Assert.True(plain.HasStarted);
        runtime.Scenes.LoadScene("Two");
        runtime.Run(2, 0.1f);
        Assert.Equal("Two", runtime.Scenes.Active!.Name);
        // One update in the first scene plus two after the change. The late recorder agrees, with
        // three late updates and a single Start, since moving to another scene does not start a
        // component again.
        Assert.Equal(3, inherited.Updates);
        Assert.Equal(["Start", "LateUpdate", "LateUpdate", "LateUpdate"], late.calls);
    }

    private class CountsUpdates : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// Has no `Update` of its own, which checks that an override further up the class chain is
    /// still found and called.
    /// </summary>
    private sealed class InheritsUpdate : CountsUpdates;

    /// <summary>
    /// Overrides no update method, so it checks that such a component still gets its Start.
    /// </summary>
    private sealed class StartsOnly : Component
    {
        public bool HasStarted;
        protected override void Start() => HasStarted = true;
    }

    private sealed class LateRecorder : Component
    {
        public readonly List<string> calls = [];
        protected override void Start() => calls.Add("Start");
        protected internal override void LateUpdate() => calls.Add("LateUpdate");
    }

    private sealed class FindsChild : Component, ICloneableComponent
    {
        public bool foundLabel;
        protected override void Awake() => foundLabel = GameObject.Find("Label") != null;
        /// <summary>
        /// Returns a new instance without copying `foundLabel`, so the copy starts at false and
        /// must find the label for itself.
        /// </summary>
        public Component CloneComponent() => new FindsChild();
    }

    private sealed class Spawn(Action action) : Component
    {
        private bool done;
        protected internal override void Update()
        {
            if (done) return;
            // Set before the action runs, so an action that throws is not tried again in the next
            // frame.
            done = true;
            action();
        }
    }
}
