/*
 * Each test fills a scene with components that note what they hear, runs a frame, sends the
 * notifications through the runtime and compares the notes. The first test covers who is left out
 * and what a scene change does; the second covers an object destroyed while the notification is
 * being handed round.
 */
namespace Touchline.Engine.Tests;

/// <summary>Going to the background, coming back and quitting reach every live component of the running scene.</summary>
public sealed class ApplicationEventTests
{
    private sealed class Listener : Component
    {
        /// <summary>
        /// Keeps the calls in order, so a missing, repeated or misplaced event shows up in the
        /// comparison.
        /// </summary>
        public readonly List<string> heard = [];
        protected internal override void OnApplicationPause(bool paused) => heard.Add(paused ? "pause" : "resume");
        protected internal override void OnApplicationQuit() => heard.Add("quit");
    }

    [Fact]
    public void Pause_resume_and_quit_reach_live_components_and_survivors_but_not_switched_off_ones()
    {
        var scene = TestRuntime.CreateScene(out var runtime);
        runtime.Scenes.Register("Next", static _ => []);
        var survivor = scene.CreateObject("SaveData");
        survivor.SurvivesSceneChange = true;
        var kept = survivor.AddComponent<Listener>();
        var dropped = scene.CreateObject("Menu").AddComponent<Listener>();
        var disabled = scene.CreateObject("Off").AddComponent<Listener>();
        disabled.Enabled = false;
        var inactiveParent = scene.CreateObject("Hidden");
        var underInactive = scene.CreateObject("Child", inactiveParent).AddComponent<Listener>();
        // The child is itself still active; its parent being switched off is enough to silence it.
        inactiveParent.SetActive(false);
        runtime.Run(1);

        runtime.NotifyPause(true);
        runtime.NotifyPause(false);
        Assert.Equal(["pause", "resume"], kept.heard);
        Assert.Equal(["pause", "resume"], dropped.heard);
        Assert.Empty(disabled.heard);
        Assert.Empty(underInactive.heard);

        runtime.Scenes.LoadScene("Next");
        // The scene change needs a frame to take effect, so Active is read only afterwards.
        runtime.Run(1);
        var fresh = runtime.Scenes.Active!.CreateObject("New").AddComponent<Listener>();
        // No frame has run since the new listener was added, and it must still hear the quit.
        runtime.NotifyQuit();

        Assert.Equal(["pause", "resume", "quit"], kept.heard);
        // This listener went away with its scene, so it keeps its old notes and gets no quit.
        Assert.Equal(["pause", "resume"], dropped.heard);
        Assert.Equal(["quit"], fresh.heard);
    }

    [Fact]
    public void An_object_destroyed_by_an_earlier_listener_hears_nothing_and_the_rest_still_hear()
    {
        var scene = TestRuntime.CreateScene(out var runtime);
        var victimObject = scene.CreateObject("Victim");
        var killer = scene.CreateObject("Killer").AddComponent(new Destroyer(victimObject));
        // Moves the victim behind the killer, so the killer is reached first. The object created
        // next then comes after the victim and shows that delivery goes on past the gap.
        victimObject.SetSiblingIndex(int.MaxValue);
        var victim = victimObject.AddComponent<Listener>();
        var last = scene.CreateObject("Last").AddComponent<Listener>();
        runtime.Run(1);

        runtime.NotifyQuit();

        // Without this check, an empty victim list could simply mean that the killer never ran.
        Assert.True(killer.fired);
        Assert.Empty(victim.heard);
        Assert.Equal(["quit"], last.heard);
    }

    private sealed class Destroyer(GameObject target) : Component
    {
        public bool fired;

        protected internal override void OnApplicationQuit()
        {
            fired = true;
            Scene.Destroy(target);
        }
    }
}
