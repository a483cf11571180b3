using System.Numerics;
using Touchline.Engine.UI;

namespace Touchline.Engine;

/// <summary>
/// Plays named <see cref="AnimationState"/>s on its object, one at a time, optionally cross-fading
/// from the last. A state played during a frame shows its first pose at once and starts moving
/// with the next frame, so a state of n frames' length ends exactly n frames after it was played.
/// Entering and ending a state are reported once per frame, after the animators have moved, so a
/// handler may play other states without disturbing the frame. The animator remembers the pose
/// the object rests in and applies its tracks on top; a move made by someone else (a layout
/// placing a widget) shifts that resting pose rather than being undone.
/// </summary>
public sealed class Animator : Component, ICloneableComponent
{
    // Summed float frame times miss the end of a pass by a few millionths; that still counts as the end.
    private const float EndTolerance = 1e-6f;
    private const int LongestChain = 64;
    private static readonly AnimatedProperty[] AllProperties = Enum.GetValues<AnimatedProperty>();

    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    private readonly List<(AnimationState State, bool Entered)> reports = [];
    private readonly float[] rest = new float[AllProperties.Length];
    private readonly float[] written = new float[AllProperties.Length];
    private int driven;
    private bool restKnown;
    private Vector2 lastScale;
    private float lastAlpha;
    private float speed = 1f;
    private long playedOnFrame = -1;
    private Pass current;
    private Pass from;
    private float fadeTime;
    private float fadeDuration;
    private AnimatorSystem? system;

