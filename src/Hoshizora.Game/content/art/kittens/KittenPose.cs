namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>
/// How a drawn kitten holds itself: where it looks (−1 to 1 each way), how far its head leans (degrees),
/// and whether the tail is tucked away (for close-ups, where a stray tail tip would only clutter).
/// </summary>
internal readonly record struct KittenPose(float GazeX = 0, float GazeY = 0, float HeadTilt = 0, bool TailTucked = false);
