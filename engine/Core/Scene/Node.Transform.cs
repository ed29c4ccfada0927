using System.Numerics;

namespace Corvane.Engine;

// x runs right, y up and z away from the viewer. Angles are degrees.
public partial class Node
{
    private Vector3 _localPosition;

    // Counts the changes of transform anywhere. A matrix read once more with none since is known to be current
    // without its ancestors being asked again, which a crowd's drawing does twice for each of its sprites.
    private static long _changes;

    // A matrix is made again when its own transform has changed or its parent's matrix has been made again since.
    // So a change costs only a flag, and the matrices below are found out of date when they are next read: a body
    // moves its object at every step, and a crowd's joints lie far apart in memory, where a walk down to each would
    // miss the cache at every node.
    private bool _isTransformChanged = true;
    private uint _version;
    private uint _parentVersion;
    private long _checkedAt = -1;

    /// <summary>Relative to the parent. An object placed by other means, such as anchors, overrides it.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            InvalidateTransform();
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    } = Vector3.One;

    /// <summary>Euler angles, applied about z, then x, then y.</summary>
    public Vector3 LocalAngles
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    // Declared after the local transform, which the runtime then lays out beside the flags above: posing a crowd
    // writes thousands of local transforms a frame, and each cache line of a node that it spares is a miss fewer.
    private Matrix4x4 _worldMatrix;

    /// <summary>The turn about the view axis, anticlockwise.</summary>
    public float Angle
    {
        get => LocalAngles.Z;
        set => LocalAngles = LocalAngles with { Z = value };
    }

    /// <summary>In the world. Below an ancestor scaled to nothing it cannot be set, and stays.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null || Parent.WorldMatrix.IsIdentity)
                LocalPosition = value;
            else if (Matrix4x4.Invert(Parent.WorldMatrix, out var toParent))
                LocalPosition = Vector3.Transform(value, toParent);
        }
    }

    /// <summary>The product of the scales above; exact unless a stretched parent has a turned child.</summary>
    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);

    /// <summary>From this object's space to the world's.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            var changes = Volatile.Read(ref _changes);
            if (_checkedAt != changes)
            {
                if (Parent is not { } parent)
                {
                    if (_isTransformChanged)
                        Remake(LocalMatrix(), parentVersion: 0);
                }
                else
                {
                    ref readonly var above = ref parent.WorldMatrix;
                    if (_isTransformChanged || _parentVersion != parent._version)
                        Remake(LocalMatrix() * above, parent._version);
                }
                _checkedAt = changes;
            }
            return ref _worldMatrix;
        }
    }

    /// <summary>To be called when whatever an overridden <see cref="LocalPosition"/> depends on has changed.</summary>
    protected void InvalidateTransform()
    {
        // Until the matrix is made again, which no read of it or of one below it can skip, there is nothing to tell.
        if (_isTransformChanged)
            return;
        _isTransformChanged = true;
        Interlocked.Increment(ref _changes);
    }

    private void Remake(in Matrix4x4 world, uint parentVersion)
    {
        _worldMatrix = world;
        _parentVersion = parentVersion;
        _isTransformChanged = false;
        _version++;
    }

    private Matrix4x4 LocalMatrix()
    {
        var matrix = Matrix4x4.CreateScale(LocalScale);
        var radians = Vector3.DegreesToRadians(LocalAngles);
        if (radians.X != 0 || radians.Y != 0)
            matrix *= Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        else if (radians.Z != 0)
            matrix *= Matrix4x4.CreateRotationZ(radians.Z);
        matrix.Translation = LocalPosition;
        return matrix;
    }
}
