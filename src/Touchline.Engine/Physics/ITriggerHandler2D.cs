namespace Touchline.Engine;

/// <summary>
/// Contact reports for a component on an object that carries a trigger area. Each step a pair of
/// overlapping areas reports exactly one of: first touch (the first step they overlap), continued
/// touch (every later step they still overlap), end of touch (the first step they no longer do).
/// Both objects hear of it, each with the other's area (<c>other.GameObject.Tag</c> is its tag).
/// Only live components are told: an object that was deactivated or destroyed hears nothing, while
/// the object that is left gets its end of touch. Implement only what is needed.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Trigger2D other) { }

    void OnTriggerStay2D(Trigger2D other) { }

    void OnTriggerExit2D(Trigger2D other) { }
}
