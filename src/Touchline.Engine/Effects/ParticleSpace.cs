namespace Touchline.Engine;

/// <summary>Where particles live once born.</summary>
public enum ParticleSpace
{
    /// <summary>In the world: moving the emitter leaves the particles already born behind (a trail).</summary>
    World,

    /// <summary>On the emitter: the particles move, turn and scale with its object.</summary>
    Local,
}
