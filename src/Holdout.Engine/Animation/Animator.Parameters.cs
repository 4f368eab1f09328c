/*
 * Stores the animator's parameter values and tests transition conditions against them. The public
 * setters and getters take a name or a hash and go through Lookup, which turns the hash into an
 * index in the controller's parameter list; the same index is valid in both floats and ints.
 * ResetParameters sizes and fills the two arrays and has to run after the controller is assigned.
 * Playback calls Holds to test conditions, and ConsumeTriggers when a transition begins.
 */
namespace Holdout.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// The hash alone finds the parameter; the name goes along only to make the log messages
    /// readable.
    /// </summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name), name);
    public void SetTrigger(int hash) => SetTrigger(hash, null);
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name), name);
    public void ResetTrigger(int hash) => ResetTrigger(hash, null);

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);
    public void SetFloat(int hash, float value) => SetFloat(hash, value, null);
    public float GetFloat(string name) => GetFloat(StringToHash(name), name);
    public float GetFloat(int hash) => GetFloat(hash, null);

    public void SetBool(string name, bool value) => SetInt(StringToHash(name), value ? 1 : 0, AnimatorParameterType.Bool, name);
    public void SetBool(int hash, bool value) => SetInt(hash, value ? 1 : 0, AnimatorParameterType.Bool, null);
    public bool GetBool(string name) => GetInt(StringToHash(name), AnimatorParameterType.Bool, name) != 0;
    public bool GetBool(int hash) => GetInt(hash, AnimatorParameterType.Bool, null) != 0;

    public void SetInteger(string name, int value) => SetInt(StringToHash(name), value, AnimatorParameterType.Int, name);
    public void SetInteger(int hash, int value) => SetInt(hash, value, AnimatorParameterType.Int, null);
    public int GetInteger(string name) => GetInt(StringToHash(name), AnimatorParameterType.Int, name);
    public int GetInteger(int hash) => GetInt(hash, AnimatorParameterType.Int, null);

    /// <summary>True while a trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string name) => GetInt(StringToHash(name), AnimatorParameterType.Trigger, name) != 0;

    void SetTrigger(int hash, string? name)
    {
        int i = Lookup(hash, AnimatorParameterType.Trigger, name);
        if (i >= 0) ints[i] = 1;
    }

    void ResetTrigger(int hash, string? name)
    {
        int i = Lookup(hash, AnimatorParameterType.Trigger, name);
        if (i >= 0) ints[i] = 0;
    }

    void SetFloat(int hash, float value, string? name)
    {
        int i = Lookup(hash, AnimatorParameterType.Float, name);
        if (i >= 0) floats[i] = value;
    }

    float GetFloat(int hash, string? name)
    {
        int i = Lookup(hash, AnimatorParameterType.Float, name);
        return i >= 0 ? floats[i] : 0f;
    }

    void SetInt(int hash, int value, AnimatorParameterType type, string? name)
    {
        int i = Lookup(hash, type, name);
        if (i >= 0) ints[i] = value;
    }

    int GetInt(int hash, AnimatorParameterType type, string? name)
    {
        int i = Lookup(hash, type, name);
        return i >= 0 ? ints[i] : 0;
    }

    /// <summary>
    /// Returns -1 after a warning when there is no controller, no such parameter, or one of another
    /// type. Setters then do nothing and getters return 0. The type must match exactly: GetInteger
    /// on a bool parameter is refused although both kinds live in ints.
    /// </summary>
    int Lookup(int hash, AnimatorParameterType type, string? name)
    {
        if (controller == null)
        {
            Log.Warning($"{this}: no controller for parameter '{name ?? hash.ToString()}'.");
            return -1;
        }
        int i = controller.IndexOfParameter(hash);
        if (i < 0)
        {
            Log.Warning($"{this}: parameter '{name ?? hash.ToString()}' does not exist.");
            return -1;
        }
        var actual = controller.Parameters[i].Type;
        if (actual != type)
        {
            Log.Warning($"{this}: parameter '{controller.Parameters[i].Name}' is a {actual}, not a {type}.");
            return -1;
        }
        return i;
    }

    void ResetParameters()
    {
        int n = controller?.Parameters.Count ?? 0;
        // The arrays are replaced together and kept when the count is unchanged, so a restart
        // allocates nothing here.
        if (floats.Length != n) { floats = new float[n]; ints = new int[n]; }
        for (int i = 0; i < n; i++)
        {
            var p = controller!.Parameters[i];
            floats[i] = p.DefaultFloat;
            // Triggers fall through to 0, so one left set does not survive a reset.
            ints[i] = p.Type == AnimatorParameterType.Int ? p.DefaultInt : p.Type == AnimatorParameterType.Bool && p.DefaultBool ? 1 : 0;
        }
    }

    /// <summary>
    /// Needs a resolved ParameterIndex; the -1 a new condition starts with would be out of range.
    /// </summary>
    bool Holds(in AnimatorCondition c)
    {
        int i = c.ParameterIndex;
        bool isFloat = controller!.Parameters[i].Type == AnimatorParameterType.Float;
        float v = isFloat ? floats[i] : ints[i];
        // Equality on whole numbers compares ints directly, since a float cannot hold them all:
        // 16777217 would become 16777216. The threshold is cut toward zero, so 2.9 compares as 2.
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => isFloat ? v == c.Threshold : ints[i] == (int)c.Threshold,
            AnimatorConditionMode.NotEqual => isFloat ? v != c.Threshold : ints[i] != (int)c.Threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Clears only the triggers named by the transition being taken; others stay set for a later
    /// step.
    /// </summary>
    void ConsumeTriggers(AnimatorCondition[] conditions)
    {
        for (int k = 0; k < conditions.Length; k++)
        {
            int i = conditions[k].ParameterIndex;
            if (controller!.Parameters[i].Type == AnimatorParameterType.Trigger) ints[i] = 0;
        }
    }
}
