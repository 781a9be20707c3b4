namespace Quorvel.Engine;

/// <summary>
/// Plays named clips on its object, one at a time: Play replaces the running clip at once.
/// Driven by the <see cref="AnimationSystem"/> after Update.
/// </summary>
public sealed class Animation : Component
{
    /// <summary>The clip of <see cref="Play()"/>; added to the named clips on first use.</summary>
    public AnimationClip? clip;
    public bool playAutomatically = true;
    /// <summary>Mode of the states whose own mode is Default.</summary>
    public WrapMode wrapMode = WrapMode.Default;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    // The states hold play times, so a clone gets states of its own.
    [CloneIgnore] private Dictionary<string, AnimationState>? states;
    [CloneIgnore] private List<AnimationState>? stateList;
    [CloneIgnore] internal int systemSlot;

    public AnimationState? this[string name]
    {
        get
        {
            EnsureStates();
            return states!.TryGetValue(name, out var s) ? s : null;
        }
    }

    public int GetClipCount()
    {
        EnsureStates();
        return stateList!.Count;
    }

    public AnimationState GetState(int index)
    {
        EnsureStates();
        return stateList![index];
    }

    public AnimationClip? GetClip(string name) => this[name]?.clip;

    public void AddClip(AnimationClip newClip, string newName)
    {
        EnsureStates();
        if (states!.TryGetValue(newName, out var old))
        {
            stateList!.Remove(old);
        }
        var s = new AnimationState(newName, newClip);
        states[newName] = s;
        stateList!.Add(s);
    }

    public void RemoveClip(string clipName)
    {
        EnsureStates();
        if (!states!.Remove(clipName, out var s)) return;
        stateList!.Remove(s);
    }

    public bool isPlaying
    {
        get
        {
            if (stateList == null) return false;
            for (var i = 0; i < stateList.Count; i++)
            {
                if (stateList[i].enabled) return true;
            }
            return false;
        }
    }

    public bool IsPlaying(string name) => this[name]?.enabled == true;

    /// <summary>Plays the default clip.</summary>
    public bool Play()
    {
        if (clip == null) return false;
        EnsureStates();
        return Play(clip.name);
    }

    /// <summary>
    /// Plays a named clip and stops every other one. A clip already playing goes on from where it is;
    /// a stopped or finished clip starts from its time (0 unless set).
    /// </summary>
    public bool Play(string name)
    {
        var s = this[name];
        if (s == null)
        {
            Log.Once($"anim-missing:{gameObject.name}:{name}", $"Animation {name} not found on {gameObject.name}");
            return false;
        }
        for (var i = 0; i < stateList!.Count; i++)
        {
            var other = stateList[i];
            if (other == s || !other.enabled) continue;
            other.enabled = false;
            other.time = 0f;
        }
        s.enabled = true;
        return true;
    }

    /// <summary>No blending between poses: the clip replaces the running one at once.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f) => Play(name);

    public void Stop()
    {
        if (stateList == null) return;
        for (var i = 0; i < stateList.Count; i++)
        {
            stateList[i].enabled = false;
            stateList[i].time = 0f;
        }
    }

    public void Stop(string name)
    {
        var s = this[name];
        if (s == null) return;
        s.enabled = false;
        s.time = 0f;
    }

    /// <summary>Poses the object as the playing clips are now, without advancing time.</summary>
    public void Sample()
    {
        if (stateList == null) return;
        for (var i = 0; i < stateList.Count; i++)
        {
            var s = stateList[i];
            if (s.enabled) ClipPlayback.Sample(s.clip, transform, s.time, ModeOf(s));
        }
    }

    /// <summary>Advances the playing clips by <paramref name="deltaTime"/> seconds, poses the object and fires events.</summary>
    public void Evaluate(float deltaTime)
    {
        if (stateList == null) return;
        for (var i = 0; i < stateList.Count; i++)
        {
            var s = stateList[i];
            if (!s.enabled) continue;
            var mode = ModeOf(s);
            var from = s.time;
            var to = from + deltaTime * s.speed;
            var length = s.clip.length;
            if (mode == WrapMode.Once && (to >= length || to < 0f))
            {
                // Ends on its last pose; the state rewinds so the next Play starts over.
                var end = to < 0f ? 0f : length;
                s.time = end;
                ClipPlayback.Sample(s.clip, transform, end, mode);
                s.enabled = false;
                s.time = 0f;
                if (!ClipPlayback.FireEvents(s.clip, this, from, end, mode)) return;
                continue;
            }
            s.time = to;
            ClipPlayback.Sample(s.clip, transform, to, mode);
            if (!ClipPlayback.FireEvents(s.clip, this, from, to, mode)) return;
        }
    }

    internal void Tick()
    {
        var t = Time.State;
        Evaluate(updateMode == AnimatorUpdateMode.UnscaledTime ? t.unscaledDeltaTime : t.deltaTime);
    }

    private WrapMode ModeOf(AnimationState s)
    {
        var mode = s.wrapMode != WrapMode.Default ? s.wrapMode : wrapMode;
        return mode == WrapMode.Default ? WrapMode.Once : mode;
    }

    private void EnsureStates()
    {
        if (states != null) return;
        states = new Dictionary<string, AnimationState>();
        stateList = new List<AnimationState>();
        if (clip != null) AddClip(clip, clip.name);
    }

    protected internal override void OnEnable()
    {
        EnsureStates();
        if (clip != null && !states!.ContainsKey(clip.name)) AddClip(clip, clip.name);
        GameLoop.Current!.Service<AnimationSystem>().Add(this);
        if (playAutomatically && clip != null && !isPlaying) Play();
    }

    protected internal override void OnDisable() => GameLoop.Current?.Service<AnimationSystem>().Remove(this);

    protected internal override void OnCloned(Component original)
    {
        var src = (Animation)original;
        if (src.stateList == null) return;
        EnsureStates();
        stateList!.Clear();
        states!.Clear();
        for (var i = 0; i < src.stateList.Count; i++)
        {
            var from = src.stateList[i];
            var s = new AnimationState(from.name, from.clip) { speed = from.speed, wrapMode = from.wrapMode, weight = from.weight };
            states[s.name] = s;
            stateList.Add(s);
        }
    }
}
