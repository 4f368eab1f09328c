/*
 * Turns a component and a method name into a bound delegate, caching the reflection lookup per
 * runtime type and name.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Timing;

/// <summary>Finds a component's parameterless method by name for named delayed calls.</summary>
internal static class MethodCache
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();

    public static Action Get(Component target, string methodName)
    {
        var type = target.GetType();
        // Failed lookups are cached as null too, so a missing name costs one search, yet it warns
        // on each request.
        var mi = cache.GetOrAdd((type, methodName), static key => Find(key.Item1, key.Item2));
        if (mi == null)
        {
            Log.Warning($"Invoke: {type.Name} has no parameterless method '{methodName}'.");
            return static () => { };
        }
        return (Action)Delegate.CreateDelegate(typeof(Action), target, mi);
    }

    static MethodInfo? Find(Type type, string name)
    {
        // Climbs from the runtime type because reflection does not return a base class's private
        // methods from a derived type; the most derived void match wins.
        for (var t = type; t != null; t = t.BaseType)
        {
            var mi = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, Type.EmptyTypes, null);
            if (mi != null && mi.ReturnType == typeof(void)) return mi;
        }
        return null;
    }
}
