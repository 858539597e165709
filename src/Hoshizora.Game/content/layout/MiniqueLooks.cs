using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The lettering of the battle, its popups and its stories, by what it is for.</summary>
public static class MiniqueLooks
{
    static readonly Color t_purple = Color.FromRgb(0x8a3cc8);
    static readonly Color t_orange = Color.FromRgb(0xe8562a);
    static readonly Color t_paleGold = Color.FromRgb(0xfff4d6);

    // ---- on the night sky: cream or gold lettering with the ink outline ----

    /// <summary>The money on the status bar, from its left.</summary>
    public static readonly TextLook StatusMoney = new(46, LayoutKit.Cream, TextAlign.MiddleLeft, LayoutKit.Ink, 5, TextOverflow.ShrinkLine);

    /// <summary>The stage of the stage count, on the status bar's right.</summary>
    public static readonly TextLook StatusStage = new(42, LayoutKit.Gold, TextAlign.MiddleRight, LayoutKit.Ink, 5, TextOverflow.ShrinkLine);

    /// <summary>The turns gone by, under the stage.</summary>
    public static readonly TextLook StatusTurn = StatusMoney with { Size = 40, Align = TextAlign.MiddleRight };

    /// <summary>The call in the middle of the field ("コマンドを選択して下さい", "…の…！").</summary>
    public static readonly TextLook CenterCall = StatusMoney with { Size = 48, Align = TextAlign.MiddleCenter };

    /// <summary>The figures inside the kitten's HP and MP bars.</summary>
    public static readonly TextLook BarFigure = new(32, Color.White, TextAlign.MiddleCenter, LayoutKit.Ink, 5, TextOverflow.ShrinkLine);

    /// <summary>An enemy's name and level over its gauge; the thick dark outline keeps it readable over the moon.</summary>
    public static readonly TextLook EnemyNameLv = new(26, Color.White, TextAlign.MiddleCenter, Color.FromRgb(0x161a40), 7, TextOverflow.ShrinkLine);

    /// <summary>The word of カタストロフ and 我が命とともに over the golden flash.</summary>
    public static readonly TextLook LifeMagicWord = new(88, t_paleGold, TextAlign.MiddleCenter, t_purple, 10);

    /// <summary>The divine hand's call to tap.</summary>
    public static readonly TextLook DivineHandWord = new(64, t_paleGold, TextAlign.MiddleCenter, t_orange, 9);

    // ---- on the kitten's cream panel: ink lettering with a white outline ----

    /// <summary>The kitten's name under its face.</summary>
    public static readonly TextLook PanelName = new(44, LayoutKit.Ink, TextAlign.MiddleCenter, Color.White, 6, TextOverflow.ShrinkLine);

    /// <summary>The level in the panel's top right.</summary>
    public static readonly TextLook PanelLevel = PanelName.Aligned(TextAlign.MiddleRight);

    /// <summary>"HP" and "MP" before their bars.</summary>
    public static readonly TextLook PanelBarTitle = PanelName with { Size = 40, Align = TextAlign.MiddleLeft };

    /// <summary>The attack power range under the bars.</summary>
    public static readonly TextLook PanelPower = PanelName with { Size = 36, Align = TextAlign.MiddleLeft, OutlineWidth = 5 };

    /// <summary>"悪魔の目 発動中" while the critical buff holds.</summary>
    public static readonly TextLook PanelAkuma = PanelName with { Size = 36, Color = t_purple, Align = TextAlign.MiddleLeft };

    /// <summary>The attack multiplier while one applies.</summary>
    public static readonly TextLook PanelMultiplier = PanelName with { Size = 40, Color = t_orange, Align = TextAlign.MiddleRight };

    // ---- the battle's popups ----

    /// <summary>A message's words.</summary>
    public static readonly TextLook MessageText = new(46, LayoutKit.Ink, TextAlign.MiddleCenter, Color.White, 4, LineSpacing: 1.05f);

    /// <summary>The magic list's heading.</summary>
    public static readonly TextLook ListTitle = new(64, LayoutKit.Ink, TextAlign.MiddleCenter, Color.White, 6);

    /// <summary>A magic's name on its row.</summary>
    public static readonly TextLook MagicName = new(44, t_orange, TextAlign.MiddleLeft, Color.White, 5, TextOverflow.Shrink);

    /// <summary>What a magic does, under its name.</summary>
    public static readonly TextLook MagicFlavor = new(30, LayoutKit.Ink, TextAlign.UpperLeft, Overflow: TextOverflow.Shrink);

    // ---- the stories and the credits ----

    /// <summary>A story's title over its picture.</summary>
    public static readonly TextLook StoryTitle = new(56, LayoutKit.Gold, TextAlign.MiddleCenter, LayoutKit.Ink, 7);

    /// <summary>A page's words.</summary>
    public static readonly TextLook StoryText = new(50, LayoutKit.Ink, TextAlign.MiddleCenter, Color.White, 4, LineSpacing: 1.15f);

    /// <summary>"3 / 12" in the panel's corner.</summary>
    public static readonly TextLook StoryPageNo = new(32, Color.FromRgb(0x8c9cb8), TextAlign.MiddleRight);

    /// <summary>The hint to tap on to the next page.</summary>
    public static readonly TextLook StoryNextHint = new(34, Color.FromRgb(0xe8669a));

    /// <summary>The hint on the last page.</summary>
    public static readonly TextLook StoryLastHint = new(34, t_orange);

    /// <summary>The credits' heading.</summary>
    public static readonly TextLook CreditsHeading = new(96, LayoutKit.Gold, TextAlign.MiddleCenter, LayoutKit.Ink, 9, TextOverflow.Overflow, 1.1f);

    /// <summary>A block of the credits.</summary>
    public static readonly TextLook CreditsLine = new(54, LayoutKit.Cream, TextAlign.MiddleCenter, LayoutKit.Ink, 5, TextOverflow.Overflow, 1.1f);
}
