/*
 * Paints a kitten in layers from back to front, so later fills hide the inner side of the heavy
 * ink beneath them and leave its outer rim showing. Draw gives the front view and DrawBack the
 * rear view; both build one KittenGeometry from the look and hand it to the part methods, which
 * take paths from it and dispose them. Shades, stripes and spots may overshoot a part's edge,
 * because the canvas is clipped to that part first; the contour is then inked after the clip is
 * restored. No state is kept between calls.
 */
using SkiaSharp;
using static Hoshizora.Game.Content.Art.Kittens.KittenLayout;

namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>
/// Draws any kitten, facing us and sitting, into the 640 × 760 kitten frame. What differs between
/// kittens comes from their <see cref="KittenLook"/>; what differs between faces from the mood.
/// Callers scale and move the canvas to place the kitten elsewhere (cards, icons, stories).
/// </summary>
internal static class KittenPainter
{
    /// <summary>
    /// The order of calls is the depth order. The tail comes before the body, which covers its
    /// root, and the paws come after the body they rest against. With the default pose the gaze and
    /// tilt are zero and the tail is out.
    /// </summary>
    public static void Draw(SKCanvas c, KittenLook look, KittenMood mood, KittenPose pose = default)
    {
        var g = new KittenGeometry(look);
        DrawGlow(c, g, pose);
        AccessoryPainter.DrawBehind(c, look, g);
        DrawBodyOutline(c, g, pose);
        // BodyGroup reads the same flag. If the two disagreed, the kitten would show either an
        // inked outline with no tail in it or a tail without its outer ink.
        if (!pose.TailTucked) DrawTail(c, look, g);
        DrawBody(c, look, g);
        DrawPaws(c, look, g);
        AccessoryPainter.DrawOnNeck(c, look, g);

        c.Save();
        // The pivot lies 30 above the bottom of the head, so a tilted head leans from the chin
        // instead of swinging about its centre. Ears, face and head accessories are drawn before
        // Restore and lean with it.
        c.RotateDegrees(pose.HeadTilt, g.Cx, g.HeadBottom - 30);
        // This waits until the body and neck accessories are done, so the head's ink lies over
        // them and separates chin from chest.
        DrawHeadOutline(c, g);
        DrawEars(c, look, g);
        DrawHead(c, look, g);
        KittenFacePainter.DrawFace(c, look, g, mood, pose);
        AccessoryPainter.DrawOnHead(c, look, g);
        c.Restore();
    }

    /// <summary>The kitten seen from behind, looking where we look: back of the head, ears, back and tail.</summary>
    public static void DrawBack(SKCanvas c, KittenLook look)
    {
        var g = new KittenGeometry(look);
        // An empty pose leaves TailTucked false, so the outline includes the tail that DrawTail
        // paints below without a check.
        var pose = new KittenPose();
        DrawGlow(c, g, pose);
        DrawBodyOutline(c, g, pose);
        using (var body = g.Body())
        {
            // The rear view gets only fur and shade here; belly, haunches and flank stripes belong
            // to DrawBody.
            c.Fill(body, look.Fur);
            c.Save();
            c.ClipPath(body, antialias: true);
            DrawShadeBelow(c, look.FurShade, t_bodyCenterY, t_pawY + 30, g.Cx, t_bodyRadiusX + 100);
            c.Restore();
            c.Stroke(body, Ink.t_navy);
        }
        AccessoryPainter.DrawOnBack(c, look, g);
        // From behind, the tail is nearer to us than the back, so it follows the body and the back
        // accessories, whereas Draw paints it before the body.
        DrawTail(c, look, g);
        DrawHeadOutline(c, g);
        foreach (int side in new[] { -1, 1 })
        {
            using var ear = g.Ear(side);
            // Ears are plain FurShade here, with no inner ear and no Points tip. They precede the
            // head, whose fill covers their roots.
            c.FillInked(ear, look.FurShade);
        }
        using var head = g.Head();
        c.Fill(head, look.Fur);
        c.Save();
        c.ClipPath(head, antialias: true);
        DrawShadeBelow(c, look.FurShade, g.HeadCy, g.HeadBottom + 6, g.Cx, g.HeadRx + 30);
        DrawSheen(c, look, g);
        // Shared with the front view, so forehead stripes and moon mark appear on this side too.
        // The muzzle stays away because DrawHead adds it separately.
        DrawHeadMarkings(c, look, g);
        c.Restore();
        c.Stroke(head, Ink.t_navy);
        // a little tuft of fur at the nape
        using var tuft = new SKPath();
        tuft.MoveTo(g.Cx - 30, g.HeadBottom - 12);
        tuft.LineTo(g.Cx - 12, g.HeadBottom - 34);
        tuft.LineTo(g.Cx, g.HeadBottom - 14);
        tuft.LineTo(g.Cx + 14, g.HeadBottom - 36);
        tuft.LineTo(g.Cx + 30, g.HeadBottom - 12);
        c.Stroke(tuft, look.FurShade, 7);
    }

