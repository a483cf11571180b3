/*
 * Finds by reflection whether a component type overrides Update or LateUpdate, and caches the
 * answer per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Touchline.Engine;

/// <summary>Which of the per-frame callbacks a kind of component overrides, found once per type.</summary>
internal readonly record struct FrameMethods(bool Update, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, FrameMethods> Known = new();

    public bool Any => Update || LateUpdate;

    public static FrameMethods Of(Type type) => Known.GetOrAdd(type, static t => new FrameMethods(Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.LateUpdate))));

    private static bool Overrides(Type type, string name)
    {
        // DeclaredOnly shows one class at a time, so inherited overrides need this climb; it stops
        // before Component, whose own empty methods would match.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            // A parameterless Update declared with "new" is its own base definition, so it does
            // not count.
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
