namespace Touchline.Engine;

/// <summary>
/// Where the engine's scene systems run within a frame, after the components' updates:
/// contacts first (so routines and layout see this frame's touches), then routines, then animation
/// states and particles (so what routines start this frame is posed and emitted), then layout.
/// </summary>
public static class SystemOrder
{
    public const int Contacts = 100;
    public const int Routines = 200;
    public const int Animation = 300;
    public const int Particles = 400;
    public const int Layout = 1000;
    /// <summary>Registries the backend reads when drawing; they do nothing per frame.</summary>
    public const int Registries = 10_000;
}
