namespace Corvane.Engine.World;

/// <summary>
/// Plays the first state whose parameter is true, or else the default clip, and blends from one to the next.
/// The rest pose is the one its nodes have when it starts.
/// </summary>
public sealed class Animator(AnimationClip defaultClip, params IReadOnlyList<AnimatorState> states) : Component
{
    private const float BlendSeconds = 0.1f;

    private readonly string[] _parameterNames = [.. states.Select(state => state.Parameter)];
    private readonly AnimationClip[] _stateClips = [.. states.Select(state => state.Clip)];
    private readonly bool[] _parameters = new bool[states.Count];
    private readonly AnimationClip _defaultClip = defaultClip;
    private Rig _rig;
    private AnimationClip _wanted = defaultClip;

    // The clip that the parameters ask for, chosen when they are set: a crowd's frame then reads no array of its
    // animators, each of which would be a miss of the cache.
    private AnimationClip _chosen = defaultClip;
    private float _sinceChange = BlendSeconds;

    /// <summary>A factor on scaled time.</summary>
    public float Speed { get; set; } = 1;
    public AnimationClip Clip { get; private set; } = defaultClip;

    /// <summary>How far the clip has played, from 0 to 1. Set it to put a crowd out of step.</summary>
    public float Progress { get; set; }

    private ref Rig Rig
    {
        get
        {
            if (!_rig.IsMade)
                _rig = new Rig(Node, [_defaultClip, .. _stateClips]);
            return ref _rig;
        }
    }

    public bool GetBool(string parameter) => IndexOf(parameter) is >= 0 and var index && _parameters[index];

    /// <summary>A parameter that no state listens to is ignored.</summary>
    public void SetBool(string parameter, bool value)
    {
        if (IndexOf(parameter) is not (>= 0 and var index))
            return;
        _parameters[index] = value;
        _chosen = Array.IndexOf(_parameters, true) is >= 0 and var first ? _stateClips[first] : _defaultClip;
    }

    /// <summary>Puts the nodes in one moment of a clip of this animator, at once. For stills, on a disabled animator.</summary>
    public void Pose(AnimationClip clip, float progress) => Rig.Apply(clip, progress, weight: 1);

    protected override void OnFrame()
    {
        var wanted = _chosen;
        var isFree = Clip.Loops || Progress >= 1;
        var isCalledAgain = !Clip.Loops && !ReferenceEquals(wanted, _wanted) && ReferenceEquals(wanted, Clip);
        _wanted = wanted;
        if (isCalledAgain || (isFree && !ReferenceEquals(wanted, Clip)))
        {
            (Clip, Progress, _sinceChange) = (wanted, 0, 0);
            Rig.HoldPose();
        }

        var seconds = Time.Delta * Speed;
        Progress += seconds / Clip.Seconds;
        Progress = Clip.Loops ? Progress - MathF.Floor(Progress) : Math.Min(Progress, 1);
        _sinceChange += seconds;
        Rig.Apply(Clip, Progress, Math.Min(_sinceChange / BlendSeconds, 1));
    }

    private int IndexOf(string parameter)
    {
        for (var i = 0; i < _parameterNames.Length; i++)
        {
            if (_parameterNames[i] == parameter)
                return i;
        }
        return -1;
    }
}
