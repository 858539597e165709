/*
 * Builds the screen on which the player turns through kitten cards and picks one. Build creates
 * the card with its turning animation, the arrows, the text plate and the select button, collects
 * one picture per character, and binds them all to the CharaSelectScene component. The arrow keys
 * are tied to the same two arrow buttons, so keys and taps share one path.
 */
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Animation;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Input;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The character choice: the card between two arrows, its text below, and the select button.</summary>
public static class CharaSelectLayout
{
    public const float CardWidth = 720, CardHeight = 1000;
    public const float CardScale = 0.86f;

    public static void Build(Runtime rt)
    {
        var root = LayoutKit.RootWithBackdrop(rt, "CharaSelectScene", Backgrounds.NightSky);

        LayoutKit.Text(root, "Header", "どの こねこ だったかな？", 56, LayoutKit.Cream, Anchor.Top, 0, 60, 960, 90, TextAlign.MiddleCenter, LayoutKit.Ink, 5);

        var card = root.Add("Card", Anchor.Top, 0, 170, CardWidth, CardHeight);
        card.LocalScale = new System.Numerics.Vector2(CardScale);
        // The picture starts empty; the scene component gets this image and the list of cards
        // together in its view.
        var cardImage = card.AddFull("Picture").AddImage(null);
        var player = card.AddComponent<AnimationPlayer>(p =>
        {
            // The card turns on its upright axis: squeezed to an edge and out, then back open.
            p.AddState(new AnimationClip("CardAnimation_Idle", 1f, true, new AnimationTrack("", AnimProperty.ScaleX, new Keyframe(0, 1))));
            // Ends at zero width and 0.96 height, exactly where RotIn begins. The card is
            // invisible at that moment, so its picture can change unseen, and the whole turn lasts
            // 0.16 + 0.2 = 0.36 seconds. Change the end of one clip and the start of the other
            // together, or the card jumps.
            p.AddState(new AnimationClip("CardAnimation_RotOut", 0.16f, false,
                new AnimationTrack("", AnimProperty.ScaleX, new Keyframe(0, 1, Ease.EaseIn), new Keyframe(0.16f, 0)),
                new AnimationTrack("", AnimProperty.ScaleY, new Keyframe(0, 1), new Keyframe(0.16f, 0.96f))));
            p.AddState(new AnimationClip("CardAnimation_RotIn", 0.2f, false,
                new AnimationTrack("", AnimProperty.ScaleX, new Keyframe(0, 0, Ease.EaseOut), new Keyframe(0.2f, 1)),
                new AnimationTrack("", AnimProperty.ScaleY, new Keyframe(0, 0.96f), new Keyframe(0.2f, 1))));
            p.DefaultState = "CardAnimation_Idle";
        });

        var left = LayoutKit.Round(root, "ArrowL", ButtonIcon.ArrowLeft, Anchor.Left, 6, -280, 130);
        var right = LayoutKit.Round(root, "ArrowR", ButtonIcon.ArrowRight, Anchor.Right, -6, -280, 130);

        var text = LayoutKit.Plate(root, "Flavor", Panels.Popup, Anchor.Top, 0, 1050, 960, 560);
        var name = LayoutKit.Text(text, "Name", "", 56, Color.FromRgb(0xE0487E), Anchor.Top, 0, 46, 600, 70, TextAlign.MiddleCenter);
        // The insets leave 850 by 370 of the 960 by 560 plate, shifted down to clear the name. A
        // longer text shrinks instead of spilling over.
        var flavor = text.Add("Text", Anchor.Stretch, 0, 40, -110, -190).AddLabel("", 40, LayoutKit.Ink, TextAlign.MiddleCenter, overflow: TextOverflow.Shrink);
        flavor.LineSpacing = 1.15f;

        var select = LayoutKit.Pill(root, "Select", ButtonColor.Green, "この子にする", Anchor.Bottom, 0, -70, 600, 160, 58);

        // MAX serves as the number of characters, and a card's index is its CharType value, so the
        // characters must be numbered from 0 without gaps and MAX must stay last.
        var cards = new Picture?[(int)CharType.MAX];
        for (int i = 0; i < cards.Length; i++) cards[i] = KittenArt.Card((CharType)i);

        SceneRootLayout.Add(root);
        // The view takes the right arrow before the left one. Both have the same type, so swapping
        // them would compile and turn the cards the wrong way.
        root.AddComponent<CharaSelectScene>(c => c.Bind(new CharaSelectView(cards, cardImage, player, flavor, name, select, right, left)));
        // Turning the card is what this screen is for: the arrow keys turn it even while the focus ring shows.
        root.AddComponent<KeyShortcuts>(k => k.Add(Key.Left, left, overRing: true).Add(Key.Right, right, overRing: true));
    }
}
