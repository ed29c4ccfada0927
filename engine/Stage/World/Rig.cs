using System.Numerics;
using System.Runtime.CompilerServices;

namespace Corvane.Engine.World;

/// <summary>
/// The nodes that an animator's clips name, each with its rest pose. A node's position, scale and angle are each
/// written only when they change, so nothing else may move it. It lies inside its animator, which a frame visits
/// anyway, rather than being one more object to fetch.
/// </summary>
internal struct Rig
{
    // Rigs of one kind bind a clip alike, so they share its bindings, which a crowd's frame then finds in the cache.
    private static readonly ConditionalWeakTable<AnimationClip, Dictionary<string, Binding[]>> SharedBindings = [];

    // A crowd poses hundreds of rigs a frame, and what a frame visits beyond the cache costs more than the sums.
    // So the poses shown lie together in one small array, and the rest poses, the held poses and the nodes are
    // visited only by the joints that move or blend.
    private readonly Rest[] _rests;
    private readonly Pose[] _shown;
    private readonly Pose[] _held;

    private readonly Dictionary<AnimationClip, Binding[]> _bindings = new(ReferenceEqualityComparer.Instance);
    private AnimationClip? _boundClip;
    private Binding[] _bound = [];
    private bool _isShown;

    public Rig(Node root, IReadOnlyList<AnimationClip> clips)
    {
        var names = clips.SelectMany(clip => clip.Tracks).Select(track => track.NodeName).ToHashSet();
        Node[] nodes = [.. root.SelfAndDescendants().Where(node => names.Contains(node.Name))];
        _rests = [.. nodes.Select(node => new Rest(node, node.LocalPosition, node.LocalScale, node.Angle))];
        _shown = new Pose[nodes.Length];
        _held = [.. nodes.Select(_ => Pose.Rest)];
        string[] joints = [.. nodes.Select(node => node.Name)];
        var kind = string.Join('\0', joints);
        foreach (var clip in clips)
            _bindings[clip] = BindingsOf(clip, joints, kind);
    }

    /// <summary>False for a rig not made yet.</summary>
    public readonly bool IsMade => _rests is not null;

    /// <summary>Keeps the present pose to blend from.</summary>
    public readonly void HoldPose()
    {
        for (var i = 0; i < _held.Length; i++)
            _held[i] = _isShown ? _shown[i] : Pose.Rest;
    }

    /// <param name="weight">0 gives the held pose and 1 the clip's.</param>
    public void Apply(AnimationClip clip, float progress, float weight)
    {
        if (!ReferenceEquals(clip, _boundClip))
            (_bound, _boundClip) = (_bindings[clip], clip);

        var next = 0;
        for (var joint = 0; joint < _rests.Length; joint++)
        {
            var pose = Pose.Rest;
            for (; next < _bound.Length && _bound[next].Joint == joint; next++)
                pose[(int)_bound[next].Channel] = _bound[next].Curve.Evaluate(progress);
            for (var i = 0; weight < 1 && i < Pose.Length; i++)
                pose[i] = float.Lerp(_held[joint][i], pose[i], weight);
            Show(joint, pose);
        }
        _isShown = true;
    }

    private readonly void Show(int joint, in Pose pose)
    {
        ref var shown = ref _shown[joint];
        var isMoved = !_isShown || Differ(pose, shown, Channel.X) || Differ(pose, shown, Channel.Y);
        var isScaled = !_isShown || Differ(pose, shown, Channel.ScaleX) || Differ(pose, shown, Channel.ScaleY);
        var isTurned = !_isShown || Differ(pose, shown, Channel.Angle);
        shown = pose;
        if (!isMoved && !isScaled && !isTurned)
            return;

        ref readonly var rest = ref _rests[joint];
        var node = rest.Node;
        if (isMoved)
            node.LocalPosition = rest.Position + new Vector3(pose[(int)Channel.X], pose[(int)Channel.Y], 0);
        if (isScaled)
            node.LocalScale = rest.Scale * new Vector3(pose[(int)Channel.ScaleX], pose[(int)Channel.ScaleY], 1);
        if (isTurned)
            node.Angle = rest.Angle + pose[(int)Channel.Angle];
    }

    // Bit for bit, so that a value that went from 0 to -0 is still written.
    private static bool Differ(in Pose one, in Pose other, Channel channel) =>
        BitConverter.SingleToInt32Bits(one[(int)channel]) != BitConverter.SingleToInt32Bits(other[(int)channel]);

    /// <param name="joints">The names of the joints, in order.</param>
    /// <param name="kind">Those names as one text, by which rigs alike are known.</param>
    private static Binding[] BindingsOf(AnimationClip clip, string[] joints, string kind)
    {
        var byKind = SharedBindings.GetValue(clip, static _ => []);
        lock (byKind)
        {
            if (!byKind.TryGetValue(kind, out var bindings))
            {
                // In the order of the joints, and of the tracks within each, so that a later track of a channel wins.
                byKind[kind] = bindings = [
                    .. joints
                        .Index()
                        .Join(
                            clip.Tracks,
                            joint => joint.Item,
                            track => track.NodeName,
                            (joint, track) => new Binding(joint.Index, track.Channel, track.Curve)
                        )
                        .OrderBy(binding => binding.Joint),
                ];
            }
            return bindings;
        }
    }

    private readonly record struct Binding(int Joint, Channel Channel, Curve Curve);

    private readonly record struct Rest(Node Node, Vector3 Position, Vector3 Scale, float Angle);

    /// <summary>A value for each <see cref="Channel"/>.</summary>
    [InlineArray(Length)]
    private struct Pose
    {
        public const int Length = 5;

        private float _first;

        public static readonly Pose Rest = MakeRest();

        private static Pose MakeRest()
        {
            var pose = new Pose();
            pose[(int)Channel.ScaleX] = pose[(int)Channel.ScaleY] = 1;
            return pose;
        }
    }
}
