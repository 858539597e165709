using Hoshizora.Platform.Core;

namespace Hoshizora.Platform.Ui;

/// <summary>Gives its object's subtree a drawing layer of its own, sorted by <see cref="Order"/> (higher on top).</summary>
public sealed class DrawLayer : Component
{
    public int Order { get; set; }
}
