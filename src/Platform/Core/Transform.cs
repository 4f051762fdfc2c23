using System.Numerics;
using System.Text;

namespace ShoeAtelier.Platform.Core;

/// <summary>
/// Position, scale and place in the hierarchy of one game object. There is no rotation in this
/// game, so a point maps to its parent's space by scale and offset alone.
/// </summary>
public class Transform : Component
{
    internal Transform? _parent;
    internal readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;

    public Transform? parent => _parent;
    public int childCount => _children.Count;
    public Transform root { get { var t = this; while (t._parent is not null) t = t._parent; return t; } }

    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)_children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"{GetPath()} has {_children.Count} children, no child {index}");
        return _children[index];
    }

    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; OnTransformChanged(); } }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; OnTransformChanged(); } }
    }

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get => _parent is null ? localPosition : _parent.TransformPoint(localPosition);
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>Scale in world space: the product of the scales up the chain.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 TransformPoint(Vector3 local) => position + lossyScale * local;

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var s = lossyScale;
        var d = world - position;
        return new Vector3(s.X == 0 ? 0 : d.X / s.X, s.Y == 0 ? 0 : d.Y / s.Y, s.Z == 0 ? 0 : d.Z / s.Z);
    }

    public int GetSiblingIndex() => _parent is null ? gameObject.scene.IndexOfRoot(gameObject) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children;
        if (list is null) { gameObject.scene.MoveRoot(gameObject, index); return; }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        _parent!.OnChildrenChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent) if (t == other) return true;
        return false;
    }

    /// <summary>Moves this object under <paramref name="newParent"/> (null: a root of its scene).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"cannot put {GetPath()} under its own descendant {newParent.GetPath()}");
        var world = position;
        gameObject.engine.Hierarchy.Reparent(gameObject, newParent?.gameObject);
        if (worldPositionStays) position = world;
    }

    /// <summary>Finds a descendant by a slash path of child names, inactive ones included.</summary>
    public Transform? Find(string relativePath) => Find(relativePath.AsSpan());

    internal Transform? Find(ReadOnlySpan<char> relativePath)
    {
        var t = this;
        var rest = relativePath;
        while (t is not null && rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (part.Length == 0) continue;
            t = t.FindChild(part);
        }
        return t;
    }

    internal Transform? FindChild(ReadOnlySpan<char> childName)
    {
        foreach (var c in _children)
            if (!c.isDestroyed && childName.SequenceEqual(c.gameObject.name)) return c;
        return null;
    }

    /// <summary>"Canvas/Menus/ScrollMenus": the names from the root down to this object.</summary>
    public string GetPath()
    {
        if (_parent is null) return gameObject.name;
        var sb = new StringBuilder();
        AppendPath(sb);
        return sb.ToString();
    }

    private void AppendPath(StringBuilder sb)
    {
        if (_parent is not null) { _parent.AppendPath(sb); sb.Append('/'); }
        sb.Append(gameObject.name);
    }

    /// <summary>Position, scale or size changed; layout code listens here.</summary>
    protected internal virtual void OnTransformChanged() { }

    /// <summary>A child was added, removed or reordered.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>This transform got a new parent.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>Takes over position, scale and hierarchy from the transform this one replaces.</summary>
    internal virtual void CopyFrom(Transform old)
    {
        _localPosition = old._localPosition;
        _localScale = old._localScale;
        _parent = old._parent;
        _children.AddRange(old._children);
        foreach (var c in _children) c._parent = this;
        if (_parent is not null) _parent._children[_parent._children.IndexOf(old)] = this;
    }
}
