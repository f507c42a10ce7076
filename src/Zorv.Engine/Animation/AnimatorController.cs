namespace Zorv.Engine.Animation;

/// <summary>
/// The states, parameters and transitions of an animation controller; shared by every animator that uses it.
/// The first state added is where an animator starts.
/// </summary>
public sealed class AnimatorController(string name)
{
    readonly List<AnimatorState> _states = [];
    readonly List<AnimatorTransition> _transitions = [];
    readonly List<(string Name, AnimatorParameterKind Kind, float Default)> _parameters = [];

    public string Name { get; } = name;
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;
    public IReadOnlyList<(string Name, AnimatorParameterKind Kind, float Default)> Parameters => _parameters;

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f, string? speedParameter = null)
    {
        if (IndexOfState(name) >= 0) throw new ArgumentException($"The controller '{Name}' already has a state '{name}'.", nameof(name));
        if (speedParameter is not null) AddParameter(speedParameter, AnimatorParameterKind.Float, 1f);
        var state = new AnimatorState(name, clip, speed, speedParameter);
        _states.Add(state);
        return state;
    }

    /// <summary>Declares a parameter; declaring it again keeps the first declaration.</summary>
    public void AddParameter(string name, AnimatorParameterKind kind, float defaultValue = 0f)
    {
        if (IndexOfParameter(name) < 0) _parameters.Add((name, kind, defaultValue));
    }

    /// <summary>A transition; its trigger and bool conditions declare their parameters.</summary>
    public void AddTransition(string? from, string to, float duration, float? exitTime = null, params AnimatorCondition[] conditions)
    {
        if (IndexOfState(to) < 0 || (from is not null && IndexOfState(from) < 0))
            throw new ArgumentException($"The controller '{Name}' has no state '{(IndexOfState(to) < 0 ? to : from)}'.");
        foreach (var condition in conditions) AddParameter(condition.Parameter, condition.Kind);
        _transitions.Add(new AnimatorTransition(from, to, duration, exitTime, conditions));
    }

    /// <summary>A state reached from any state by the trigger of the same name.</summary>
    public AnimatorState AddTriggeredState(string name, AnimationClip? clip, float fade = 0.15f, float speed = 1f, string? speedParameter = null)
    {
        var state = AddState(name, clip, speed, speedParameter);
        AddTransition(null, name, fade, null, AnimatorCondition.Trigger(name));
        return state;
    }

    public int IndexOfState(string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) return i;
        return -1;
    }

    public int IndexOfParameter(string name)
    {
        for (int i = 0; i < _parameters.Count; i++)
            if (_parameters[i].Name == name) return i;
        return -1;
    }

    /// <summary>The length in seconds of the first clip of that name any state plays; 0 when there is none.</summary>
    public float GetClipLength(string clipName)
    {
        foreach (var state in _states)
            if (state.Clip is { } clip && clip.Name == clipName) return clip.Length;
        return 0f;
    }
}
