/*
 * Keeps a node's placement relative to its parent and derives the world placement only when it is
 * read. Setters store local values and flag the node and its descendants through MarkMoved;
 * reading ToWorld then recomputes, going up through flagged parents first. World setters convert
 * to local values and use the local setters.
 */
namespace CrateConvoy.Engine.Scenes;

// Nodes turn about z only, and z (the lanes) is neither turned nor scaled. A negative scale mirrors.
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Vector2 _localScale = Vector2.One;
    private float _localAngle;
    private Matrix3x2 _toWorld;
    private float _worldZ;
    /// <summary>
    /// While this is set, _toWorld and _worldZ are stale. It starts set, so the first read computes
    /// them.
    /// </summary>
    private bool _hasMoved = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            PlaceAt(value);
            Widget?.FollowNode();
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalAngle
    {
        get => _localAngle;
        set
        {
            _localAngle = value;
            MarkMoved();
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkMoved();
        }
    }

    public Vector3 Position
    {
        // ToWorld must be read before _worldZ, because that read brings both up to date.
        get => new(ToWorld.Translation, _worldZ);
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public float Angle
    {
        get => _localAngle + (Parent?.Angle ?? 0);
        // Under a parent at 90 degrees, a world angle of 120 is stored as 30.
        set => LocalAngle = value - (Parent?.Angle ?? 0);
    }

    public Vector2 Scale
    {
        get => _localScale * (Parent?.Scale ?? Vector2.One);
        // With a parent scale of (2, 4), a world scale of (4, 4) is stored as (2, 1). If either
        // parent axis is 0, the value is stored undivided.
        set => LocalScale = Parent?.Scale is { X: not 0, Y: not 0 } outer ? value / outer : value;
    }

    /// <summary>The direction of the node's own x axis in the world.</summary>
    public Vector3 Right => new Vector2(ToWorld.M11, ToWorld.M12).Unit().WithZ();

    public ref readonly Matrix3x2 ToWorld
    {
        get
        {
            if (_hasMoved)
                Recompute();
            return ref _toWorld;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => new(Vector2.Transform(local.XY(), ToWorld), _worldZ + local.Z);

    /// <summary>A node scaled to nothing maps every point to its origin.</summary>
    public Vector3 ToLocalPoint(Vector3 world) =>
        Matrix3x2.Invert(ToWorld, out var inverse) ? new(Vector2.Transform(world.XY(), inverse), world.Z - _worldZ) : default;

    /// <summary>
    /// Moves the node without calling the widget's FollowNode, which the LocalPosition setter adds.
    /// </summary>
    internal void PlaceAt(Vector3 localPosition)
    {
        _localPosition = localPosition;
        MarkMoved();
    }

    private void MarkMoved()
    {
        // A flagged node has only flagged nodes below it, because recomputing a child first clears
        // its parents. The walk can therefore stop here.
        if (_hasMoved)
            return;
        _hasMoved = true;
        foreach (var child in ChildSpan)
            child.MarkMoved();
    }

    private void Recompute()
    {
        _toWorld = Maths.Placement(_localPosition.XY(), _localAngle, _localScale);
        _worldZ = _localPosition.Z;
        if (Parent is { } parent)
        {
            // Local placement applies first, then the parent's. This read also refreshes the
            // parent's _worldZ, so it must precede the next line.
            _toWorld *= parent.ToWorld;
            _worldZ += parent._worldZ;
        }

        _hasMoved = false;
    }
}
