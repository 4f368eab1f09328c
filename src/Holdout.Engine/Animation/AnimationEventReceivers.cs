/*
 * Delivers an animation event to the components of one object by calling the method that bears the
 * event's function name. Dispatch looks the event up in the instance's cache and on a miss has
 * Resolve build a Target per matching component, with methods that Find and FindShape get by
 * reflection. Prime does the same resolution ahead of time for a whole controller. Both entry
 * points compare the component count with the last one seen and drop the cache when it differs.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Animation;

/// <summary>
/// Resolves an event's function name to bound delegates on the components of one object, once, and keeps them
/// until the object's components change. Method lookups by type are shared process-wide.
/// </summary>
internal sealed class AnimationEventReceivers
{
    /// <summary>
    /// The parameter list a method was matched with. None marks a failed search and does not reach
    /// a Target, because Resolve skips results without a method.
    /// </summary>
    enum Shape { None, NoArgs, String, Int, Float, Event }

    readonly struct Target
    {
        readonly Component owner;
        readonly Shape shape;
        /// <summary>
        /// Its real type follows from shape: Resolve creates the delegate by shape and Invoke casts
        /// it back by the same value, so the two switches must agree.
        /// </summary>
        readonly Delegate call;

        public Target(Component owner, Shape shape, Delegate call)
        {
            this.owner = owner;
            this.shape = shape;
            this.call = call;
        }

        /// <summary>
        /// Asked at call time, because an owner can be destroyed after its delegate was cached.
        /// </summary>
        public bool Alive => !owner.IsDestroyed;

        public void Invoke(AnimationEvent e)
        {
            switch (shape)
            {
                case Shape.NoArgs: ((Action)call)(); break;
                case Shape.String: ((Action<string>)call)(e.StringParameter); break;
                case Shape.Int: ((Action<int>)call)(e.IntParameter); break;
                case Shape.Float: ((Action<float>)call)(e.FloatParameter); break;
                case Shape.Event: ((Action<AnimationEvent>)call)(e); break;
            }
        }

        public override string ToString() => owner.ToString();
    }

    /// <summary>
    /// Misses are stored too, as a null method, so a type without a receiver is not searched again
    /// for that name and parameter kind.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string, AnimationEventParameter), (MethodInfo? method, Shape shape)> methods = new();

    readonly Dictionary<AnimationEvent, Target[]> cache = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// No real count is -1, so the first Dispatch or Prime records the count.
    /// </summary>
    int componentCount = -1;

    /// <summary>Calls every receiver of <paramref name="e"/> on <paramref name="go"/>. False when none exists.</summary>
    public bool Dispatch(GameObject go, AnimationEvent e)
    {
        var comps = go.Components;
        if (comps.Count != componentCount) { cache.Clear(); componentCount = comps.Count; }
        if (!cache.TryGetValue(e, out var targets))
        {
            targets = Resolve(go, e);
            // An empty result is cached as well, so the warning below is not repeated at each
            // firing while the cache stands.
            cache[e] = targets;
            if (targets.Length == 0) Log.Warning($"Animation event '{e.FunctionName}' on '{go.Name}' has no receiver.");
        }
        var probe = go.World.Probe;
        long b = probe != null ? AllocationProbe.Now : 0;
        // Runs over a local array, so a handler that adds a component or fires another event may
        // clear the cache without disturbing this loop. A handler that throws is logged and the
        // rest still get the event.
        for (int i = 0; i < targets.Length; i++)
        {
            if (!targets[i].Alive) continue;
            try { targets[i].Invoke(e); }
            catch (Exception ex) { Log.Error($"Animation event '{e.FunctionName}' of {targets[i]}: {ex}"); }
        }
        probe?.Event(e.FunctionName, b);
        return targets.Length > 0;
    }

    /// <summary>
    /// Resolves every event of <paramref name="controller"/>'s clips up front, so the first time a clip fires one
    /// (a zombie's first blow) makes nothing. Events without a receiver are left to warn when they fire.
    /// </summary>
    public void Prime(GameObject go, AnimatorController controller)
    {
        var comps = go.Components;
        if (comps.Count != componentCount) { cache.Clear(); componentCount = comps.Count; }
        var states = controller.States;
        for (int s = 0; s < states.Count; s++)
        {
            var events = states[s].Clip?.SortedEvents;
            if (events == null) continue;
            for (int i = 0; i < events.Length; i++)
            {
                // States that share a clip bring the same event objects again.
                if (cache.ContainsKey(events[i])) continue;
                var targets = Resolve(go, events[i]);
                if (targets.Length > 0) cache[events[i]] = targets;
            }
        }
    }

    static Target[] Resolve(GameObject go, AnimationEvent e)
    {
        var list = new List<Target>();
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed) continue;
            var (mi, shape) = methods.GetOrAdd((c.GetType(), e.FunctionName, e.ParameterKind), static k => Find(k.Item1, k.Item2, k.Item3));
            if (mi == null) continue;
            Delegate d = shape switch
            {
                Shape.NoArgs => mi.CreateDelegate<Action>(c),
                Shape.String => mi.CreateDelegate<Action<string>>(c),
                Shape.Int => mi.CreateDelegate<Action<int>>(c),
                Shape.Float => mi.CreateDelegate<Action<float>>(c),
                _ => mi.CreateDelegate<Action<AnimationEvent>>(c),
            };
            list.Add(new Target(c, shape, d));
        }
        return list.ToArray();
    }

    // The event's own kind of value first, then the event object, then no argument at all.
    static (MethodInfo?, Shape) Find(Type type, string name, AnimationEventParameter kind)
    {
        // An Int event named Hit takes Hit(int) if there is one, then Hit(AnimationEvent), then
        // Hit().
        Shape[] order = kind switch
        {
            AnimationEventParameter.String => [Shape.String, Shape.Event, Shape.NoArgs],
            AnimationEventParameter.Int => [Shape.Int, Shape.Event, Shape.NoArgs],
            AnimationEventParameter.Float => [Shape.Float, Shape.Event, Shape.NoArgs],
            _ => [Shape.NoArgs, Shape.Event, Shape.String, Shape.Int, Shape.Float],
        };
        foreach (var shape in order)
        {
            var mi = FindShape(type, name, shape);
            if (mi != null) return (mi, shape);
        }
        return (null, Shape.None);
    }

    static MethodInfo? FindShape(Type type, string name, Shape shape)
    {
        Type[] args = shape switch
        {
            Shape.NoArgs => Type.EmptyTypes,
            Shape.String => [typeof(string)],
            Shape.Int => [typeof(int)],
            Shape.Float => [typeof(float)],
            _ => [typeof(AnimationEvent)],
        };
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Climbs from the runtime type to just below Component, one declaring type at a time. This
        // finds private methods of base classes, which a lookup on the derived type alone would
        // miss, and lets the most derived match win.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var mi = t.GetMethod(name, flags, null, args, null);
            // The delegates return nothing and need a closed method, so a match with a result or
            // open type parameters is passed over and the search goes on in the base type.
            if (mi != null && mi.ReturnType == typeof(void) && !mi.ContainsGenericParameters) return mi;
        }
        return null;
    }
}
