/*
 * Builds the rows of the list popup, one template per kind of row. A builder lays down the plate,
 * puts a picture on the left and texts in the middle, adds the decision pill, then binds these
 * parts to the row's component. Most texts start empty, because the template knows only the layout
 * and the bound component holds the labels to fill. The small helpers at the top fix the columns,
 * so a change to one of their sizes moves several kinds of row at once.
 */
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Text;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Content.Layout;

/// <summary>
/// The row templates of the list popup: a row plate with the icon on the left, the texts in the
/// middle and the decision pill on the right. The quest and magic rows are added with the battle.
/// </summary>
public static class PopupRowLayout
{
    /// <summary>
    /// The plate's height, which the hand-set text boxes below must fit. The tallest stack is the
    /// quest row's: its figures start at 80 and are 140 high, so they end at 220 of 236.
    /// </summary>
    public const float RowHeight = 236;
    public const float IconSize = 176;
    /// <summary>
    /// Texts start at 232 because the icon takes 30 to 206 (30 + 176), which leaves a gap of 26.
    /// Change the icon size or its left margin and this must follow.
    /// </summary>
    const float t_textLeft = 232, t_buttonWidth = 270, t_buttonHeight = 150;
    static readonly Color t_income = Color.FromRgb(0xC0508A);

    /// <summary>
    /// The templates receive their builders as delegates. Those builders read t_rowText and
    /// t_params, which are initialised further down, since static fields are set in textual order;
    /// a builder must therefore not run while these fields are being set. For the same reason
    /// t_params has to stay below t_rowText.
    /// </summary>
    public static readonly Template Work = new("PopupNodeWork", BuildWork);
    public static readonly Template Meal = new("PopupNodeMeal", BuildMeal);
    public static readonly Template Gift = new("PopupNodeGift", BuildGift);
    public static readonly Template Save = new("PopupNodeSave", BuildSave);
    public static readonly Template Quest = new("PopupNodeMinique", BuildQuest);

    /// <summary>The texts in the middle of a row, left-aligned under each other.</summary>
    static readonly TextLook t_rowText = TextLooks.RowCaption;

    /// <summary>What a meal, gift or slot gives, in coloured lines that may run past their box.</summary>
    static readonly TextLook t_params = t_rowText with { Size = 38, Align = TextAlign.UpperLeft, Overflow = TextOverflow.Overflow };

    static SceneObject Plate(SceneObject parent, string name) =>
        LayoutKit.Plate(parent, name, PanelLooks.ListRow, new Box(Anchor.TopStretch, 0, 0, -8, RowHeight));

    /// <summary>
    /// Shows the first picture as a placeholder, or no picture when the list is empty. The aspect
    /// is preserved because the box is square and the pictures need not be.
    /// </summary>
    static Image Icon(SceneObject row, IReadOnlyList<Picture?> pictures)
    {
        var icon = row.Add("Icon", new Box(Anchor.Left, 30, 0, IconSize, IconSize)).AddImage(pictures.Count > 0 ? pictures[0] : null);
        icon.PreserveAspect = true;
        return icon;
    }

    /// <summary>
    /// The y is measured from the row's top. The default width ends the texts at 597 (232 + 365),
    /// short of the pill on the right.
    /// </summary>
    static Box TextBox(float y, float height, float width = 365) => new(Anchor.TopLeft, t_textLeft, y, width, height);

    static Label Name(SceneObject row, float y = 34) => PopupLook.AddText(row, "Name", TextBox(y, 62), "", t_rowText.Sized(46));

    /// <summary>
    /// Returns the label beside the button because the row views take both. The pill is made with
    /// an empty word, and the `!` relies on AddPill still creating a label for it.
    /// </summary>
    static (Button, Label) Decision(SceneObject row, ButtonColor color)
    {
        var button = PopupLook.AddPill(row, "Decision", new Box(Anchor.Right, -26, 0, t_buttonWidth, t_buttonHeight), color, "", 40);
        return (button, button.Label!);
    }

    /// <summary>
    /// Three lines stacked by hand: the name at 30 to 92, the level at 96 to 148 and the income at
    /// 150 to 202. The view also gets the whole picture array, as the icon made here shows only the
    /// first.
    /// </summary>
    static SceneObject BuildWork(SceneObject parent)
    {
        var row = Plate(parent, "Work");
        var icon = Icon(row, Icons.Works);
        var name = Name(row, 30);
        var lv = PopupLook.AddText(row, "Lv", TextBox(96, 52), "", t_rowText with { Size = 40, Color = LayoutKit.SoftInk });
        var income = PopupLook.AddText(row, "MoneySec", TextBox(150, 52), "", t_rowText with { Size = 40, Color = t_income });
        var (button, text) = Decision(row, ButtonColor.Orange);
        var view = new PopupWorkRowView(button, text, icon, Icons.Works.ToArray(), name, lv, income);
        row.AddComponent<PopupNodeWork>(n => n.Bind(view));
        return row;
    }

