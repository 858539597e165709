using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Platform.Graphics;

/// <summary>
/// The frame's drawing order: the tree depth first (later siblings on top), with each nested drawing
/// layer sorted by its order. Hit testing walks the same list backwards, so what is drawn on top
/// is touched first. The lists are reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    public readonly struct Item
    {
        public Item(SceneObject obj, Component component, RectF? clip) { Object = obj; Component = component; Clip = clip; }
        public SceneObject Object { get; }
        public Component Component { get; }
        public RectF? Clip { get; }
    }

    sealed class Layer
    {
        public int Order;
        public int Sequence;
        public readonly List<Item> Items = new();
    }

    readonly List<Layer> _layers = new();
    readonly List<Layer> _used = new();
    readonly List<Item> _ordered = new();
    int _layerCount;
    static readonly LayerOrder t_byOrder = new();

    sealed class LayerOrder : IComparer<Layer>
    {
        public int Compare(Layer? a, Layer? b) => a!.Order != b!.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);
    }

    public IReadOnlyList<Item> Items => _ordered;

    // Labels with texts ahead that no frame has drawn yet (a balloon hidden until the kitten speaks).
    readonly List<Label> _undrawnAhead = new();

    internal void ReadyWhileUndrawn(Label label)
    {
        if (!_undrawnAhead.Contains(label)) _undrawnAhead.Add(label);
    }

    // A label destroyed before any frame was drawn (a run that never draws) must not keep its scene alive.
    internal void ForgetUndrawn(Label label) => _undrawnAhead.Remove(label);

    public void Rebuild(SceneObject canvas)
    {
        _layerCount = 0;
        var root = NextLayer(0);
        Walk(canvas, root, null);
        _used.Clear();
        for (int i = 0; i < _layerCount; i++) _used.Add(_layers[i]);
        // A stable insertion sort: there are only a few layers, and List.Sort would allocate a delegate.
        for (int i = 1; i < _used.Count; i++)
        {
            var l = _used[i];
            int j = i - 1;
            while (j >= 0 && t_byOrder.Compare(_used[j], l) > 0) { _used[j + 1] = _used[j]; j--; }
            _used[j + 1] = l;
        }
        _ordered.Clear();
        foreach (var l in _used) _ordered.AddRange(l.Items);
    }

    Layer NextLayer(int order)
    {
        if (_layerCount == _layers.Count) _layers.Add(new Layer());
        var l = _layers[_layerCount];
        l.Order = order;
        l.Sequence = _layerCount;
        l.Items.Clear();
        _layerCount++;
        return l;
    }

    void Walk(SceneObject o, Layer layer, RectF? clip)
    {
        if (!o.ActiveSelf || o.IsDestroyed || !o.AnimVisible) return;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is DrawLayer dl && dl.Enabled && !dl.IsDestroyed) { layer = NextLayer(dl.Order); break; }
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            if (c is IDrawable || c is IPointerTarget) layer.Items.Add(new Item(o, c, clip));
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IClipper { ClipsChildren: true } && comps[i].Enabled)
            {
                var b = o.CanvasBounds();
                clip = clip.HasValue ? clip.Value.Intersect(b) : b;
                break;
            }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], layer, clip);
    }

    public void Render(IRenderer renderer)
    {
        RectF? current = null;
        bool clipSet = false;
        foreach (var item in _ordered)
        {
            if (item.Component is not IDrawable d) continue;
            if (item.Object.WorldAlpha <= 0.001f) continue;
            if (!clipSet || current != item.Clip)
            {
                renderer.SetClip(item.Clip);
                current = item.Clip;
                clipSet = true;
            }
            if (d is ILookDrawable looked)
            {
                var look = looked.Look;
                if (renderer.Repeat(looked.Memo, look)) continue;
                renderer.BeginPiece(looked.Memo);
                d.Draw(renderer);
                renderer.EndPiece(looked.Memo, look);
            }
            else d.Draw(renderer);
        }
        if (current != null) renderer.SetClip(null);
        for (int i = _undrawnAhead.Count - 1; i >= 0; i--)
            if (_undrawnAhead[i].ReadyUndrawn(renderer)) _undrawnAhead.RemoveAt(i);
    }
}
