namespace Zorv.Engine.Animation;

/// <summary>
/// Plays a controller's states on the named bones below its object: parameters choose transitions, the pose
/// crossfades between states, and clip events reach the <see cref="IAnimationEventHandler"/> components of
/// the object. Switching the animator off leaves the bones where they are (a ragdoll takes over from there).
/// </summary>
public sealed class Animator : Component
{
    readonly AnimatorBones _bones = new();
    readonly List<IAnimationEventHandler> _handlers = [];
    AnimatorController? _controller;
    float[] _values = [];
    int _state = -1;
    float _stateTime;
    bool _fireEventsAtStart;
    int _previous = -1;
    float _previousTime;
    float _fadeDuration;
    float _fadeElapsed;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;
    /// <summary>Playback speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values = new float[value?.Parameters.Count ?? 0];
            for (int i = 0; i < _values.Length; i++) _values[i] = value!.Parameters[i].Default;
            _previous = -1;
            if (value is null || value.States.Count == 0) _state = -1;
            else EnterState(0, 0f, 0f);
            if (GameObjectOrNull is not null) Rebind();
        }
    }

    public string CurrentStateName => _state < 0 ? "" : _controller!.States[_state].Name;
    /// <summary>Seconds the current state has played (growing past the clip's length when it loops).</summary>
    public float CurrentStateTime => _stateTime;
    /// <summary>Played fraction of the current state's clip: 1 is one whole play.</summary>
    public float NormalizedTime => ClipLengthOf(_state) is > 0f and var length ? _stateTime / length : 1f;
    public bool IsInTransition => _previous >= 0;

    public bool IsInState(string name) => _state >= 0 && _controller!.States[_state].Name == name;

    public void SetTrigger(string name) => SetValue(name, 1f);
    public void ResetTrigger(string name) => SetValue(name, 0f);
    public void SetBool(string name, bool value) => SetValue(name, value ? 1f : 0f);
    public bool GetBool(string name) => GetValue(name) != 0f;
    public void SetFloat(string name, float value) => SetValue(name, value);
    public float GetFloat(string name) => GetValue(name);

    /// <summary>Restarts a state at once (from a fraction of its clip), without a crossfade.</summary>
    public void Play(string state, float normalizedTime = 0f) => CrossFade(state, 0f, normalizedTime);

    /// <summary>Moves to a state from the start of its clip, blending the pose over <paramref name="duration"/>.</summary>
    public void CrossFade(string state, float duration, float normalizedTime = 0f)
    {
        int index = _controller?.IndexOfState(state) ?? -1;
        if (index < 0)
        {
            Log.Warning($"{this}: no animation state '{state}'");
            return;
        }
        EnterState(index, duration, normalizedTime * ClipLengthOf(index));
    }

    /// <summary>The length of the controller's first clip of that name; 0 when it has none.</summary>
    public float GetClipLength(string clipName) => _controller?.GetClipLength(clipName) ?? 0f;

    /// <summary>Finds the bones again (after the rig below this object changed) and takes their rest pose.</summary>
    public void Rebind() => _bones.Bind(GameObject, _controller);

    protected override void Awake() => Rebind();

    protected override void Update()
    {
        float delta = UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Advance(delta * Speed);
    }

    /// <summary>Runs the controller for some seconds of animation time and poses the bones.</summary>
    internal void Advance(float seconds)
    {
        if (_state < 0) return;
        TakeTransition();
        var state = _controller!.States[_state];
        float from = _stateTime;
        _stateTime += seconds * StateSpeed(state);
        if (state.Clip is { } clip) FireEvents(clip, from, _stateTime, _fireEventsAtStart);
        _fireEventsAtStart = false;
        if (_previous >= 0)
        {
            _previousTime += seconds * StateSpeed(_controller.States[_previous]);
            _fadeElapsed += seconds;
            if (_fadeElapsed >= _fadeDuration) _previous = -1;
        }
        Pose();
    }

    void EnterState(int index, float fade, float time)
    {
        if (fade > 0f && _state >= 0)
        {
            _previous = _state;
            _previousTime = _stateTime;
            _fadeDuration = fade;
            _fadeElapsed = 0f;
        }
        else _previous = -1;
        _state = index;
        _stateTime = time;
        _fireEventsAtStart = true;
    }

    void TakeTransition()
    {
        var transitions = _controller!.Transitions;
        // Transitions from any state are checked first, then those leaving the current state.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                var transition = transitions[i];
                bool fromAny = transition.From is null;
                if (fromAny != (pass == 0)) continue;
                if (!fromAny && transition.From != CurrentStateName) continue;
                if (!Holds(transition)) continue;
                ConsumeTriggers(transition);
                EnterState(_controller.IndexOfState(transition.To), transition.Duration, 0f);
                return;
            }
        }
    }

    bool Holds(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exit && NormalizedTime < exit) return false;
        foreach (var condition in transition.Conditions)
        {
            float value = GetValue(condition.Parameter);
            bool met = condition.Kind == AnimatorParameterKind.Trigger ? value != 0f : (value != 0f) == condition.Value;
            if (!met) return false;
        }
        return true;
    }

    void ConsumeTriggers(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
            if (condition.Kind == AnimatorParameterKind.Trigger) SetValue(condition.Parameter, 0f);
    }

    float StateSpeed(AnimatorState state) => state.SpeedParameter is { } parameter ? state.Speed * GetValue(parameter) : state.Speed;

    float ClipLengthOf(int state) => state < 0 ? 0f : _controller!.States[state].Clip?.Length ?? 0f;

    void FireEvents(AnimationClip clip, float from, float to, bool includeStart)
    {
        if (clip.Events.Count == 0 || to < from) return;
        float length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            FireEventsBetween(clip, 0f, from, to, includeStart);
            return;
        }
        // A long step may cross several loops of a short clip; each loop's events fire once.
        float cycle = MathF.Floor(from / length) * length;
        for (int loops = 0; cycle <= to && loops < 8; loops++, cycle += length)
            FireEventsBetween(clip, cycle, from, to, includeStart);
    }

    void FireEventsBetween(AnimationClip clip, float cycleStart, float from, float to, bool includeStart)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float at = cycleStart + events[i].Time;
            if ((at > from || (includeStart && at == from)) && at <= to) Raise(events[i].Name);
        }
    }

    void Raise(string name)
    {
        _handlers.Clear();
        GameObject.GetComponents(_handlers);
        for (int i = 0; i < _handlers.Count; i++) _handlers[i].OnAnimationEvent(name);
    }

    void Pose()
    {
        var states = _controller!.States;
        float weight = _previous >= 0 ? _fadeElapsed / _fadeDuration : 1f;
        _bones.BeginPose();
        if (states[_state].Clip is { } clip) _bones.Sample(clip, ClipTime(clip, _stateTime), weight);
        if (_previous >= 0 && states[_previous].Clip is { } fading)
            _bones.Sample(fading, ClipTime(fading, _previousTime), 1f - weight);
        _bones.Apply();
    }

    static float ClipTime(AnimationClip clip, float time)
    {
        if (clip.Length <= 0f) return 0f;
        if (!clip.Loop) return Math.Min(time, clip.Length);
        float t = time % clip.Length;
        return t < 0f ? t + clip.Length : t;
    }

    float GetValue(string name)
    {
        int index = _controller?.IndexOfParameter(name) ?? -1;
        return index < 0 ? 0f : _values[index];
    }

    void SetValue(string name, float value)
    {
        int index = _controller?.IndexOfParameter(name) ?? -1;
        if (index >= 0) _values[index] = value;
    }
}
