using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>
/// Where a kind's parts sit, worked out from its look. Coordinates are local to the figure: the
/// point it stands on is (0, 0) and up is negative y, so every kind lines up on the same ground.
/// For a mushroom the "body" is the stem and the "head" is the cap, whose point is the middle of
/// the cap's rim.
/// </summary>
readonly record struct EnemyPose(
    float Ink, float LegLength, SKPoint Body, SKSize BodyR, SKPoint Head, SKSize HeadR, SKPoint Face, float FaceScale)
{
    /// <summary>The height of a picture box the figures are drawn into.</summary>
    public const float Box = 360f;

    /// <summary>The ground line, this far from the top of the box.</summary>
    public const float Ground = 342f;

    public static EnemyPose Of(EnemyLook look) =>
        look.Shape == EnemyShape.Cat ? CatPose(look) : MushroomPose(look);

    static EnemyPose CatPose(EnemyLook look)
    {
        bool tall = look.LongLegs;
        float legs = tall ? 100 : 0;
        float heavy = 1 + (look.Plump - 1) * 0.35f;
        var bodyR = tall ? new SKSize(56 * look.Plump, 44) : new SKSize(70 * look.Plump, 54);
        var headR = tall ? new SKSize(100 * heavy, 84) : new SKSize(108 * heavy, 90);
        float bodyY = tall ? -legs - bodyR.Height * 0.6f : -8 - bodyR.Height;
        float headY = bodyY - bodyR.Height * 0.5f - headR.Height * 0.78f;
        if (look.Has(EnemyExtras.Box))
        {
            // peeking over the rim of its box: the body is down inside
            bodyY = -96;
            headY = -BoxRim - headR.Height * 0.64f;
        }
        var head = new SKPoint(0, headY);
        return new EnemyPose(InkFor(look), legs, new SKPoint(0, bodyY), bodyR, head, headR,
            new SKPoint(0, headY + headR.Height * 0.2f), headR.Width / 108f);
    }

    static EnemyPose MushroomPose(EnemyLook look)
    {
        bool tall = look.LongLegs;
        float legs = tall ? 80 : 0;
        // a king's stem is taller, so his face shows under the great cap
        var bodyR = tall ? new SKSize(60 * look.Plump, 52) : new SKSize(70 * look.Plump, look.IsBoss ? 80 : 62);
        var capR = tall ? new SKSize(126 * look.Plump, 104) : new SKSize(140 * MathF.Min(look.Plump, 1.18f), 116);
        float bodyY = tall ? -legs - bodyR.Height * 0.72f : -6 - bodyR.Height;
        var cap = new SKPoint(0, bodyY - bodyR.Height * 0.8f);
        var face = new SKPoint(0, bodyY + bodyR.Height * 0.08f);
        return new EnemyPose(InkFor(look), legs, new SKPoint(0, bodyY), bodyR, cap, capR, face,
            MathF.Min(bodyR.Width / 70f, bodyR.Height / 62f) * 0.9f);
    }

    /// <summary>The top edge of the Schrödinger box.</summary>
    public const float BoxRim = 124f;

    // Outlines keep one weight in pixels whatever the figure's size; bosses, drawn larger,
    // get a slightly lighter pen so their line matches the others on screen.
    static float InkFor(EnemyLook look) => (look.IsBoss ? 5.2f : 7f) / look.Size;
}
