using System.Numerics;

namespace Hoshizora.Platform.Core;

/// <summary>
/// A node of the scene: a name, a parent, ordered children (later siblings draw on top), an active
/// flag, a rectangle layout and components. Canvas coordinates run right and DOWN, in canvas pixels.
/// </summary>
public sealed class SceneObject
{
    readonly List<SceneObject> _children = new();
    readonly List<Component> _components = new();
    bool _activeSelf = true;
    bool _activeInHierarchy;

    internal SceneObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; private set; }

    /// <summary>Roots marked so survive scene loads (the long-lived managers and their routines).</summary>
    public bool SurvivesSceneChange { get; set; }

    // ---- rectangle layout ----
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100, 100);
    public Vector2 LocalScale = Vector2.One;
    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotation;
    /// <summary>Multiplies the opacity of this object and everything below it.</summary>
    public float Alpha = 1f;

    /// <summary>Values an animation player writes; they act on top of the layout.</summary>
    public Vector2 AnimOffset;
    public Vector2 AnimScale = Vector2.One;
    public float AnimRotation;
    public float AnimAlpha = 1f;
    public bool AnimVisible = true;

    // Results of the last layout pass.
    public Vector2 Size { get; private set; }
    public Matrix3x2 WorldMatrix { get; private set; } = Matrix3x2.Identity;
    public float WorldAlpha { get; private set; } = 1f;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    /// <summary>True when the object takes part in drawing (active, and not hidden by an animation).</summary>
    public bool IsShown => ActiveInHierarchy && AnimVisible;

    public override string ToString() => Path;

    public string Path => Parent == null || Parent.Parent == null ? Name : Parent.Path + "/" + Name;

    // ---- hierarchy ----

    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(Runtime, name);
        child.SetParentInternal(this, -1);
        return child;
    }

    public void SetParent(SceneObject newParent, int index = -1)
    {
        if (newParent == this || newParent.IsDescendantOf(this)) throw new InvalidOperationException("a scene object cannot be its own ancestor");
        Parent?._children.Remove(this);
        SetParentInternal(newParent, index);
    }

    void SetParentInternal(SceneObject parent, int index)
    {
        Parent = parent;
        if (index < 0 || index > parent._children.Count) parent._children.Add(this);
        else parent._children.Insert(index, this);
        RefreshActive();
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var p = Parent; p != null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    /// <summary>A descendant by a name path such as "Popup/Panel/OK"; null when there is none.</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var c in node._children)
                if (!c.IsDestroyed && c.Name == part) { next = c; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Depth-first search of the subtree (this object included) for a name.</summary>
    public SceneObject? FindDeep(string name)
    {
        if (Name == name && !IsDestroyed) return this;
        foreach (var c in _children)
        {
            var f = c.FindDeep(name);
            if (f != null) return f;
        }
        return null;
    }

    // ---- activity ----

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        bool now = !IsDestroyed && _activeSelf && (Parent == null ? IsRoot : Parent._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        // Enabling may add or remove components and children: walk copies, borrowed from the shared
        // pool so that a balloon shown and hidden every few seconds makes no garbage.
        if (_components.Count > 0)
        {
            var components = Borrow(_components);
            try
            {
                for (int i = 0; i < components.Length && components[i] is { } c; i++)
                    if (c.Enabled && c.IsAwake && !c.IsDestroyed)
                    {
                        if (now) c.RunEnable(); else c.RunDisable();
                    }
            }
            finally { System.Buffers.ArrayPool<Component>.Shared.Return(components, clearArray: true); }
        }
        if (_children.Count > 0)
        {
            var children = Borrow(_children);
            try
            {
                for (int i = 0; i < children.Length && children[i] is { } child; i++) child.RefreshActive();
            }
            finally { System.Buffers.ArrayPool<SceneObject>.Shared.Return(children, clearArray: true); }
        }
    }

    /// <summary>A pooled copy of the list, null after its last item.</summary>
    static T[] Borrow<T>(List<T> list) where T : class
    {
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(copy);
        if (copy.Length > list.Count) copy[list.Count] = null!;
        return copy;
    }

    internal bool IsRoot { get; init; }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        configure(c);
        AttachComponent(c);
        return c;
    }

    void AttachComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add a component to destroyed {Path}");
        c.Owner = this;
        _components.Add(c);
        Runtime.Register(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components) if (!c.IsDestroyed && c is T t) into.Add(t);
    }

    /// <summary>The first component of type T in this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Parent != null) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            if (child.IsDestroyed) continue;
            if (!includeInactive && !child.ActiveSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        return list;
    }

    void Collect<T>(List<T> list, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !_activeSelf)) return;
        GetComponents(list);
        foreach (var c in _children) c.Collect(list, includeInactive);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    // ---- destruction (deferred; observable at once) ----

    public void Destroy() => Runtime.Destroy(this);

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        foreach (var c in _components) Runtime.Destroy(c);
        foreach (var child in _children) child.MarkDestroyed();
        bool wasActive = _activeInHierarchy;
        IsDestroyed = true;
        if (wasActive) _activeInHierarchy = false;
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
    }

    // ---- layout ----

    /// <summary>Sets the rectangle in one go (anchors, pivot, position and size).</summary>
    public SceneObject SetRect(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin; AnchorMax = anchorMax; Pivot = pivot; AnchoredPosition = position; SizeDelta = sizeDelta;
        return this;
    }

    /// <summary>Computes size, world matrix and opacity of this subtree from the parent's.</summary>
    internal void Layout(Vector2 parentSize, in Matrix3x2 parentWorld, float parentAlpha)
    {
        var aMin = AnchorMin * parentSize;
        var aMax = AnchorMax * parentSize;
        var size = aMax - aMin + SizeDelta;
        Size = size;
        var pivotPos = Vector2.Lerp(aMin, aMax, Pivot) + AnchoredPosition + AnimOffset;
        var scale = LocalScale * AnimScale;
        float deg = Rotation + AnimRotation;
        float cs = 1, sn = 0;
        if (deg != 0) { float rad = deg * (MathF.PI / 180f); cs = MathF.Cos(rad); sn = MathF.Sin(rad); }
        // Translate by -pivot, scale, rotate, translate to the pivot's place: written out as one matrix.
        var o = Pivot * size;
        float m11 = scale.X * cs, m12 = scale.X * sn, m21 = -scale.Y * sn, m22 = scale.Y * cs;
        var local = new Matrix3x2(m11, m12, m21, m22, pivotPos.X - o.X * m11 - o.Y * m21, pivotPos.Y - o.X * m12 - o.Y * m22);
        WorldMatrix = local * parentWorld;
        WorldAlpha = parentAlpha * Alpha * AnimAlpha;
        var world = WorldMatrix;
        foreach (var c in _children)
            if (c._activeSelf && !c.IsDestroyed) c.Layout(size, world, WorldAlpha);
    }

    internal void LayoutAsRoot(Vector2 size)
    {
        Size = size;
        WorldMatrix = Matrix3x2.Identity;
        WorldAlpha = 1f;
        foreach (var c in _children)
            if (c._activeSelf && !c.IsDestroyed) c.Layout(size, Matrix3x2.Identity, 1f);
    }

    /// <summary>Converts a canvas point into this object's rectangle space (0..Size); false when the matrix is singular.</summary>
    public bool CanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (Matrix3x2.Invert(WorldMatrix, out var inv)) { local = Vector2.Transform(canvasPoint, inv); return true; }
        local = default;
        return false;
    }

    public bool ContainsCanvasPoint(Vector2 canvasPoint) =>
        CanvasToLocal(canvasPoint, out var p) && p.X >= 0 && p.Y >= 0 && p.X <= Size.X && p.Y <= Size.Y;

    /// <summary>The axis-aligned canvas rectangle around this object's rectangle.</summary>
    public RectF CanvasBounds()
    {
        var m = WorldMatrix;
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(new Vector2(Size.X, 0), m);
        var c = Vector2.Transform(Size, m);
        var d = Vector2.Transform(new Vector2(0, Size.Y), m);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }
}
