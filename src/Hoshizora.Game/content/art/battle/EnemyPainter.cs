/*
 * Paints an enemy as a stack of layers, where later calls cover earlier ones, so the order of
 * calls is the depth order. Draw works out one EnemyPose and passes it to every stage, which keeps
 * separately drawn parts aligned. The parts behind come first, then the cat or mushroom figure,
 * then what floats or sits in front. Most parts are switched by a flag in the look's extras, and
 * the part classes do the actual drawing.
 */
using SkiaSharp;

namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>
/// Draws one enemy from its look, back to front, in the figure's local frame (standing on (0, 0)).
/// Every kind goes through this one drawing; the look decides which parts appear.
/// </summary>
static class EnemyPainter
{
    /// <summary>
    /// The canvas must already be moved and scaled so that (0, 0) is the ground point, since
    /// nothing here applies look.Size. The typeface is passed on only to the box front and the
    /// question marks.
    /// </summary>
    public static void Draw(SKCanvas c, EnemyLook look, SKTypeface face)
    {
        var pose = EnemyPose.Of(look);
        // Some extras are drawn only in one family's branch: a moustache or monocle set on a cat,
        // or a hood or bell set on a mushroom, draws nothing.
        DrawBehind(c, look, pose);
        if (look.Shape == EnemyShape.Cat) DrawCat(c, look, pose);
        else DrawMushroom(c, look, pose);
        DrawInFront(c, look, pose, face);
    }

    /// <summary>
    /// Runs from the farthest part to the nearest, so the cape covers the aura. The back of the box
    /// comes last here, which lets the cat be drawn between it and the front panel.
    /// </summary>
    static void DrawBehind(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        if (look.Has(EnemyExtras.Aura)) AuraParts.DrawAura(c, look, pose);
        if (look.Has(EnemyExtras.Glow)) AuraParts.DrawGlow(c, look, pose);
        if (look.Has(EnemyExtras.Ghost)) AuraParts.DrawGhostHalo(c, look, pose);
        if (look.Has(EnemyExtras.Cape)) RegaliaParts.DrawCape(c, look, pose);
        if (look.Has(EnemyExtras.LootSack)) OutfitParts.DrawLootSack(c, look, pose);
        if (look.Has(EnemyExtras.Box)) OutfitParts.DrawBoxBack(c, pose);
    }

    static void DrawCat(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        // the uncertain cat is only half there: its fur is see-through, its face is not
        using var see = new SKPaint { Color = SKColors.White.WithAlpha(150) };
        // The parts are gathered in one layer and faded together at alpha 150 of 255, about 59%;
        // fading them one by one would let the overlaps show through. SaveLayer returns the save
        // count from before the call, which is at least 1, so -1 can mean that no layer was
        // opened.
        int layer = look.Has(EnemyExtras.Ghost) ? c.SaveLayer(see) : -1;
        CatParts.DrawTail(c, look, pose);
        // A boxed cat has no legs or body to draw, because the front panel drawn later stands
        // where they would be.
        if (!look.Has(EnemyExtras.Box))
        {
            LegParts.DrawLegs(c, look, pose, longLegs: look.LongLegs);
            CatParts.DrawCatBody(c, look, pose);
        }
        if (look.Has(EnemyExtras.HugArms)) OutfitParts.DrawHugArms(c, look, pose);
        CatParts.DrawEars(c, look, pose);
        CatParts.DrawCatHead(c, look, pose);
        // The layer must be closed before the face is drawn, or the face would fade with the fur.
        if (layer >= 0) c.RestoreToCount(layer);

        FaceParts.DrawFace(c, look, pose);
        CatParts.DrawWhiskers(c, look, pose);
        if (look.Has(EnemyExtras.Hood)) OutfitParts.DrawHood(c, look, pose);
        if (look.Has(EnemyExtras.Headband)) OutfitParts.DrawHeadband(c, look, pose);
        // The box, hugging arms and gloves each take the place of the plain front paws, and a
        // long-legged cat gets none either.
        bool pawsBusy = look.Has(EnemyExtras.Box) || look.Has(EnemyExtras.HugArms) || look.Has(EnemyExtras.Gloves);
        if (!pawsBusy && !look.LongLegs) CatParts.DrawFrontPaws(c, look, pose);
        if (look.Has(EnemyExtras.Bell)) OutfitParts.DrawBell(c, look, pose);
        DrawCrown(c, look, pose);
    }

    static void DrawMushroom(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        LegParts.DrawLegs(c, look, pose, longLegs: look.LongLegs);
        MushroomParts.DrawNubArms(c, look, pose);
        MushroomParts.DrawStem(c, look, pose);
        // The face goes on the stem before the cap, so the cap's underside and rim overlap its
        // top.
        FaceParts.DrawFace(c, look, pose);
        if (look.Has(EnemyExtras.Mustache)) RegaliaParts.DrawMustache(c, look, pose);
        if (look.Has(EnemyExtras.Monocle)) RegaliaParts.DrawMonocle(c, look, pose);
        MushroomParts.DrawCapUnderside(c, look, pose);
        MushroomParts.DrawMushroomCap(c, look, pose);
        DrawCrown(c, look, pose);
    }

    static void DrawCrown(SKCanvas c, EnemyLook look, EnemyPose pose)
    {
        // Draws one crown at most; if both flags are set, the big one wins.
        if (look.Has(EnemyExtras.Crown) || look.Has(EnemyExtras.BigCrown))
            RegaliaParts.DrawCrown(c, look, pose, big: look.Has(EnemyExtras.BigCrown));
    }

    static void DrawInFront(SKCanvas c, EnemyLook look, EnemyPose pose, SKTypeface face)
    {
        // The front panel closes over the cat drawn since DrawBoxBack, leaving the head peeking
        // over the rim.
        if (look.Has(EnemyExtras.Box))
        {
            OutfitParts.DrawBoxFront(c, face, look, pose);
            AuraParts.DrawQuestionMarks(c, face, look, pose);
        }
        if (look.Has(EnemyExtras.Gloves)) OutfitParts.DrawGloves(c, look, pose);
        if (look.Has(EnemyExtras.Hearts)) AuraParts.DrawHearts(c, look, pose);
        if (look.Has(EnemyExtras.Bubbles)) AuraParts.DrawBubbles(c, look, pose);
        if (look.Has(EnemyExtras.Sparkles)) AuraParts.DrawSparkles(c, look, pose);
    }
}
