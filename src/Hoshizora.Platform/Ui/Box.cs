namespace Hoshizora.Platform.Ui;

/// <summary>
/// Where a child sits in its parent: an anchor preset and the offsets and sizes <see cref="SceneBuilding.Place"/> takes
/// (for a stretched axis the size is an inset; for a fixed axis it is the size).
/// </summary>
public readonly record struct Box(Anchor Anchor, float X = 0, float Y = 0, float? Width = null, float? Height = null)
{
    /// <summary>A centred box of a given size; a flow moves it to its place.</summary>
    public static Box Sized(float width, float height) => new(Anchor.Center, 0, 0, width, height);

    /// <summary>A square box, the shape of a round button.</summary>
    public static Box Square(Anchor anchor, float x, float y, float size) => new(anchor, x, y, size, size);

    /// <summary>Fills the parent, shrunk by the insets given.</summary>
    public static Box Fill(float widthInset = 0, float heightInset = 0, float x = 0, float y = 0) => new(Anchor.Stretch, x, y, widthInset, heightInset);
}
