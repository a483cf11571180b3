namespace Touchline.Engine;

/// <summary>Advances every live animator of a scene once per frame, after routines and before particles and layout.</summary>
internal sealed class AnimatorSystem : ISceneSystem
{
    private readonly List<Animator> animators = [];

    public int Order => SystemOrder.Animation;

    public void Add(Animator animator) => animators.Add(animator);

    public void Remove(Animator animator) => animators.Remove(animator);

    public void Step(Scene scene)
    {
        var time = scene.Runtime.Time;
        // A report may switch animators off (leaving the list) or on (joining it, played from the next frame).
        foreach (var a in animators.ToArray())
            if (a.IsActiveAndEnabled) a.Advance(a.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }
}
