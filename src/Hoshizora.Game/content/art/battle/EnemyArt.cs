using Hoshizora.Platform.Graphics;
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>
/// The pictures of the battle's foes: one body per enemy kind (indexed by its EnemyType value),
/// the soft shadow they stand on and the marker over the player's target. Each picture is painted
/// the first time it is shown, then kept.
/// </summary>
public static class EnemyArt
{
    public const int NormalSize = 360;
    public const int BossSize = 640;

    public static Picture Shadow { get; } = ArtCanvas.Paint("enemy_shadow", 240, 72, DrawShadow);

    public static Picture TargetMarker { get; } = ArtCanvas.Paint("enemy_target", 160, 160, DrawTargetMarker);

    /// <summary>The body of enemy kind <paramref name="enemyType"/> (0 to 15). Bosses are 640 square, the rest 360.</summary>
    public static Picture Body(ArtFontSource fonts, int enemyType)
    {
        if (enemyType < 0 || enemyType >= EnemyLook.KindCount)
            throw new ArgumentOutOfRangeException(nameof(enemyType), enemyType, "no such enemy kind");
        var look = EnemyLook.Of(enemyType);
        int size = look.IsBoss ? BossSize : NormalSize;
        return fonts.Paint("enemy_" + look.Name, size, size, (c, face) =>
        {
            float unit = size / EnemyPose.Box;
            c.Translate(size / 2f, EnemyPose.Ground * unit);
            c.Scale(unit * look.Size);
            EnemyPainter.Draw(c, look, face);
        });
    }

    static void DrawShadow(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1,
            new[] { Ink.Navy.WithAlpha(120), Ink.Navy.WithAlpha(80), Ink.Navy.WithAlpha(0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        c.Translate(120, 36);
        c.Scale(118, 34);
        c.DrawCircle(0, 0, 1, paint);
    }

    /// <summary>A plump pink arrow pointing down at the chosen foe, with two twinkles; the battle bobs it.</summary>
    static void DrawTargetMarker(SKCanvas c)
    {
        const float ink = 7;
        using var ring = new SKPath();
        ring.AddOval(new SKRect(34, 122, 126, 150));
        using (var ringLine = Ink.Line(ink + 5)) c.DrawPath(ring, ringLine);
        using (var ringFill = Ink.Line(5, new SKColor(0xFFFFE27A))) c.DrawPath(ring, ringFill);

        using var arrow = new SKPath();
        arrow.MoveTo(80, 128);
        arrow.QuadTo(70, 120, 30, 78);
        arrow.QuadTo(22, 66, 38, 66);
        arrow.LineTo(58, 66);
        arrow.LineTo(58, 28);
        arrow.QuadTo(58, 14, 72, 14);
        arrow.LineTo(88, 14);
        arrow.QuadTo(102, 14, 102, 28);
        arrow.LineTo(102, 66);
        arrow.LineTo(122, 66);
        arrow.QuadTo(138, 66, 130, 78);
        arrow.QuadTo(90, 120, 80, 128);
        arrow.Close();
        Ink.Soft(c, arrow, new SKColor(0xFFFF8FB5), new SKColor(0xFFE8669A), ink);

        using var left = Ink.Twinkle(20, 30, 13);
        Ink.Flat(c, left, new SKColor(0xFFFFF0A0), 4);
        using var right = Ink.Twinkle(140, 40, 10);
        Ink.Flat(c, right, new SKColor(0xFFFFF0A0), 4);
    }
}
