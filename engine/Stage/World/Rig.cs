using System.Numerics;
using System.Runtime.CompilerServices;

namespace Corvane.Engine.World;

/// <summary>
/// The nodes that an animator's clips name, each with its rest pose. A node is written only when its pose changes,
/// so nothing else may move it.
/// </summary>
internal sealed class Rig
{
    // The poses of a rig lie together in one array: a crowd poses hundreds of rigs a frame, and visiting a node
    // costs a miss of the cache, so the nodes of the joints that hold still are not visited at all.
    private readonly Node[] _nodes;
    private readonly Joint[] _joints;
    private readonly Dictionary<AnimationClip, Binding[]> _bindings = new(ReferenceEqualityComparer.Instance);
    private AnimationClip? _boundClip;
    private Binding[] _bound = [];

    public Rig(Node root, IReadOnlyList<AnimationClip> clips)
    {
        var names = clips.SelectMany(clip => clip.Tracks).Select(track => track.NodeName).ToHashSet();
        _nodes = [.. root.SelfAndDescendants().Where(node => names.Contains(node.Name))];
        _joints = [.. _nodes.Select(node => new Joint(node))];
        foreach (var clip in clips)
        {
            _bindings[clip] =
            [
                .. _nodes
                    .Index()
                    .Join(
                        clip.Tracks,
                        joint => joint.Item.Name,
                        track => track.NodeName,
                        (joint, track) => new Binding(joint.Index, track.Channel, track.Curve)
                    ),
            ];
        }
    }

    /// <summary>Keeps the present pose to blend from.</summary>
    public void HoldPose()
    {
        foreach (ref var joint in _joints.AsSpan())
            joint.Held = joint.Pose;
    }

    /// <param name="weight">0 gives the held pose and 1 the clip's.</param>
    public void Apply(AnimationClip clip, float progress, float weight)
    {
        if (!ReferenceEquals(clip, _boundClip))
            (_bound, _boundClip) = (_bindings[clip], clip);

        var joints = _joints.AsSpan();
        foreach (ref var joint in joints)
            joint.Pose = Pose.Rest;
        foreach (var (index, channel, curve) in _bound)
            joints[index].Pose[(int)channel] = curve.Evaluate(progress);
        for (var i = 0; i < joints.Length; i++)
            joints[i].Show(_nodes[i], weight);
    }

    private readonly record struct Binding(int Joint, Channel Channel, Curve Curve);

    /// <summary>A value for each <see cref="Channel"/>.</summary>
    [InlineArray(Length)]
    private struct Pose
    {
        public const int Length = 5;

        private float _first;

        public static Pose Rest
        {
            get
            {
                var pose = new Pose();
                pose[(int)Channel.ScaleX] = pose[(int)Channel.ScaleY] = 1;
                return pose;
            }
        }
    }

    private struct Joint(Node node)
    {
        public Pose Pose = Pose.Rest;
        public Pose Held = Pose.Rest;

        private readonly Vector3 _position = node.LocalPosition;
        private readonly Vector3 _scale = node.LocalScale;
        private readonly float _angle = node.Angle;
        private Pose _shown;
        private bool _isShown;

        private readonly float this[Channel channel] => Pose[(int)channel];

        public void Show(Node node, float weight)
        {
            for (var i = 0; weight < 1 && i < Pose.Length; i++)
                Pose[i] = float.Lerp(Held[i], Pose[i], weight);
            var isMoved = !_isShown || HasChanged(Channel.X) || HasChanged(Channel.Y);
            var isScaled = !_isShown || HasChanged(Channel.ScaleX) || HasChanged(Channel.ScaleY);
            var isTurned = !_isShown || HasChanged(Channel.Angle);
            (_shown, _isShown) = (Pose, true);
            if (isMoved)
                node.LocalPosition = _position + new Vector3(this[Channel.X], this[Channel.Y], 0);
            if (isScaled)
                node.LocalScale = _scale * new Vector3(this[Channel.ScaleX], this[Channel.ScaleY], 1);
            if (isTurned)
                node.Angle = _angle + this[Channel.Angle];
        }

        // Bit for bit, so that a value that went from 0 to -0 is still written.
        private readonly bool HasChanged(Channel channel) =>
            BitConverter.SingleToInt32Bits(Pose[(int)channel]) != BitConverter.SingleToInt32Bits(_shown[(int)channel]);
    }
}
