using System.Numerics;
using Hoshizora.Platform.Core;

namespace Hoshizora.Platform.Ui;

/// <summary>Which way a flow runs: a row from left to right or a column from top to bottom.</summary>
public enum FlowDirection { Row, Column }

/// <summary>Where a flow's items sit along a side: from its start edge, centred, from its end edge, or (across only) stretched over it.</summary>
public enum FlowAlign { Start, Center, End, Stretch }

/// <summary>
/// Lays some children of one object out in a row or a column, one gap apart, as a group from an edge or centred,
/// so a layout says "four 252-wide pills with a 10 gap" instead of typing each x. Items keep their sizes; for a
/// stretched cross axis their cross size is the inset, as everywhere else, and an item's own offset across the
/// flow (from the box it was made with) is kept on top of the flow's. Only the items given take part, so a
/// flow can share its parent with other children, and the children's paths stay what they were.
/// </summary>
public sealed class Flow
{
    readonly List<SceneObject> _items = new();
    readonly List<float> _ownCross = new();

    public Flow(SceneObject parent, FlowDirection direction, float spacing, FlowAlign along = FlowAlign.Center,
        FlowAlign across = FlowAlign.Center, float offset = 0, float crossOffset = 0)
    {
        if (along == FlowAlign.Stretch) throw new ArgumentException("a flow's items cannot stretch along it", nameof(along));
        if (direction == FlowDirection.Row && across == FlowAlign.Stretch && along == FlowAlign.Center)
            throw new ArgumentException("no anchor stretches a centred row over its height", nameof(across));
        Parent = parent; Direction = direction; Spacing = spacing; Along = along; Across = across; Offset = offset; CrossOffset = crossOffset;
    }

    /// <summary>A row of children of <paramref name="parent"/>; <paramref name="offset"/> is the group's distance from its edge (or from the centre).</summary>
    public static Flow Row(SceneObject parent, float spacing, FlowAlign along = FlowAlign.Center, FlowAlign across = FlowAlign.Center,
        float offset = 0, float crossOffset = 0) => new(parent, FlowDirection.Row, spacing, along, across, offset, crossOffset);

    /// <summary>A column of children of <paramref name="parent"/>; <paramref name="offset"/> is the group's distance from its edge (or from the centre).</summary>
    public static Flow Column(SceneObject parent, float spacing, FlowAlign along = FlowAlign.Start, FlowAlign across = FlowAlign.Center,
        float offset = 0, float crossOffset = 0) => new(parent, FlowDirection.Column, spacing, along, across, offset, crossOffset);

    public SceneObject Parent { get; }
    public FlowDirection Direction { get; }
    public float Spacing { get; }
    public FlowAlign Along { get; }
    public FlowAlign Across { get; }
    public float Offset { get; }
    public float CrossOffset { get; }
    public IReadOnlyList<SceneObject> Items => _items;

    /// <summary>A new child of the parent of the given size, placed as the flow's next item.</summary>
    public SceneObject Add(string name, float width, float height) => Add(Parent.Add(name, Anchor.Center, 0, 0, width, height));

    /// <summary>Takes a child of the parent as the flow's next item and places every item again.</summary>
    public SceneObject Add(SceneObject item)
    {
        if (item.Parent != Parent) throw new ArgumentException(item.Path + " is not a child of " + Parent.Path, nameof(item));
        _items.Add(item);
        _ownCross.Add(Direction == FlowDirection.Row ? item.AnchoredPosition.Y : item.AnchoredPosition.X);
        Arrange();
        return item;
    }

    /// <summary>Takes the object of a component built on a child of the parent (a button, a label) as the next item.</summary>
    public T Add<T>(T component) where T : Component
    {
        Add(component.Owner);
        return component;
    }

    /// <summary>Places every item from its size, the gap, the side the group sits on and the offsets.</summary>
    public void Arrange()
    {
        int main = Direction == FlowDirection.Row ? 0 : 1;
        float total = 0;
        foreach (var item in _items) total += SizeOn(item, main);
        if (_items.Count > 1) total += Spacing * (_items.Count - 1);

        var (min, max, pivot) = AnchorPresets.Of(AnchorOf());
        float before = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            float size = SizeOn(item, main);
            float position = Along switch
            {
                FlowAlign.Start => Offset + before,
                FlowAlign.End => -(Offset + (total - before - size)),
                _ => Offset - total / 2 + before + size / 2,
            };
            before += size + Spacing;
            float across = CrossOffset + _ownCross[i];
            var at = main == 0 ? new Vector2(position, across) : new Vector2(across, position);
            item.SetRect(min, max, pivot, at, item.SizeDelta);
        }
    }

    static float SizeOn(SceneObject item, int axis) => axis == 0 ? item.SizeDelta.X : item.SizeDelta.Y;

    Anchor AnchorOf() => (Direction, Along, Across) switch
    {
        (FlowDirection.Row, FlowAlign.Start, FlowAlign.Start) => Anchor.TopLeft,
        (FlowDirection.Row, FlowAlign.Center, FlowAlign.Start) => Anchor.Top,
        (FlowDirection.Row, FlowAlign.End, FlowAlign.Start) => Anchor.TopRight,
        (FlowDirection.Row, FlowAlign.Start, FlowAlign.Center) => Anchor.Left,
        (FlowDirection.Row, FlowAlign.Center, FlowAlign.Center) => Anchor.Center,
        (FlowDirection.Row, FlowAlign.End, FlowAlign.Center) => Anchor.Right,
        (FlowDirection.Row, FlowAlign.Start, FlowAlign.End) => Anchor.BottomLeft,
        (FlowDirection.Row, FlowAlign.Center, FlowAlign.End) => Anchor.Bottom,
        (FlowDirection.Row, FlowAlign.End, FlowAlign.End) => Anchor.BottomRight,
        (FlowDirection.Row, FlowAlign.Start, FlowAlign.Stretch) => Anchor.LeftStretch,
        (FlowDirection.Row, _, FlowAlign.Stretch) => Anchor.RightStretch,
        (_, FlowAlign.Start, FlowAlign.Start) => Anchor.TopLeft,
        (_, FlowAlign.Start, FlowAlign.Center) => Anchor.Top,
        (_, FlowAlign.Start, FlowAlign.End) => Anchor.TopRight,
        (_, FlowAlign.Start, _) => Anchor.TopStretch,
        (_, FlowAlign.Center, FlowAlign.Start) => Anchor.Left,
        (_, FlowAlign.Center, FlowAlign.Center) => Anchor.Center,
        (_, FlowAlign.Center, FlowAlign.End) => Anchor.Right,
        (_, FlowAlign.Center, _) => Anchor.MiddleStretch,
        (_, _, FlowAlign.Start) => Anchor.BottomLeft,
        (_, _, FlowAlign.Center) => Anchor.Bottom,
        (_, _, FlowAlign.End) => Anchor.BottomRight,
        _ => Anchor.BottomStretch,
    };
}
