namespace Touchline.Game;

/// <summary>
/// A screen that gets itself ready behind the loading screen when the game scene starts (the
/// line-up editor lays out its slots); the loading screen stays until every one is ready.
/// </summary>
public interface IPreparesAtStart
{
    bool PreparedForPlay { get; }
}
