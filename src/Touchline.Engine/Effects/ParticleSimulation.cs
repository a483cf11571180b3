namespace Touchline.Engine;

/// <summary>Moves every live particle effect of a scene once per frame, after routines and animation states.</summary>
internal sealed class ParticleSimulation : ISceneSystem
{
    private readonly List<ParticleSystem> effects = [];
    private int seeds;

    public int Order => SystemOrder.Particles;

    public void Add(ParticleSystem effect) => effects.Add(effect);

    public void Remove(ParticleSystem effect) => effects.Remove(effect);

    /// <summary>A seed of its own for each effect of the scene, in the order they first need one.</summary>
    public int NextSeed(int runtimeSeed) => unchecked(runtimeSeed * 486_187_739 + 97 * ++seeds);

    public void Step(Scene scene)
    {
        var time = scene.Runtime.Time;
        // An effect switched off by another's step leaves the list; walk backwards so none is skipped.
        for (var i = effects.Count - 1; i >= 0; i--)
        {
            if (i >= effects.Count) continue;
            var e = effects[i];
            e.Simulate(e.Settings.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
        }
    }
}
