namespace Hoshizora.Platform.Animation;

/// <summary>What a track of an animation moves. Values act on top of the object's layout.</summary>
public enum AnimProperty { OffsetX, OffsetY, Scale, ScaleX, ScaleY, Rotation, Alpha, Visible }
