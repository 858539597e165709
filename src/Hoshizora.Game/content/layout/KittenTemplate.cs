using System.Numerics;
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Content.Art.Warmup;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>
/// The home kitten of each character: the whole-kitten picture, its three body motions, and the
/// head and body touch zones.
/// </summary>
public static class KittenTemplate
{
    public const float Width = 640, Height = 760;
    /// <summary>The head fills the upper part of the picture, down to the chin; the body lies below it.</summary>
    public const float HeadHeight = 400;

    public static Template For(CharType type) =>
        new("Kitten_" + type, parent => Build(parent, type));

    static SceneObject Build(SceneObject parent, CharType type)
    {
        var root = parent.Add("Kitten", Anchor.Center, 0, 0, Width, Height);
        // Pivot at the feet, so the bob and the hop squash the kitten against the floor.
        var body = root.AddChild("Body");
        body.SetRect(Vector2.Zero, Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        var image = body.AddImage(KittenArt.Face(type, Face.Normal));

        // The zones follow the drawing: the head with its ears and cheeks, the body with its haunches
        // and the tail curling up on the right. The head lies above the body, so the chin is the head's.
        var bodyZoneObj = root.Add("BodyTouch", Anchor.TopLeft, 120, 470, 500, 285);
        var bodyZone = TouchZone(bodyZoneObj, s => s.Ellipse(0, 0, 400, 285).Rect(270, 10, 230, 270));
        var head = root.Add("HeadTouch", Anchor.TopLeft, 60, 40, 520, HeadHeight + 70);
        var headZone = TouchZone(head, s => s.Ellipse(0, 70, 520, 390).Rect(60, 0, 400, 150));

        var player = root.AddComponent<AnimationPlayer>(p =>
        {
            p.AddState(Idle());
            p.AddState(Jump());
            p.AddState(Shock());
            p.DefaultState = "Char_Idle";
        });
        var motion = root.AddComponent<BasicAnimationController>(c => c.Bind(player));

        var faces = new Picture[5];
        for (int i = 0; i < faces.Length; i++) faces[i] = KittenArt.Face(type, (Face)i);
        ArtWarmup.PaintAhead(faces, parent.Runtime.Services.Screen.ArtDensity);
        root.AddComponent<HomeCharacter>(k => k.Bind(new HomeKittenView(faces, image, headZone, bodyZone, motion), HomeKitten.Of(type)));
        return root;
    }

    static Button TouchZone(SceneObject o, Action<TouchShape> shape)
    {
        o.AddImage(null, Color.Clear);
        o.AddComponent<TouchShape>(shape);
        return o.AddComponent<Button>(b => { b.NormalColor = Color.Clear; b.PressedColor = Color.Clear; b.DisabledColor = Color.Clear; b.PressedScale = 1f; });
    }

    /// <summary>A gentle breathing bob.</summary>
    static AnimationClip Idle() => new("Char_Idle", 2.4f, true,
        new AnimationTrack("Body", AnimProperty.OffsetY, new Keyframe(0, 0), new Keyframe(1.2f, -10), new Keyframe(2.4f, 0)),
        new AnimationTrack("Body", AnimProperty.ScaleY, new Keyframe(0, 1), new Keyframe(1.2f, 1.02f), new Keyframe(2.4f, 1)),
        new AnimationTrack("Body", AnimProperty.ScaleX, new Keyframe(0, 1), new Keyframe(1.2f, 0.99f), new Keyframe(2.4f, 1)),
        new AnimationTrack("Body", AnimProperty.Rotation, new Keyframe(0, 0)));

    /// <summary>A happy hop: crouch, spring up, land with a squash, and a little second bounce.</summary>
    static AnimationClip Jump() => new("Char_Jump", 1.0f, false,
        new AnimationTrack("Body", AnimProperty.OffsetY,
            new Keyframe(0, 0), new Keyframe(0.12f, 0, Ease.EaseOut), new Keyframe(0.34f, -90, Ease.EaseIn), new Keyframe(0.56f, 0, Ease.EaseOut),
            new Keyframe(0.7f, -28, Ease.EaseIn), new Keyframe(0.84f, 0), new Keyframe(1.0f, 0)),
        new AnimationTrack("Body", AnimProperty.ScaleY,
            new Keyframe(0, 1), new Keyframe(0.12f, 0.9f), new Keyframe(0.3f, 1.08f), new Keyframe(0.56f, 0.92f), new Keyframe(0.7f, 1.03f),
            new Keyframe(0.84f, 0.97f), new Keyframe(1.0f, 1)),
        new AnimationTrack("Body", AnimProperty.ScaleX,
            new Keyframe(0, 1), new Keyframe(0.12f, 1.08f), new Keyframe(0.3f, 0.95f), new Keyframe(0.56f, 1.07f), new Keyframe(0.7f, 0.98f),
            new Keyframe(0.84f, 1.02f), new Keyframe(1.0f, 1)),
        new AnimationTrack("Body", AnimProperty.Rotation, new Keyframe(0, 0)));

    /// <summary>A startled shake: a jolt up, then a quick side-to-side quiver that settles.</summary>
    static AnimationClip Shock() => new("Char_Shock", 0.8f, false,
        new AnimationTrack("Body", AnimProperty.OffsetY,
            new Keyframe(0, 0, Ease.EaseOut), new Keyframe(0.08f, -34, Ease.EaseIn), new Keyframe(0.2f, 0), new Keyframe(0.8f, 0)),
        new AnimationTrack("Body", AnimProperty.Rotation,
            new Keyframe(0, 0), new Keyframe(0.2f, -7), new Keyframe(0.3f, 7), new Keyframe(0.4f, -6), new Keyframe(0.5f, 5),
            new Keyframe(0.6f, -3), new Keyframe(0.7f, 1.5f), new Keyframe(0.8f, 0)),
        new AnimationTrack("Body", AnimProperty.ScaleX, new Keyframe(0, 1), new Keyframe(0.08f, 0.94f), new Keyframe(0.2f, 1.05f), new Keyframe(0.8f, 1)),
        new AnimationTrack("Body", AnimProperty.ScaleY, new Keyframe(0, 1), new Keyframe(0.08f, 1.08f), new Keyframe(0.2f, 0.96f), new Keyframe(0.8f, 1)));
}