    /// <summary>The state entered when the animator first starts, if any.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Multiplies the passing of time for every state (0 holds the pose).</summary>
    public float Speed
    {
        get => speed;
        set => speed = value >= 0f && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Run on real time, unaffected by the time scale.</summary>
    public bool UnscaledTime { get; set; }

    public IReadOnlyCollection<AnimationState> States => states.Values;

    public AnimationState? CurrentState => current.State;

    public string? CurrentStateName => current.State?.Name;

    /// <summary>Seconds into the current pass.</summary>
    public float StateTime => current.Time;

    /// <summary>Share of the current pass gone, 0..1 (1 once a state that does not loop has ended).</summary>
    public float NormalizedTime => current.State is { } s ? Math.Clamp(current.Time / s.Duration, 0f, 1f) : 0f;

    /// <summary>Whole passes a looping state has completed since it was played.</summary>
    public int CompletedLoops => current.Loops;

    /// <summary>The current state does not loop and has reached its end.</summary>
    public bool IsFinished => current.Ended;

    public bool IsFading => from.State != null;

    /// <summary>Raised when a state is entered: played, or reached as the next of one that ended.</summary>
    public event Action<Animator, AnimationState>? StateEntered;

    /// <summary>Raised when a state that does not loop reaches its end.</summary>
    public event Action<Animator, AnimationState>? StateFinished;

    /// <summary>Adds a state, replacing one of the same name. Returns it.</summary>
    public AnimationState AddState(AnimationState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        states[state.Name] = state;
        foreach (var p in state.Tracks.Keys) driven |= 1 << (int)p;
        return state;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>
    /// Enters the named state from its start (again, if it is the current one), cross-fading from
    /// the current pose over <paramref name="crossFade"/> seconds. An unknown name is logged and
    /// changes nothing.
    /// </summary>
    public bool Play(string name, float crossFade = 0f)
    {
        if (!states.TryGetValue(name, out var state))
        {
            Runtime.Log.Warning($"The animator on '{GameObject.Path}' has no state '{name}'.");
            return false;
        }
        Enter(state, crossFade);
        playedOnFrame = Time.FrameCount;
        ApplyPose();
        return true;
    }

    /// <summary>Leaves the current state; the object keeps the pose it has.</summary>
    public void Stop()
    {
        current = default;
        from = default;
    }

    /// <summary>Puts the object back in its resting pose and leaves the current state.</summary>
    public void Rest()
    {
        Stop();
        if (!restKnown) return;
        AdoptOutsideChanges();
        Write(resting: true);
    }

    internal void Advance(float dt)
    {
        if (current.State != null && playedOnFrame != Time.FrameCount)
        {
            var step = dt * speed;
            if (from.State != null)
            {
                from.Move(step);
                fadeTime += step;
                if (fadeTime >= fadeDuration - EndTolerance * MathF.Max(1f, fadeDuration)) from = default;
            }
            var leftover = current.Move(step);
            for (var chain = 0; leftover is { } extra && chain < LongestChain; chain++)
            {
                var ended = current.State!;
                reports.Add((ended, false));
                leftover = null;
                if (ended.Next is { } next && states.TryGetValue(next, out var following))
                {
                    Enter(following, ended.NextFade);
                    leftover = current.Move(extra);
                }
            }
            ApplyPose();
        }
        Report();
    }

    private void Enter(AnimationState state, float crossFade)
    {
        if (crossFade > 0f && current.State != null)
        {
            from = current;
            fadeTime = 0f;
            fadeDuration = crossFade;
        }
        else from = default;
        current = new Pass(state);
        reports.Add((state, true));
    }

    private void Report()
    {
        // A handler may play another state; its entry is reported in this same round of reports.
        for (var round = 0; reports.Count > 0 && round < LongestChain; round++)
        {
            var batch = reports.ToArray();
            reports.Clear();
            foreach (var (state, entered) in batch)
            {
                try
                {
                    if (entered) StateEntered?.Invoke(this, state);
                    else StateFinished?.Invoke(this, state);
                }
#pragma warning disable CA1031 // a faulty handler is logged; the other reports still go out
                catch (Exception e)
#pragma warning restore CA1031
                {
                    Runtime.Log.Exception(e);
                }
            }
        }
    }

    private void ApplyPose()
    {
        if (driven == 0 || current.State == null) return;
        AdoptOutsideChanges();
        Write(resting: false);
    }

    /// <summary>A property's track value now: the current state's, blended from the last one's during a cross-fade.</summary>
    private float TrackValue(AnimatedProperty p, float fadeWeight)
    {
        var to = current.Sample(p);
        return fadeWeight >= 1f ? to : GameMath.LerpUnclamped(from.Sample(p), to, fadeWeight);
    }

    /// <summary>Sets every driven property to its resting value combined with the track's value (or with none, to rest).</summary>
    private void Write(bool resting)
    {
        var weight = from.State != null && fadeDuration > 0f ? Math.Clamp(fadeTime / fadeDuration, 0f, 1f) : 1f;
        var t = Transform;
        var lp = t.LocalPosition;
        var scale = t.LocalScale;
        foreach (var p in AllProperties)
        {
            if (!Drives(p)) continue;
            var i = (int)p;
            var v = resting ? AnimationState.Resting(p) : TrackValue(p, weight);
            switch (p)
            {
                case AnimatedProperty.PositionX: lp.X = rest[i] + v; written[i] = lp.X; break;
                case AnimatedProperty.PositionY: lp.Y = rest[i] + v; written[i] = lp.Y; break;
                case AnimatedProperty.ScaleX: scale.X = rest[i] * v; written[i] = v; break;
                case AnimatedProperty.ScaleY: scale.Y = rest[i] * v; written[i] = v; break;
                case AnimatedProperty.Rotation: t.LocalRotation = rest[i] + v; written[i] = t.LocalRotation; break;
                case AnimatedProperty.Alpha: SetAlpha(Math.Clamp(rest[i] * v, 0f, 1f)); written[i] = v; break;
            }
        }
        if (Drives(AnimatedProperty.PositionX) || Drives(AnimatedProperty.PositionY)) t.LocalPosition = lp;
        if (Drives(AnimatedProperty.ScaleX) || Drives(AnimatedProperty.ScaleY)) t.LocalScale = scale;
        lastScale = t.LocalScale;
        lastAlpha = Drives(AnimatedProperty.Alpha) ? GetAlpha() : 1f;
    }

    /// <summary>
    /// Takes in what others did to the object since the last pose: the first time, the whole
    /// resting pose; later, a move, turn, resize or fade made by someone else shifts the rest.
    /// </summary>
    private void AdoptOutsideChanges()
    {
        var t = Transform;
        if (!restKnown)
        {
            restKnown = true;
            rest[(int)AnimatedProperty.PositionX] = t.LocalPosition.X;
            rest[(int)AnimatedProperty.PositionY] = t.LocalPosition.Y;
            rest[(int)AnimatedProperty.ScaleX] = t.LocalScale.X;
            rest[(int)AnimatedProperty.ScaleY] = t.LocalScale.Y;
            rest[(int)AnimatedProperty.Rotation] = t.LocalRotation;
            rest[(int)AnimatedProperty.Alpha] = Drives(AnimatedProperty.Alpha) ? GetAlpha() : 1f;
            return;
        }
        Shift(AnimatedProperty.PositionX, t.LocalPosition.X);
        Shift(AnimatedProperty.PositionY, t.LocalPosition.Y);
        Shift(AnimatedProperty.Rotation, t.LocalRotation);
        Rescale(AnimatedProperty.ScaleX, t.LocalScale.X, lastScale.X);
        Rescale(AnimatedProperty.ScaleY, t.LocalScale.Y, lastScale.Y);
        if (Drives(AnimatedProperty.Alpha)) Rescale(AnimatedProperty.Alpha, GetAlpha(), lastAlpha);
    }

    private void Shift(AnimatedProperty p, float now)
    {
        if (!Drives(p)) return;
        var i = (int)p;
        rest[i] += now - written[i];
    }

    /// <summary>A factor property changed from what was written: the new value over the factor last applied is the new rest.</summary>
    private void Rescale(AnimatedProperty p, float now, float lastValue)
    {
        if (!Drives(p) || now == lastValue) return;
        var i = (int)p;
        rest[i] = written[i] != 0f ? now / written[i] : now;
    }

    private bool Drives(AnimatedProperty p) => (driven & (1 << (int)p)) != 0;

    private float GetAlpha()
    {
        foreach (var c in GameObject.Components)
            switch (c)
            {
                case FadeGroup g: return g.Alpha;
                case ITintable s: return s.Color.Alpha;
                case Graphic g: return g.Color.Alpha;
            }
        return 1f;
    }

    private void SetAlpha(float alpha)
    {
        var group = GameObject.GetComponent<FadeGroup>();
        if (group != null)
        {
            group.Alpha = alpha;
            return;
        }
        foreach (var c in GameObject.Components)
        {
            if (c is ITintable s) s.Color = s.Color.WithAlpha(alpha);
            else if (c is Graphic g) g.Color = g.Color.WithAlpha(alpha);
        }
    }

    protected override void Start()
    {
        if (current.State == null && DefaultState != null) Play(DefaultState);
    }

    public Component CloneComponent()
    {
        var copy = new Animator { DefaultState = DefaultState, Speed = Speed, UnscaledTime = UnscaledTime };
        foreach (var s in states.Values) copy.AddState(s);
        return copy;
    }

    private protected override void LiveChanged(bool live)
    {
        if (live)
        {
            system = Scene.GetSystem<AnimatorSystem>();
            system.Add(this);
        }
        else system?.Remove(this);
    }

    /// <summary>One state being played: its seconds into the pass and the passes done.</summary>
    private struct Pass(AnimationState state)
    {
        public AnimationState? State = state;
        public float Time;
        public int Loops;
        public bool Ended;

        /// <summary>Moves on; for a state that ends in this step, returns the seconds beyond its end.</summary>
        public float? Move(float seconds)
        {
            if (State is not { } s || Ended) return null;
            Time += seconds;
            var end = s.Duration - EndTolerance * MathF.Max(1f, s.Duration);
            if (Time < end) return null;
            if (s.Loop)
            {
                while (Time >= end)
                {
                    Time = MathF.Max(0f, Time - s.Duration);
                    Loops++;
                }
                return null;
            }
            var extra = MathF.Max(0f, Time - s.Duration);
            Time = s.Duration;
            Ended = true;
            return extra;
        }

        public readonly float Sample(AnimatedProperty p) => State!.Sample(p, Time);
    }
}
