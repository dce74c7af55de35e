namespace EmberQuest.Engine;

/// <summary>
/// Plays the clips of an <see cref="AnimationStateTable"/> on its object's <see cref="Sprite"/>.
/// Boolean and integer parameters (one set of names; a boolean is an integer 0 or 1) decide the
/// state: every frame the first state of the table whose condition holds is chosen, and a change
/// of state starts the new one from its beginning. Time runs with the scaled frame time times
/// <see cref="Speed"/> (0 freezes the pose where it is). <see cref="NormalizedTime"/> counts plays
/// of the current state: 1 when it has played once, and it keeps growing beyond, also for clips
/// that hold their last picture. On activation the animator starts over from the first
/// matching state; its parameters keep their values.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Most plays of a looping clip whose events run in one step (a tiny clip and a
    /// long stall must not flood the frame).</summary>
    const int MaxEventPassesPerStep = 16;

    struct Parameter
    {
        public string Name;
        public int Value;
    }

    readonly List<Parameter> _parameters = new();
    AnimationStateTable? _states;
    float _speed = 1f;
    double _time;
    float _normalized;
    int _entries;

    /// <summary>The states to play; setting it starts over from the first matching state.</summary>
    public AnimationStateTable? States
    {
        get => _states;
        set
        {
            _states = value;
            CurrentState = null;
            if (IsActiveAndEnabled) Restart();
        }
    }

    /// <summary>The sprite the pictures go to; by default the sprite of the same object.</summary>
    public Sprite? Target { get; set; }

    /// <summary>Playback rate: 1 normal, 0 frozen. Never negative.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    public AnimationState? CurrentState { get; private set; }
    public string? CurrentStateName => CurrentState?.Name;
    public AnimationClip? CurrentClip => CurrentState?.Clip;

    /// <summary>Seconds the current state has played (at its rates).</summary>
    public float StateTime => (float)_time;

    /// <summary>Plays of the current state so far: 0.5 halfway through the first, 1 at its end,
    /// 2.25 a quarter into the third.</summary>
    public float NormalizedTime => _normalized;

    public bool IsInState(string name) => CurrentState != null && CurrentState.Name == name;

    // ------------------------------------------------------------ parameters

    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    public bool GetBool(string name) => GetInt(name) != 0;

    public void SetInt(string name, int value)
    {
        int i = IndexOf(name);
        if (i >= 0)
        {
            var p = _parameters[i];
            p.Value = value;
            _parameters[i] = p;
        }
        else _parameters.Add(new Parameter { Name = name, Value = value });
    }

    /// <summary>The parameter's value; 0 (false) for a name never set.</summary>
    public int GetInt(string name)
    {
        int i = IndexOf(name);
        return i >= 0 ? _parameters[i].Value : 0;
    }

    public bool HasParameter(string name) => IndexOf(name) >= 0;

    /// <summary>Sets every parameter back to 0 (false).</summary>
    public void ResetParameters()
    {
        for (int i = 0; i < _parameters.Count; i++)
        {
            var p = _parameters[i];
            p.Value = 0;
            _parameters[i] = p;
        }
    }

    int IndexOf(string name)
    {
        for (int i = 0; i < _parameters.Count; i++)
        {
            var n = _parameters[i].Name;
            if (ReferenceEquals(n, name) || string.Equals(n, name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    // ------------------------------------------------------------ playing

    protected internal override void Activated()
    {
        Restart();
    }

    protected internal override void Frame() => Step(Clock.FrameTime);

    /// <summary>Starts over: the first matching state from its beginning.</summary>
    public void Restart() => Enter(_states?.Select(this));

    /// <summary>One step of <paramref name="seconds"/> of game time: chooses the state, then
    /// advances it (a newly entered state begins at 0), runs the events passed and shows the
    /// picture.</summary>
    public void Step(float seconds)
    {
        if (_states == null) return;
        var next = _states.Select(this) ?? CurrentState;
        if (next != CurrentState)
        {
            Enter(next);
            return;
        }
        var state = CurrentState;
        if (state == null) return;

        float dt = seconds * _speed * state.Speed;
        if (dt > 0f && float.IsFinite(dt))
        {
            float from = _normalized;
            _time += dt;
            _normalized = (float)(_time / state.Clip.LengthForTiming);
            RunEvents(state.Clip, from, _normalized);
        }
        ShowPicture();
    }

    void Enter(AnimationState? state)
    {
        CurrentState = state;
        _time = 0;
        _normalized = 0f;
        int entry = ++_entries;
        if (state != null)
        {
            var events = state.Clip.Events;
            for (int i = 0; i < events.Count && events[i].NormalizedTime <= 0f; i++)
            {
                events[i].Action(this);
                if (entry != _entries) return;
            }
        }
        ShowPicture();
    }

    /// <summary>Runs the events whose time lies in (from, to], once per play.</summary>
    void RunEvents(AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        int entry = _entries;
        if (!clip.Loop)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].NormalizedTime;
                if (t <= from || t > to) continue;
                events[i].Action(this);
                if (entry != _entries) return;
            }
            return;
        }
        int first = (int)MathF.Floor(from);
        int last = Math.Min((int)MathF.Floor(to), first + MaxEventPassesPerStep);
        for (int pass = first; pass <= last; pass++)
        for (int i = 0; i < events.Count; i++)
        {
            float t = pass + events[i].NormalizedTime;
            if (t <= from || t > to) continue;
            events[i].Action(this);
            if (entry != _entries) return;
        }
    }

    void ShowPicture()
    {
        var clip = CurrentState?.Clip;
        if (clip == null || clip.Frames.Count == 0) return;
        Target ??= Get<Sprite>();
        if (Target != null) Target.Picture = clip.PictureAt(_normalized);
    }
}
