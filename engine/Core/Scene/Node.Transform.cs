using System.Numerics;

namespace Corvane.Engine;

// x runs right, y up and z away from the viewer. Angles are degrees.
public partial class Node
{
    private Vector3 _localPosition;
    private bool _isWorldMatrixValid;

    // Whether a child may hold a valid matrix. A body moves its object at every step, and a walk over the children
    // visits nodes that a crowd cannot keep in the cache, so it is made only where there is something to throw away.
    private bool _hasValidChild;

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
            if (!_isWorldMatrixValid)
            {
                if (Parent is null)
                {
                    _worldMatrix = LocalMatrix();
                }
                else
                {
                    _worldMatrix = LocalMatrix() * Parent.WorldMatrix;
                    Parent._hasValidChild = true;
                }
                _isWorldMatrixValid = true;
            }
            return ref _worldMatrix;
        }
    }

    /// <summary>To be called when whatever an overridden <see cref="LocalPosition"/> depends on has changed.</summary>
    protected void InvalidateTransform()
    {
        // A valid matrix implies valid ancestors, so below an invalid one there is nothing left to do.
        if (!_isWorldMatrixValid)
            return;
        _isWorldMatrixValid = false;
        if (!_hasValidChild)
            return;
        _hasValidChild = false;
        foreach (var child in _children)
            child.InvalidateTransform();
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
