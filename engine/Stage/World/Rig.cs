using System.Numerics;
using System.Runtime.CompilerServices;

namespace Corvane.Engine.World;

/// <summary>The nodes that an animator's clips name, each with its rest pose.</summary>
internal sealed class Rig
{
    private readonly Joint[] _joints;
    private readonly Dictionary<AnimationClip, (Joint Joint, Track Track)[]> _bindings = new(
        ReferenceEqualityComparer.Instance
    );

    public Rig(Node root, IReadOnlyList<AnimationClip> clips)
    {
        var names = clips.SelectMany(clip => clip.Tracks).Select(track => track.NodeName).ToHashSet();
        _joints =
        [
            .. root.SelfAndDescendants().Where(node => names.Contains(node.Name)).Select(node => new Joint(node)),
        ];
        foreach (var clip in clips)
            _bindings[clip] =
            [
                .. _joints.Join(clip.Tracks, joint => joint.Node.Name, track => track.NodeName, ValueTuple.Create),
            ];
    }

    /// <summary>Keeps the present pose to blend from.</summary>
    public void HoldPose()
    {
        foreach (var joint in _joints)
            joint.Held = joint.Pose;
    }

    /// <param name="weight">0 gives the held pose and 1 the clip's.</param>
    public void Apply(AnimationClip clip, float progress, float weight)
    {
        foreach (var joint in _joints)
            joint.Pose = Pose.Rest;
        foreach (var (joint, track) in _bindings[clip])
            joint.Pose[(int)track.Channel] = track.Curve.Evaluate(progress);
        foreach (var joint in _joints)
            joint.Show(weight);
    }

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

    private sealed class Joint(Node node)
    {
        public Pose Pose = Pose.Rest;
        public Pose Held = Pose.Rest;

        private readonly Vector3 _position = node.LocalPosition;
        private readonly Vector3 _scale = node.LocalScale;
        private readonly float _angle = node.Angle;

        public Node Node => node;

        private float this[Channel channel] => Pose[(int)channel];

        public void Show(float weight)
        {
            for (var i = 0; weight < 1 && i < Pose.Length; i++)
                Pose[i] = float.Lerp(Held[i], Pose[i], weight);
            node.LocalPosition = _position + new Vector3(this[Channel.X], this[Channel.Y], 0);
            node.LocalScale = _scale * new Vector3(this[Channel.ScaleX], this[Channel.ScaleY], 1);
            node.Angle = _angle + this[Channel.Angle];
        }
    }
}
