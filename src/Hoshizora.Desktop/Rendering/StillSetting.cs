using Microsoft.Xna.Framework;

namespace Hoshizora.Desktop.Rendering;

/// <summary>
/// What a still layer's pixels depend on besides its sprites: the window's size, the view of the
/// canvas in it, the clear colour and the generation of the textures' contents.
/// </summary>
public readonly record struct StillSetting(int Width, int Height, float ViewScale, Point ViewOffset, Color Clear, int Contents);
