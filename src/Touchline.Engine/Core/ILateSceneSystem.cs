namespace Touchline.Engine;

/// <summary>
/// A scene system that also runs at the very end of the frame, after every late update and
/// before destroyed objects leave (routines waiting for the end of the frame resume there).
/// </summary>
public interface ILateSceneSystem : ISceneSystem
{
    void LateStep(Scene scene);
}
