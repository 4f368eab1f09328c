/*
 * Collects states, parameters and transitions while content code builds them, then compiles them
 * into a fixed layout. The Add methods keep lists and lookup tables in step: a value in a table is
 * a position in its list, and animators use those positions as indexes. The first read of Layout,
 * or a call to Freeze, runs Compile; from then on ThrowIfFrozen rejects additions and a new
 * default state.
 */
namespace Holdout.Engine.Animation;

/// <summary>
/// A shareable animation state machine for one kind of model: parameters, states with clips, transitions
/// from a state or from any state. Built once by content code; frozen on first use by an <see cref="Animator"/>,
/// after which it can no longer change (every animator of the kind shares it).
/// </summary>
public sealed class AnimatorController
{
    /// <summary>The single layer's name, the prefix of full-path state hashes.</summary>
    public const string LayerName = "Base Layer";

    readonly List<AnimatorState> states = new();
    readonly List<AnimatorParameter> parameters = new();
    readonly List<AnimatorTransition> anyState = new();
    readonly Dictionary<string, int> stateByName = new();
    readonly Dictionary<string, int> parameterByName = new();
    readonly Dictionary<int, int> parameterByHash = new();
    readonly Dictionary<int, int> stateByHash = new();
    AnimatorState? defaultState;
    /// <summary>
    /// Null while the controller is being built; its presence is the frozen flag.
    /// </summary>
    AnimatorControllerLayout? layout;

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public bool IsFrozen => layout != null;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>The entry state; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState;
        set
        {
            ThrowIfFrozen();
            // Animators use only the state's Index, so a state of another controller would select
            // the wrong entry. Null is accepted: playback then starts at index 0, and a later
            // AddState fills the default in again.
            if (value != null && !states.Contains(value)) throw new ArgumentException("The state belongs to another controller.");
            defaultState = value;
        }
    }

    // ---- building ---------------------------------------------------------------

    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        ThrowIfFrozen();
        if (stateByName.ContainsKey(name)) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.");
        // The count is the position the state is about to take in the list, so states must not be
        // removed or reordered.
        var s = new AnimatorState(this, name, clip, states.Count);
        // Two names with one hash could not be told apart by hash, so the second is refused before
        // the name table and the list change.
        if (!stateByHash.TryAdd(s.NameHash, s.Index)) throw new ArgumentException($"State name '{name}' collides with another state's hash.");
        stateByName[name] = s.Index;
        states.Add(s);
        defaultState ??= s;
        return s;
    }

    public AnimatorController AddTrigger(string name) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Trigger));
    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Float, DefaultFloat: value));
    public AnimatorController AddBool(string name, bool value = false) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Bool, DefaultBool: value));
    public AnimatorController AddInt(string name, int value = 0) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Int, DefaultInt: value));

    /// <summary>Adds several triggers at once.</summary>
    public AnimatorController AddTriggers(params string[] names)
    {
        // A duplicate name throws midway, and the triggers before it stay added.
        foreach (var n in names) AddTrigger(n);
        return this;
    }

    public AnimatorController AddParameter(AnimatorParameter p)
    {
        ThrowIfFrozen();
        if (parameterByName.ContainsKey(p.Name)) throw new ArgumentException($"Controller '{Name}' already has a parameter '{p.Name}'.");
        // The index stored here is also the parameter's slot in an animator's floats and ints.
        if (!parameterByHash.TryAdd(p.NameHash, parameters.Count)) throw new ArgumentException($"Parameter name '{p.Name}' collides with another parameter's hash.");
        parameterByName[p.Name] = parameters.Count;
        parameters.Add(p);
        return this;
    }

    /// <summary>
    /// Order of calls is priority: animators try these before the current state's own transitions
    /// and take the first that passes.
    /// </summary>
    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        ThrowIfFrozen();
        var t = new AnimatorTransition(this, destination, fromAnyState: true);
        anyState.Add(t);
        return t;
    }

    public AnimatorState? GetState(string name) => stateByName.TryGetValue(name, out var i) ? states[i] : null;

    // ---- lookups --------------------------------------------------------------------

    public int IndexOfState(string name) => stateByName.TryGetValue(name, out var i) ? i : -1;
    public int IndexOfParameter(string name) => parameterByName.TryGetValue(name, out var i) ? i : -1;
    /// <summary>
    /// Animator's calls by name arrive here too, since it hashes the name first.
    /// </summary>
    internal int IndexOfParameter(int hash) => parameterByHash.TryGetValue(hash, out var i) ? i : -1;
    internal int IndexOfState(int hash) => stateByHash.TryGetValue(hash, out var i) ? i : -1;

    internal void ThrowIfFrozen()
    {
        if (layout != null) throw new InvalidOperationException($"Controller '{Name}' is in use and can no longer change.");
    }

    /// <summary>Checks every reference and fixes the bone table. Called by the first animator that uses it.</summary>
    public void Freeze() => layout ??= Compile();

    /// <summary>
    /// An animator reads this when the controller is assigned to it, so assignment freezes it. If
    /// Compile throws, layout stays null and the controller can still be changed.
    /// </summary>
    internal AnimatorControllerLayout Layout => layout ??= Compile();

    AnimatorControllerLayout Compile()
    {
        if (states.Count == 0) throw new InvalidOperationException($"Controller '{Name}' has no state.");
        foreach (var t in anyState) t.Compile(this);
        foreach (var s in states)
        {
            foreach (var t in s.Transitions) t.Compile(this);
            if (s.SpeedParameter != null)
            {
                int p = IndexOfParameter(s.SpeedParameter);
                // Animators multiply the state's speed by the entry of floats at this index, so a
                // missing parameter or one of another type has to fail here.
                if (p < 0 || parameters[p].Type != AnimatorParameterType.Float)
                    throw new InvalidOperationException($"Controller '{Name}': state '{s.Name}' speed parameter '{s.SpeedParameter}' is not a float parameter.");
                s.SpeedParameterIndex = p;
            }
            s.Clip?.Freeze();
        }
        // Built last, once the transitions, speed parameters and clips have gone through without
        // throwing.
        return new AnimatorControllerLayout(this);
    }
}
