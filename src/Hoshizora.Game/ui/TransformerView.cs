using System.Numerics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>A spin (degrees a second about each axis) and an image whose transparency pulses between two limits.</summary>
public sealed record TransformerView(Vector3 Rotation = default, Image? AlphaSinImage = null, float AlphaMin = 0.5f, float AlphaMax = 1f, float AlphaSpeed = 0.5f);
