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
        scene.CreateObject("Spawner").AddComponent(new Spawn(() => late = scene.CreateObject("Late").AddComponent<Recorder>()));
        scene.Update();
        Assert.NotNull(late);
        Assert.DoesNotContain("Update", late!.calls);
        scene.Update();
        Assert.Contains("Update", late.calls);
    }

    private sealed class Spawn(Action action) : Component
    {
        private bool done;
        protected internal override void Update()
        {
            if (done) return;
            done = true;
            action();
        }
    }
}
