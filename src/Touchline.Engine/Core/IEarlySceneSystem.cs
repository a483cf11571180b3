namespace Touchline.Engine;

/// <summary>
/// A scene system that also runs at the start of the frame, before any component updates
/// (widget input goes there, so a click or a consumed key is settled before the screens update).
/// </summary>
public interface IEarlySceneSystem : ISceneSystem
{
    void EarlyStep(Scene scene);
}
