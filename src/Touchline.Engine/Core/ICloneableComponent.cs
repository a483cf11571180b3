namespace Touchline.Engine;

/// <summary>A component that can be copied when its object is instantiated from a template.</summary>
public interface ICloneableComponent
{
    Component CloneComponent();
}

/// <summary>
/// A copied component that points at other components (a button's graphic, a list's content).
/// Once the whole template is copied, each reference into the template is swapped for its copy;
/// references to anything outside the template stay as they are.
/// </summary>
public interface IRemapsReferences
{
    void RemapReferences(IReadOnlyDictionary<Component, Component> copies);
}

public static class ReferenceRemapping
{
    /// <summary>The copy of a component of the template, or the component itself when it lies outside.</summary>
    public static T? Remap<T>(this IReadOnlyDictionary<Component, Component> copies, T? original) where T : Component =>
        original != null && copies.TryGetValue(original, out var copy) ? (T)copy : original;
}
