namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>
/// Where the parts of a kitten sit in its 640 × 760 picture: a big head (six tenths of the height
/// with the ears), a small sitting body, paws on the ground line and a tail curling up on the right.
/// Every face is drawn on this same frame, so switching faces never moves the kitten.
/// </summary>
internal static class KittenLayout
{
    public const int t_width = 640;
    public const int t_height = 760;
    public const float t_centerX = 320;

    public const float t_headCenterY = 305;
    public const float t_headRadiusX = 218;
    public const float t_headRadiusY = 178;
    public const float t_earLift = 72;

    public const float t_bodyCenterY = 606;
    public const float t_bodyRadiusX = 146;
    public const float t_bodyRadiusY = 126;
    public const float t_haunchOffsetX = 120;
    public const float t_haunchY = 680;
    public const float t_haunchRadiusX = 70;
    public const float t_haunchRadiusY = 54;
    public const float t_pawOffsetX = 50;
    public const float t_pawY = 710;
    public const float t_pawRadiusX = 44;
    public const float t_pawRadiusY = 28;
    public const float t_tailWidth = 50;

    public const float t_eyeOffsetX = 94;
    public const float t_eyeDropY = 24;
    public const float t_eyeRadiusX = 44;
    public const float t_eyeRadiusY = 54;

    /// <summary>The lowest line the head (and any face detail) reaches; below it only the body is drawn.</summary>
    public const float t_headBottom = t_headCenterY + t_headRadiusY + 6;
}
