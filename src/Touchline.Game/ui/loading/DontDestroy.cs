using Touchline.Engine;

namespace Touchline.Game;

/// <summary>Keeps its object, and everything under it, when another scene loads.</summary>
public sealed class DontDestroy : Component, ICloneableComponent
{
    protected override void Awake()
    {
        // Only a root survives on its own; a child goes with its parent.
        if (GameObject.Parent != null) GameObject.SetParent(null, keepWorldPosition: true);
        GameObject.SurvivesSceneChange = true;
    }

    public Component CloneComponent() => new DontDestroy();
}