    /// <summary>A faint starlight halo, so even the black kitten stands out against the night sky.</summary>
    static void DrawGlow(SKCanvas c, KittenGeometry g, KittenPose pose)
    {
        using var all = Silhouette(g, pose);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9);
        // A stroke is centred on its path, so 20 more width reaches 10 beyond the ink outline on
        // the outer side, and the blur softens it further.
        using var halo = ArtPaint.Pen(new SKColor(0xF4, 0xEE, 0xFF, 0x70), Ink.t_silhouette + 20);
        halo.MaskFilter = blur;
        c.DrawPath(all, halo);
    }

    /// <summary>
    /// The merged path belongs to the caller, who disposes it; the two group paths are only inputs
    /// and are released here. HeadGroup and BodyGroup follow the same rule.
    /// </summary>
    static SKPath Silhouette(KittenGeometry g, KittenPose pose)
    {
        using var head = HeadGroup(g);
        using var body = BodyGroup(g, pose);
        return ArtShapes.Union(head, body);
    }

    static SKPath HeadGroup(KittenGeometry g)
    {
        using var head = g.Head();
        using var left = g.Ear(-1);
        using var right = g.Ear(1);
        return ArtShapes.Union(head, left, right);
    }

    static SKPath BodyGroup(KittenGeometry g, KittenPose pose)
    {
        // An empty path adds no area to the union, so a tucked tail disappears from both the halo
        // and the outline.
        using var tail = pose.TailTucked ? new SKPath() : g.Tail();
        using var body = g.Body();
        using var left = g.Paw(-1);
        using var right = g.Paw(1);
        return ArtShapes.Union(tail, body, left, right);
    }

    static void DrawBodyOutline(SKCanvas c, KittenGeometry g, KittenPose pose)
    {
        // Stroking the union instead of the separate parts keeps heavy ink out of the places where
        // tail, body and paws overlap.
        using var body = BodyGroup(g, pose);
        c.Stroke(body, Ink.t_navy, Ink.t_silhouette);
    }

    static void DrawHeadOutline(SKCanvas c, KittenGeometry g)
    {
        using var head = HeadGroup(g);
        c.Stroke(head, Ink.t_navy, Ink.t_silhouette);
    }

    static void DrawTail(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        using var tail = g.Tail();
        using var line = g.TailLine();
        c.Fill(tail, look.Fur);
        c.Save();
        c.ClipPath(tail, antialias: true);
        // Positions are shares of the measured centre line, so stripes and tip keep their relative
        // places if the tail's length changes.
        using var measure = new SKPathMeasure(line);
        if (look.Markings.HasFlag(KittenMarkings.Tabby))
            foreach (float at in new[] { 0.42f, 0.62f, 0.82f })
                DrawAcross(c, measure, at, look.Mark, 15);
        if (look.Markings.HasFlag(KittenMarkings.Points))
        {
            using var tip = new SKPath();
            // The tip is the last 26 % of the line. Its stroke is 10 wider than t_tailWidth and
            // the clip trims it to the tail. The stripe at 0.82 falls inside it and merges, as
            // both use look.Mark.
            measure.GetSegment(measure.Length * 0.74f, measure.Length, tip, true);
            c.Stroke(tip, look.Mark, t_tailWidth + 10);
        }
        c.Restore();
        c.Stroke(tail, Ink.t_navy);
    }

    /// <summary>A band across the tail at a share of its length.</summary>
    static void DrawAcross(SKCanvas c, SKPathMeasure measure, float at, SKColor color, float width)
    {
        measure.GetPositionAndTangent(measure.Length * at, out var pos, out var tan);
        // Turning the unit tangent by 90 degrees gives the direction across the tail. A tangent of
        // (1, 0) gives (0, t_tailWidth), so the band reaches t_tailWidth to either side of the
        // line and the caller's clip cuts the rest.
        var normal = new SKPoint(-tan.Y * t_tailWidth, tan.X * t_tailWidth);
        c.Line(pos.X - normal.X, pos.Y - normal.Y, pos.X + normal.X, pos.Y + normal.Y, color, width);
    }

    static void DrawBody(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        using var body = g.Body();
        c.Fill(body, look.Fur);
        c.Save();
        c.ClipPath(body, antialias: true);
        DrawShadeBelow(c, look.FurShade, t_bodyCenterY - 20, t_pawY + 30, g.Cx, t_bodyRadiusX + 100);
        // The belly follows the shade so that the shadow does not darken it.
        c.FillOval(g.Cx, t_bodyCenterY - 22, 76, 82, look.Light);
        if (look.Markings.HasFlag(KittenMarkings.Tabby))
            foreach (int side in new[] { -1, 1 })
            {
                // The side factor mirrors the stripe: it runs from 152 to 112 left or right of the
                // centre, stopping short of the belly, which is 76 wide each way.
                c.Line(g.Cx + side * 152, 552, g.Cx + side * 112, 566, look.Mark, 15);
                c.Line(g.Cx + side * 158, 596, g.Cx + side * 118, 604, look.Mark, 15);
            }
        foreach (int side in new[] { -1, 1 })
        {
            // the thigh's upper curve, so the kitten reads as sitting
            using var haunch = g.Haunch(side);
            using var arc = new SKPath();
            var box = haunch.Bounds;
            // Angles run clockwise from the right, with 270 at the top. The left thigh is drawn
            // from 250 to 340 and the right from 200 to 290, mirror images that each curve down
            // towards the middle.
            arc.AddArc(box, side < 0 ? 250 : 200, 90);
            c.Stroke(arc, Ink.t_navy, 7);
        }
        c.Restore();
        // Inked after Restore, since the clip would cut away the outer half of the line.
        c.Stroke(body, Ink.t_navy);
    }

    static void DrawPaws(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        bool socks = look.Markings.HasFlag(KittenMarkings.Socks);
        var color = socks ? look.Light : look.Fur;
        // The toe lines change with the paw beneath them: navy on light socks, the look's FaceLine
        // on plain fur.
        var toes = socks ? Ink.t_navy : look.FaceLine;
        foreach (int side in new[] { -1, 1 })
        {
            float x = g.PawX(side);
            using var paw = g.Paw(side);
            c.FillInked(paw, color);
            c.Line(x - 12, t_pawY + 22, x - 12, t_pawY + 10, toes, 5);
            c.Line(x + 12, t_pawY + 22, x + 12, t_pawY + 10, toes, 5);
        }
    }

    static void DrawEars(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var ear = g.Ear(side);
            using var inner = g.InnerEar(side);
            c.Fill(ear, look.Fur);
            if (look.Markings.HasFlag(KittenMarkings.Points))
            {
                c.Save();
                c.ClipPath(ear, antialias: true);
                var tip = g.EarTip(side);
                // The oval is centred on the ear's tip and clipped to the ear, so only the upper
                // part darkens. The inner ear is painted afterwards and covers any mark that
                // reaches it.
                c.FillOval(tip.X, tip.Y, 70, 58, look.Mark);
                c.Restore();
            }
            c.Fill(inner, look.InnerEar);
            c.Stroke(ear, Ink.t_navy);
        }
    }

    static void DrawHead(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        using var head = g.Head();
        c.Fill(head, look.Fur);
        c.Save();
        c.ClipPath(head, antialias: true);
        // The shade starts 0.35 of HeadRy below the centre, lower than in DrawBack, which leaves
        // more of the face in plain fur.
        DrawShadeBelow(c, look.FurShade, g.HeadCy + 0.35f * g.HeadRy, g.HeadBottom + 6, g.Cx, g.HeadRx + 30);
        DrawSheen(c, look, g);
        DrawHeadMarkings(c, look, g);
        if (look.Markings.HasFlag(KittenMarkings.Muzzle)) DrawMuzzle(c, look, g);
        c.Restore();
        c.Stroke(head, Ink.t_navy);
    }

    /// <summary>The shine of a soft round head, upper left where the moonlight falls.</summary>
    static void DrawSheen(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        c.Save();
        // The pivot is the oval's own centre, so the shine tilts in place. The small second spot
        // is drawn after Restore and stays level.
        c.RotateDegrees(-24, g.Cx - 0.42f * g.HeadRx, g.HeadTop + 0.30f * g.HeadRy);
        c.FillOval(g.Cx - 0.42f * g.HeadRx, g.HeadTop + 0.30f * g.HeadRy, 0.30f * g.HeadRx, 0.12f * g.HeadRy, look.Sheen.WithAlpha(0xD0));
        c.Restore();
        c.FillOval(g.Cx - 0.12f * g.HeadRx, g.HeadTop + 0.17f * g.HeadRy, 12, 9, look.Sheen.WithAlpha(0xD0));
    }

    static void DrawHeadMarkings(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        // The caller must have clipped to the head: the cheek stripes begin 10 outside HeadRx and
        // rely on the clip to end at its edge.
        float cx = g.Cx, top = g.HeadTop, cy = g.HeadCy, rx = g.HeadRx;
        if (look.Markings.HasFlag(KittenMarkings.Tabby))
        {
            c.Line(cx, top + 6, cx, top + 60, look.Mark, 16);
            foreach (int side in new[] { -1, 1 })
            {
                c.Line(cx + side * 50, top + 10, cx + side * 42, top + 50, look.Mark, 13);
                c.Line(cx + side * (rx + 10), cy + 8, cx + side * (rx - 44), cy + 20, look.Mark, 13);
                c.Line(cx + side * (rx + 10), cy + 44, cx + side * (rx - 36), cy + 50, look.Mark, 13);
            }
        }
        if (look.Markings.HasFlag(KittenMarkings.MoonMark))
        {
            using var moon = ArtShapes.Crescent(cx - 4, top + 54, 22, 0.78f);
            // The moon and its star take look.Mark, the same colour as the stripes, not
            // look.Light.
            c.Fill(moon, look.Mark);
            using var star = ArtPaint.Twinkle(cx + 20, top + 40, 9);
            c.Fill(star, look.Mark);
        }
    }

    static void DrawMuzzle(SKCanvas c, KittenLook look, KittenGeometry g)
    {
        float cx = g.Cx, y = g.NoseY + 18;
        using var left = ArtPaint.Oval(cx - 36, y, 54, 42);
        using var right = ArtPaint.Oval(cx + 36, y, 54, 42);
        using var bridge = ArtPaint.Oval(cx, g.NoseY - 4, 20, 24);
        // Two cheek ovals, 36 left and right of the centre, and a small bridge over the nose
        // become one patch without inner edges.
        using var muzzle = ArtShapes.Union(left, right, bridge);
        c.Fill(muzzle, look.Light);
    }

    /// <summary>A shadow rising from the bottom edge of a part, fading out upwards.</summary>
    static void DrawShadeBelow(SKCanvas c, SKColor shade, float fromY, float toY, float cx, float halfWidth)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, fromY), new SKPoint(0, toY),
            new[] { shade.WithAlpha(0), shade.WithAlpha(0xE0) }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        // The rectangle runs 40 past toY, where Clamp holds the strongest shade, so no bare strip
        // is left at the bottom. It is a plain box, and callers clip it to the part first.
        c.DrawRect(cx - halfWidth, fromY, halfWidth * 2, toY - fromY + 40, p);
    }
}
