using Touchline.Engine;

namespace Touchline.Game;

/// <summary>A developer's aid: logs when its object is switched off, to find who hides a screen.</summary>
public sealed class WhatDisableMe : Component, ICloneableComponent
{
    protected override void OnDisable() => Runtime.Log.Info("Object " + GameObject.Name + " disabled");

    public Component CloneComponent() => new WhatDisableMe();
}