    /// <summary>A quest: a crown once cleared (with the best turns), a star badge until then, its figures and the play pill.</summary>
    static SceneObject BuildQuest(SceneObject parent)
    {
        var row = Plate(parent, "Quest");
        // The crown with the best turns on one line under it, all inside the row.
        var clear = row.Add("Clear", Anchor.Left, 30, 0, IconSize, RowHeight - 36);
        clear.Add("Crown", Anchor.Top, 0, 0, IconSize, IconSize - 36).AddImage(Icons.Crown).PreserveAspect = true;
        var turns = PopupLook.AddText(clear, "Turns", new Box(Anchor.Bottom, -40, 0, 96, 52), "",
            new TextLook(36, PopupLook.Ink, TextAlign.MiddleRight, Color.White, 4, TextOverflow.ShrinkLine));
        // The number's box runs from -88 to 8 around the centre and this word's from 8 to 88, so
        // they meet without overlapping and together span the icon's 176.
        clear.Add("TurnWord", Anchor.Bottom, 48, -4, 80, 40).AddLabel("ターン", 26, PopupLook.SoftInk, TextAlign.MiddleLeft, overflow: TextOverflow.ShrinkLine);
        // Takes the same place as the crown group. Both are built here and handed to the
        // component, which must show only one of them at a time.
        var notYet = row.Add("NotClear", Anchor.Left, 30, 0, IconSize, IconSize);
        notYet.AddImage(ParticleArt.Star, Color.FromRgb(0xB8B0D8)).PreserveAspect = true;
        notYet.Alpha = 0.55f;
        var name = Name(row, 18);
        var prms = PopupLook.AddText(row, "Params", TextBox(80, 140, 380), "",
            t_rowText with { Size = 30, Align = TextAlign.UpperLeft, LineSpacing = 0.95f });
        var (button, text) = Decision(row, ButtonColor.Green);
        row.AddComponent<Minique.PopupNodeMinique>(n =>
        {
            // Unlike the other rows, this component is bound in two calls: first the figures and
            // badges, then the decision pill.
            n.Bind(new(name, prms, turns, clear, notYet));
            n.BindDecision(button, text);
        });
        return row;
    }

    /// <summary>
    /// The meal's lines are set smaller and tighter than the gift's, and their box starts higher,
    /// at 86 against 112, which gives them 132 of height instead of 80.
    /// </summary>
    static SceneObject BuildMeal(SceneObject parent)
    {
        var row = Plate(parent, "Meal");
        var icon = Icon(row, Icons.Meals);
        var name = Name(row, 22);
        var prms = PopupLook.AddText(row, "Params", TextBox(86, 132), "", t_params with { Size = 32, LineSpacing = 0.9f });
        var (button, text) = Decision(row, ButtonColor.Green);
        var view = new PopupGoodsRowView(button, text, icon, Icons.Meals.ToArray(), name, prms);
        row.AddComponent<PopupNodeMeal>(n => n.Bind(view));
        return row;
    }

    static SceneObject BuildGift(SceneObject parent)
    {
        var row = Plate(parent, "Gift");
        var icon = Icon(row, Icons.Gifts);
        var name = Name(row, 40);
        var prms = PopupLook.AddText(row, "Params", TextBox(112, 80), "", t_params);
        var (button, text) = Decision(row, ButtonColor.Pink);
        var view = new PopupGoodsRowView(button, text, icon, Icons.Gifts.ToArray(), name, prms);
        row.AddComponent<PopupNodeGift>(n => n.Bind(view));
        return row;
    }

    static SceneObject BuildSave(SceneObject parent)
    {
        var row = Plate(parent, "Save");
        // Indexed by CharType, with MAX as the length, so a face is found by casting the character
        // to int. New characters must be numbered below MAX to get a slot.
        var faces = new Picture?[(int)CharType.MAX];
        for (int i = 0; i < faces.Length; i++) faces[i] = KittenArt.Face((CharType)i, Face.Normal);
        var icon = Icon(row, faces);
        var crown = row.Add("Crown", Box.Square(Anchor.TopLeft, 14, 6, 84)).AddImage(Icons.Crown);
        crown.PreserveAspect = true;
        // Starts hidden, so a fresh row shows no crown until it is enabled through the view.
        crown.Enabled = false;
        var name = Name(row, 34);
        name.Text = "セーブデータ";
        var prms = PopupLook.AddText(row, "Params", TextBox(100, 100), "", t_params);
        var (button, text) = Decision(row, ButtonColor.Blue);
        // The save row's name and pill word are set at build time, whereas the other builders
        // leave theirs empty.
        text.Text = "つづける";
        text.FontSize = 46;
        var view = new PopupSaveRowView(button, text, icon, faces, crown, name, prms);
        row.AddComponent<PopupNodeSave>(n => n.Bind(view));
        return row;
    }
}
