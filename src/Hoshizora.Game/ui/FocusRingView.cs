using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>
/// The focus ring's picture and its measures: how far the band stands off the target (canvas units), the picture's
/// glow outside the band, the band's corner radius and the slice border (picture pixels), and the range of its slice scale.
/// </summary>
public sealed record FocusRingView(Image Ring, float Outset = 20, float BandRadius = 52, float SliceBorder = 72, float Margin = 10,
    float MinSliceScale = 0.5f, float MaxSliceScale = 1.6f);
