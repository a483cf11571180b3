/*
 * Drives a runtime from one scene to another and compares the object tree and the recorded
 * callbacks before and after. The constructor makes an active scene and registers an empty "Next"
 * to change to, so whatever "Next" contains after the change was carried over. `Recorder` shows
 * which components lived on and which were torn down, and the tag test needs only the first scene.
 */
namespace Touchline.Engine.Tests;

/// <summary>What a scene change keeps, what it tears down, and how objects are found by tag.</summary>
public sealed class SceneChangeTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> calls = [];
        /// <summary>
        /// Counted apart from `calls`, so the list of life-cycle callbacks stays the same however
        /// many frames run.
        /// </summary>
        public int updates;
        protected override void Start() => calls.Add("Start");
        protected internal override void Update() => updates++;
        protected override void OnDestroy() => calls.Add("OnDestroy");
    }

    private readonly Runtime runtime;
    private readonly Scene first;

    public SceneChangeTests()
    {
        first = TestRuntime.CreateScene(out runtime);
        runtime.Scenes.Register("Next", static _ => []);
    }

    [Fact]
    public void A_surviving_object_moves_with_its_children_and_keeps_running_while_the_rest_is_destroyed()
    {
        var kept = first.CreateObject("Music");
        kept.Tag = "Music";
        kept.SurvivesSceneChange = true;
        var keptChild = first.CreateObject("Track", kept).AddComponent<Recorder>();
        var dropped = first.CreateObject("Menu").AddComponent<Recorder>();
        // Only whole trees move: a child cannot leave the parent that is torn down.
        var nested = first.CreateObject("Nested", dropped.GameObject);
        nested.SurvivesSceneChange = true;
        runtime.Run(2);
        // The three frames below include the one that changes the scene, and the survivor must get
        // an update in each, hence the expected + 3.
        var updatesBefore = keptChild.updates;

        runtime.Scenes.LoadScene("Next");
        runtime.Run(3);

        var next = runtime.Scenes.Active!;
        Assert.Equal("Next", next.Name);
        Assert.Same(next, keptChild.Scene);
        Assert.Same(kept, next.FindWithTag("Music"));
        Assert.Same(keptChild.GameObject, next.Find("Music/Track"));
        Assert.Equal(["Start"], keptChild.calls);
        Assert.Equal(updatesBefore + 3, keptChild.updates);
        Assert.Equal(["Start", "OnDestroy"], dropped.calls);
        Assert.True(dropped.GameObject.IsDestroyed);
        Assert.True(nested.IsDestroyed);
        Assert.Equal([kept], next.Roots);
    }

    [Fact]
    public void Look_up_by_tag_finds_active_objects_in_scene_order_and_nothing_else()
    {
        var a = first.CreateObject("A");
        var hiddenParent = first.CreateObject("Hidden");
        var underHidden = first.CreateObject("B", hiddenParent);
        var switchedOff = first.CreateObject("C");
        var destroyed = first.CreateObject("D");
        var b = first.CreateObject("E");
        var child = first.CreateObject("F", b);
        foreach (var o in new[] { a, underHidden, switchedOff, destroyed, b, child }) o.Tag = "Coins";
        hiddenParent.SetActive(false);
        switchedOff.SetActive(false);
        // No frame runs in this test, so destroying, hiding and retagging must all show in the
        // very next look-up.
        first.Destroy(destroyed);

        Assert.Same(a, first.FindWithTag("Coins"));
        Assert.Equal([a, b, child], first.FindAllWithTag("Coins"));
        Assert.Null(first.FindWithTag("Flag"));
        Assert.Empty(first.FindAllWithTag("Flag"));

        a.Tag = "";
        Assert.Same(b, first.FindWithTag("Coins"));
        // B comes first now because its parent was created before E. Its own active flag was never
        // off; only the parent hid it.
        hiddenParent.SetActive(true);
        Assert.Equal([underHidden, b, child], first.FindAllWithTag("Coins"));
    }
}
