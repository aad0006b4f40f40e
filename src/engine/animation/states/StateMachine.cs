/*
 * Moves an animator through its controller's states and mixes the poses of those still fading.
 * Advance takes at most one transition, moves the playing states on in time and raises the newest
 * one's clip events; Sample layers them from oldest to newest into one pose. The controller's
 * OnEnable must have run first, since it resolves the targets, conditions and rate indices used
 * here.
 */
namespace Nexo.Animation;

/// <summary>One animator's run through its controller.</summary>
internal sealed class StateMachine
{
    // A blend may be cut short by the next, so several states can be fading at once. Beyond this the oldest goes.
    private const int MostPlaying = 4;

    private readonly AnimatorController controller;
    private readonly Animator animator;
    private readonly bool[] booleans;
    private readonly float[] floats;

    // Oldest first; each fades in over all before it.
    private readonly Playing[] playing = new Playing[MostPlaying];
    private int count;

    public StateMachine(AnimatorController controller, Animator animator)
    {
        (this.controller, this.animator) = (controller, animator);
        booleans = new bool[controller.Booleans.Length];
        floats = new float[controller.Floats.Length];
        foreach (var clip in controller.States.Select(state => state.Clip).OfType<AnimationClip>())
        {
            animator.Skeleton.Bind(clip);
        }

        Reset();
    }

    public PlayingState Current => new(Newest.State.Name, (float)Newest.Turns);

    private ref Playing Newest => ref playing[count - 1];

    public ref bool Boolean(string name) => ref booleans[controller.BooleanIndex(name)];

    public ref float Float(string name) => ref floats[controller.FloatIndex(name)];

    public void Play(string state, float blend) => Enter(controller.State(state), blend);

    public void Reset()
    {
        Array.Clear(booleans);
        Array.Clear(floats);
        Enter(controller.States[0], blend: 0);
    }

    public void Advance(float seconds)
    {
        var fromAny = FirstOpen(controller.AnyState);
        // An open way to the state already running is passed over; then that state's own
        // transitions are tried, not the later ones in AnyState.
        if ((fromAny?.Target == Newest.State ? null : fromAny) is { } jump)
        {
            Enter(jump.Target, jump.Blend);
        }
        else if (FirstOpen(Newest.State.Transitions) is { } step)
        {
            Enter(step.Target, step.Blend);
        }

        var before = Newest.Turns;
        // Newest first: a state whose blend is over hides those before it, so they go. With three
        // playing and the middle one done, i is 1 and two remain. The drop shifts the slots, so
        // the loop must end there.
        for (var i = count - 1; i >= 0; i--)
        {
            ref var item = ref playing[i];
            item.Turns += seconds * RateOf(item.State) / item.State.Length;
            item.Age += seconds;
            if (i > 0 && item.Age >= item.Blend)
            {
                DropOldest(i);
                break;
            }
        }

        var length = Newest.State.Length;
        Newest.State.Clip?.RaiseEvents(animator, before * length, Newest.Turns * length);
        animator.Skeleton.FallBehind();
    }

    public void Sample(Skeleton skeleton, Span<BonePose> pose)
    {
        playing[0].Sample(skeleton, pose);
        Span<BonePose> other = stackalloc BonePose[count > 1 ? pose.Length : 0];
        foreach (var item in playing.AsSpan(1..count))
        {
            // A state without a clip writes nothing, so it must find the rest pose here, not the
            // previous layer's.
            skeleton.Rest.CopyTo(other);
            item.Sample(skeleton, other);
            // Blend is above zero here, because Enter puts a state without one in the first slot.
            // The curve below eases both ends: a share of 0.25 weighs about 0.16.
            var share = item.Age / item.Blend;
            BonePose.Blend(pose, other, share * share * (3 - (2 * share)));
        }
    }

    private AnimatorTransition? FirstOpen(AnimatorTransition[] transitions)
    {
        foreach (var transition in transitions)
        {
            var isOpen = Newest.Turns >= transition.ExitTime;
            foreach (var (boolean, value) in transition.Conditions)
            {
                isOpen &= booleans[boolean] == value;
            }

            if (isOpen)
            {
                return transition;
            }
        }

        return null;
    }

    private void Enter(AnimatorState state, float blend)
    {
        // With four playing, 4 + 1 - 4 drops one to make room; without a blend all go.
        DropOldest(blend > 0 ? Math.Max(0, count + 1 - MostPlaying) : count);
        playing[count++] = new Playing(state, blend) { Turns = state.RandomStart ? GameRandom.Unit() : 0 };
        animator.Skeleton.FallBehind();
    }

    private void DropOldest(int dropped)
    {
        playing.AsSpan(dropped..count).CopyTo(playing);
        count -= dropped;
    }

    /// <summary>
    /// A rate of 1 made for 2 becomes 1.5 when the float is 3. The limits apply only to a rate that
    /// follows a float.
    /// </summary>
    private float RateOf(AnimatorState state) => state.RateIndex is { } index
        ? Math.Clamp(state.Rate * floats[index] / state.MadeFor, state.MinRate, state.MaxRate)
        : state.Rate;

    private record struct Playing(AnimatorState State, float Blend)
    {
        /// <summary>
        /// Runs through the clip, not wrapped at 1, so an ExitTime of 2 waits for the second run to
        /// end.
        /// </summary>
        public double Turns { get; set; }

        public float Age { get; set; }

        public readonly void Sample(Skeleton skeleton, Span<BonePose> pose)
        {
            if (State.Clip is { } clip)
            {
                skeleton.Sample(clip, Turns * clip.Length, pose);
            }
        }
    }
}
