using System.Numerics;

namespace EmojiEras.Platform;

/// <summary>
/// Position, scale and rotation about z of one scene object, relative to its parent.
/// World values are derived through the parent chain; the world matrix is kept until a change stamp
/// on the way up says something moved, so they never go stale and a still object costs a walk of stamps.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;
    private long _changeStamp;
    private long _worldMatrixStamp = -1;
    private Matrix4x4 _worldMatrix;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Engine Engine => SceneObject.Engine;

    public Transform GetChild(int index) => _children[index];

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    /// <summary>
    /// Whether the local scale is an animation (a pop-in, an open or close, a shake) rather than part of
    /// the layout: such a scale swings about the object's full size, so what is sized for the layout at
    /// rest, like the floor of a label's font size, leaves it out. Set by the scale tweens.
    /// </summary>
    public bool AnimatesScale { get; set; }

    /// <summary>Degrees about the z axis, counter-clockwise in world space.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    /// <summary>
    /// A number that grows whenever the world placement of this transform may have changed: this one or
    /// any above it was moved, scaled, turned, resized or reparented. Equal numbers mean nothing moved,
    /// so whoever follows a transform can skip the world values while it stays the same.
    /// </summary>
    public long WorldStamp
    {
        get
        {
            var stamp = _changeStamp;
            for (var node = Parent; node is not null; node = node.Parent)
            {
                stamp = Math.Max(stamp, node._changeStamp);
            }

            return stamp;
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale)
        * Matrix4x4.CreateRotationZ(LocalRotation * (MathF.PI / 180f))
        * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            var stamp = WorldStamp;
            if (stamp != _worldMatrixStamp)
            {
                _worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _worldMatrixStamp = stamp;
            }

            return _worldMatrix;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public float Rotation
    {
        get => Parent is null ? LocalRotation : LocalRotation + Parent.Rotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>The scale the object ends up with in world space, ignoring rotation skew.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : LocalScale * Parent.LossyScale;

    /// <summary>The world scale with every animated scale above and on the object taken at full size.</summary>
    public Vector3 RestingScale
    {
        get
        {
            var own = AnimatesScale ? Vector3.One : LocalScale;
            return Parent is null ? own : own * Parent.RestingScale;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>Moves this transform to the end of its siblings, so it draws above them.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
            }
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        var (drawables, graphics) = (SceneObject.DrawablesBelow, SceneObject.GraphicsBelow);
        Parent?.SceneObject.CountBelow(-drawables, -graphics);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        parent?.SceneObject.CountBelow(drawables, graphics);
        MarkChanged();
        SceneObject.RefreshActiveInHierarchy();

        if (worldPositionStays)
        {
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                SafeDivide(scale.X, parentScale.X),
                SafeDivide(scale.Y, parentScale.Y),
                SafeDivide(scale.Z, parentScale.Z));
            Position = position;
        }

        OnParentChanged();
        SceneObject.OnHierarchyActivationMaybeChanged(wasActive);
    }

    /// <summary>Lets subclasses (UI rectangles) react to a new parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    internal void Bind(SceneObject sceneObject, Transform? parent)
    {
        SceneObject = sceneObject;
        Parent = parent;
        Siblings.Add(this);
        MarkChanged();
    }

    /// <summary>Sets a field that the world placement depends on, and stamps the change when the value differs.</summary>
    protected void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
        {
            return;
        }

        field = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        if (SceneObject is { } owner)
        {
            _changeStamp = owner.Engine.NextTransformStamp();
        }
    }

    internal void Detach() => Siblings.Remove(this);

    private List<Transform> Siblings => Parent?._children ?? SceneObject.Engine.RootTransforms;

    private static float SafeDivide(float a, float b) => b == 0f ? a : a / b;
}
