namespace Platform.Animation;

/// <summary>
/// One layer of an animator: its states and the playback of the current one. Events come due for
/// times in (previous, current], split at each loop wrap; the first step after a
/// <see cref="Play"/> also takes the event exactly at the start time.
/// </summary>
internal sealed class AnimatorLayer
{
    // A frame longer than this many rounds of a looping clip skips the rounds in between.
    private const int MAX_ROUNDS_PER_STEP = 64;
    private const float MIN_LOOP_LENGTH = 1e-5f;

    private readonly List<AnimatorState> states = [];
    private float time;
    private int rounds;
    private bool fromSeek;

    public IReadOnlyList<AnimatorState> States => states;
    public AnimatorState? Current { get; private set; }

    /// <summary>A clip that does not loop has reached its end and its last pose is applied.</summary>
    public bool Finished { get; private set; }

    public bool IsPlaying => Current != null && (Current.Clip.Loop || !Finished);

    public void Add(AnimatorState state)
    {
        states.RemoveAll(s => s.Hash == state.Hash);
        states.Add(state);
    }

    public AnimatorState? Find(int hash)
    {
        foreach (var state in states)
        {
            if (state.Hash == hash)
                return state;
        }
        return null;
    }

    public void Play(AnimatorState state, float normalizedTime)
    {
        Current = state;
        var length = state.Clip.Length;
        var start = Math.Max(0f, normalizedTime) * length;
        rounds = 0;
        if (state.Clip.Loop && length > MIN_LOOP_LENGTH)
        {
            rounds = (int)MathF.Floor(start / length);
            start -= rounds * length;
        }
        time = Math.Min(start, length);
        fromSeek = true;
        Finished = false;
    }

    public AnimatorStateInfo Info
    {
        get
        {
            if (Current is not { } state)
                return default;
            var length = state.Clip.Length;
            var normalized = length > 0f ? (rounds * length + time) / length : (Finished ? 1f : 0f);
            return new AnimatorStateInfo(state.Hash, state.Name, normalized, length, state.Clip.Loop);
        }
    }

    /// <summary>Advances by <paramref name="dt"/>; returns the clip time to sample, or null when nothing moved.</summary>
    public float? Step(Animator animator, float dt, List<AnimationEventCall> due)
    {
        if (Current is not { } state || (Finished && !fromSeek))
            return null;
        var clip = state.Clip;
        var length = clip.Length;
        var inclusive = fromSeek;
        fromSeek = false;
        dt = Math.Max(0f, dt);

        if (!clip.Loop || length <= MIN_LOOP_LENGTH)
        {
            var next = clip.Loop ? time : Math.Min(time + dt, length);
            Collect(animator, clip, time, next, inclusive, due);
            time = next;
            if (!clip.Loop && time >= length)
                Finished = true;
            return time;
        }

        var end = time + dt;
        var guard = 0;
        while (end >= length)
        {
            if (guard++ < MAX_ROUNDS_PER_STEP)
                Collect(animator, clip, time, length, inclusive, due);
            end -= length;
            rounds++;
            time = 0f;
            // The start of the new round is a moment of its own: events at 0 fire on each wrap.
            inclusive = true;
        }
        Collect(animator, clip, time, end, inclusive, due);
        time = end;
        return time;
    }

    private static void Collect(Animator animator, AnimationClip clip, float from, float to, bool inclusive, List<AnimationEventCall> due)
    {
        var events = clip.Events;
        if (events.Count == 0)
            return;
        var length = clip.Length;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var at = Math.Min(e.Time, length);
            if ((inclusive ? at >= from : at > from) && at <= to)
                due.Add(new AnimationEventCall(animator, e));
        }
    }
}
