using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>Gives its object a drawing layer of its own with a set order, then removes itself.</summary>
public sealed class AddSortingCanvas : Component
{
    int _sortingOrder;

    /// <summary>The order the layer will have; set by the layout.</summary>
    public void Bind(int sortingOrder) => _sortingOrder = sortingOrder;

    protected override void Start()
    {
        int order = _sortingOrder;
        Owner.AddComponent<DrawLayer>(l => l.Order = order);
        Destroy();
    }
}
