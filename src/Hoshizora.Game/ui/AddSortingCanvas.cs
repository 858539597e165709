using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>Gives its object a drawing layer of its own with a set order, then removes itself.</summary>
public sealed class AddSortingCanvas : Component
{
    public int _sortingOrder;

    protected override void Start()
    {
        int order = _sortingOrder;
        Owner.AddComponent<DrawLayer>(l => l.Order = order);
        Destroy();
    }
}
