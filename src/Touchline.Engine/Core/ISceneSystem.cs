namespace Touchline.Engine;

/// <summary>
/// A per-frame service of a scene (routines, trigger contacts, layout). Systems run after the
/// components' updates, in ascending <see cref="Order"/>, before late updates.
/// </summary>
public interface ISceneSystem
{
    int Order { get; }
    void Step(Scene scene);
}
