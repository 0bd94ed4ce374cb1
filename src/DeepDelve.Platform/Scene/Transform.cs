using System.Numerics;

namespace DeepDelve.Platform.Scene;

/// <summary>
/// Place of an object in the hierarchy and in the plane: y points up, the origin is the canvas centre.
/// Rotation is about z; a rotation about x or y shows as the object squashed along that axis, as a flat
/// picture turning in depth would look. z of positions is carried along but plays no part in drawing.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEuler;
    // The local and world matrices are kept until the position, scale or rotation changes (the world one also when
    // an ancestor's does, or the parent): most objects stand still, and physics, drawing and the pointer ask for them
    // many times a frame. A world matrix out of date means those of all the descendants are too.
    private Matrix3x2 _localMatrix = Matrix3x2.Identity;
    private bool _localMatrixStale;
    private Matrix3x2 _worldMatrix = Matrix3x2.Identity;
    private bool _worldMatrixStale = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public string Name => GameObject.Name;
    public Transform? Parent
    {
        get => _parent;
        private set
        {
            _parent = value;
            GameObject.Runtime.Objects.HierarchyChanged();
        }
    }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Names from the root down, joined by "/".</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    // A value set again as it was moves nothing: an animation that holds a pose keeps the matrices of everything under it.
    public Vector3 LocalPosition { get => _localPosition; set { if (value == _localPosition) return; _localPosition = value; Moved(); } }
    public Vector3 LocalScale { get => _localScale; set { if (value == _localScale) return; _localScale = value; Moved(); } }

    /// <summary>Local rotation in degrees about x, y and z.</summary>
    public Vector3 LocalEulerAngles { get => _localEuler; set { if (value == _localEuler) return; _localEuler = value; Moved(); } }

    private void Moved()
    {
        _localMatrixStale = true;
        WorldMoved();
    }

    private void WorldMoved()
    {
        if (_worldMatrixStale) return;
        _worldMatrixStale = true;
        for (int i = 0; i < _children.Count; i++) _children[i].WorldMoved();
    }

    public Vector3 EulerAngles
    {
        get => Parent == null ? _localEuler : Parent.EulerAngles + _localEuler;
        set => LocalEulerAngles = Parent == null ? value : value - Parent.EulerAngles;
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (!_localMatrixStale) return _localMatrix;
            _localMatrixStale = false;
            // Most objects are not turned at all: they need no trigonometry.
            float sx = _localEuler.Y == 0 ? _localScale.X : _localScale.X * MathF.Cos(_localEuler.Y * MathF.PI / 180f);
            float sy = _localEuler.X == 0 ? _localScale.Y : _localScale.Y * MathF.Cos(_localEuler.X * MathF.PI / 180f);
            var scale = Matrix3x2.CreateScale(sx, sy);
            if (_localEuler.Z != 0) scale *= Matrix3x2.CreateRotation(_localEuler.Z * MathF.PI / 180f);
            scale.Translation = new Vector2(_localPosition.X, _localPosition.Y);
            return _localMatrix = scale;
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (!_worldMatrixStale) return _worldMatrix;
            _worldMatrix = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
            _worldMatrixStale = false;
            return _worldMatrix;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (Parent == null) return _localPosition;
            var p = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), Parent.WorldMatrix);
            return new Vector3(p, Parent.Position.Z + _localPosition.Z);
        }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inverse);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(p, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>Scale in the world, as the product of the scales from the root down.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Transform? GetChild(int index) => index >= 0 && index < _children.Count ? _children[index] : null;

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Runtime.Objects.RootIndex(this);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the object among its siblings (the roots, for a root); later siblings draw over earlier ones.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            GameObject.Runtime.Objects.MoveRoot(this, index);
            return;
        }
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    /// <summary>A direct child by name, or names joined by "/" walking down; null when missing.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            t = t.ChildNamed(part);
            if (t == null || slash < 0) return t;
            rest = rest[(slash + 1)..];
        }
    }

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < _children.Count; i++)
            if (name.SequenceEqual(_children[i].Name)) return _children[i];
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Moves the object under a new parent (null: a root), at the end of its children. With
    /// <paramref name="worldPositionStays"/> the object keeps its place, size and turn in the world.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent) { if (newParent != null) SetAsLastSibling(); return; }
        if (newParent != null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"{Path} cannot become a child of its own descendant {newParent.Path}.");

        var worldPos = Position;
        var worldScale = LossyScale;
        var worldEuler = EulerAngles;
        bool wasActive = GameObject.ActiveInHierarchy;

        var objects = GameObject.Runtime.Objects;
        if (Parent != null) Parent._children.Remove(this); else objects.RemoveRoot(this);
        Parent = newParent;
        if (newParent != null) newParent._children.Add(this); else objects.AddRoot(this);
        WorldMoved();

        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
            EulerAngles = worldEuler;
            Position = worldPos;
        }

        bool isActive = GameObject.ActiveInHierarchy;
        if (wasActive != isActive) objects.OnHierarchyActiveChanged(GameObject, isActive);
    }

    public void SetParent(GameObject? newParent, bool worldPositionStays = true) => SetParent(newParent?.Transform, worldPositionStays);

    internal void AttachInitial(Transform? parent)
    {
        Parent = parent;
        parent?._children.Add(this);
        WorldMoved();
    }

    internal void DetachForDestroy()
    {
        if (Parent != null) Parent._children.Remove(this);
        Parent = null;
        WorldMoved();
    }

    private static float Divide(float a, float b) => b == 0 ? a : a / b;
}
