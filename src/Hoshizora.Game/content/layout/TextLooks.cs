using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The lettering our screens repeat, by what it is for; vary a size or alignment with <c>Sized</c>/<c>Aligned</c>.</summary>
public static class TextLooks
{
    /// <summary>Money and other big numbers on the night-sky plates: gold, thickly outlined, right-aligned.</summary>
    public static readonly TextLook GoldFigure = new(58, LayoutKit.Gold, TextAlign.MiddleRight, LayoutKit.Ink, 5, TextOverflow.ShrinkLine);

    /// <summary>Short captions on the night-sky plates (円, the kitten's stats, the bonus time).</summary>
    public static readonly TextLook CreamCaption = new(44, LayoutKit.Cream, TextAlign.MiddleCenter, LayoutKit.Ink, 4, TextOverflow.ShrinkLine);

    /// <summary>Counts on the night-sky plates, right-aligned.</summary>
    public static readonly TextLook WhiteFigure = new(38, Color.White, TextAlign.MiddleRight, LayoutKit.Ink, 4, TextOverflow.ShrinkLine);

    /// <summary>White lettering with the ink outline, straight on the night sky (gallery captions, effect names).</summary>
    public static readonly TextLook WhiteOutlined = new(48, Color.White, TextAlign.MiddleCenter, LayoutKit.Ink, 4, TextOverflow.Wrap);

    /// <summary>The lettering on a candy pill button: white, outlined, shrunk to fit the face.</summary>
    public static readonly TextLook ButtonLettering = new(48, Color.White, TextAlign.MiddleCenter, LayoutKit.Ink, 5, TextOverflow.Shrink);

    /// <summary>Body text on the cream panels: ink, centred, wrapped.</summary>
    public static readonly TextLook InkBody = new(44, LayoutKit.Ink, TextAlign.MiddleCenter, null, 4, TextOverflow.Wrap);

    /// <summary>A popup's heading.</summary>
    public static readonly TextLook PopupTitle = InkBody.Sized(62);

    /// <summary>Hints and details on the cream panels, in the softer ink.</summary>
    public static readonly TextLook SoftInkBody = new(36, LayoutKit.SoftInk, TextAlign.MiddleCenter, null, 4, TextOverflow.Wrap);

    /// <summary>A row's caption on the left of its plate, shrunk to fit.</summary>
    public static readonly TextLook RowCaption = new(48, LayoutKit.Ink, TextAlign.MiddleLeft, null, 4, TextOverflow.Shrink);
}
