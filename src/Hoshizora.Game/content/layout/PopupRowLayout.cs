using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Scenes;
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
    public const float RowHeight = 236;
    public const float IconSize = 176;
    const float t_textLeft = 232, t_buttonWidth = 270, t_buttonHeight = 150;

    public static readonly Template Work = new("PopupNodeWork", BuildWork);
    public static readonly Template Meal = new("PopupNodeMeal", BuildMeal);
    public static readonly Template Gift = new("PopupNodeGift", BuildGift);
    public static readonly Template Save = new("PopupNodeSave", BuildSave);
    public static readonly Template Quest = new("PopupNodeMinique", BuildQuest);

    static SceneObject Plate(SceneObject parent, string name)
    {
        var row = parent.Add(name, Anchor.TopStretch, 0, 0, -8, RowHeight);
        var plate = Panels.ListRow;
        row.AddImage(plate.Picture, slice: plate.Border);
        return row;
    }

    static Image Icon(SceneObject row, IReadOnlyList<Picture>? pictures)
    {
        var icon = row.Add("Icon", Anchor.Left, 30, 0, IconSize, IconSize).AddImage(pictures is { Count: > 0 } ? pictures[0] : null);
        icon.PreserveAspect = true;
        return icon;
    }

    static Label Name(SceneObject row, float y = 34) =>
        PopupLook.AddText(row, "Name", Anchor.TopLeft, t_textLeft, y, 365, 62, "", 46, PopupLook.Ink, TextAlign.MiddleLeft, TextOverflow.Shrink);

    static (Button, Label) Decision(SceneObject row, ButtonColor color)
    {
        var button = PopupLook.AddPill(row, "Decision", Anchor.Right, -26, 0, t_buttonWidth, t_buttonHeight, color, "", 40);
        return (button, button.Label!);
    }

    static SceneObject BuildWork(SceneObject parent)
    {
        var row = Plate(parent, "Work");
        var icon = Icon(row, Icons.Works);
        var name = Name(row, 30);
        var lv = PopupLook.AddText(row, "Lv", Anchor.TopLeft, t_textLeft, 96, 365, 52, "", 40, PopupLook.SoftInk, TextAlign.MiddleLeft, TextOverflow.Shrink);
        var income = PopupLook.AddText(row, "MoneySec", Anchor.TopLeft, t_textLeft, 150, 365, 52, "", 40, Color.FromRgb(0xC0508A), TextAlign.MiddleLeft, TextOverflow.Shrink);
        var (button, text) = Decision(row, ButtonColor.Orange);
        row.AddComponent<PopupNodeWork>(n =>
        {
            n._imageIcon = icon; n._images = Icons.Works.ToArray(); n._textWorkName = name; n._textWorkLv = lv; n._textMoneySec = income;
            n._decisionButton = button; n._textButton = text;
        });
        return row;
    }

    /// <summary>A quest: a crown once cleared (with the best turns), a star badge until then, its figures and the play pill.</summary>
    static SceneObject BuildQuest(SceneObject parent)
    {
        var row = Plate(parent, "Quest");
        // The crown with the best turns on one line under it, all inside the row.
        var clear = row.Add("Clear", Anchor.Left, 30, 0, IconSize, RowHeight - 36);
        clear.Add("Crown", Anchor.Top, 0, 0, IconSize, IconSize - 36).AddImage(Icons.Crown).PreserveAspect = true;
        var turns = PopupLook.AddText(clear, "Turns", Anchor.Bottom, -40, 0, 96, 52, "", 36, PopupLook.Ink, TextAlign.MiddleRight, TextOverflow.ShrinkLine);
        turns.OutlineColor = Color.White;
        turns.OutlineWidth = 4;
        clear.Add("TurnWord", Anchor.Bottom, 48, -4, 80, 40).AddLabel("ターン", 26, PopupLook.SoftInk, TextAlign.MiddleLeft, overflow: TextOverflow.ShrinkLine);
        var notYet = row.Add("NotClear", Anchor.Left, 30, 0, IconSize, IconSize);
        notYet.AddImage(ParticleArt.Star, Color.FromRgb(0xB8B0D8)).PreserveAspect = true;
        notYet.Alpha = 0.55f;
        var name = Name(row, 18);
        var prms = PopupLook.AddText(row, "Params", Anchor.TopLeft, t_textLeft, 80, 380, 140, "", 30, PopupLook.Ink, TextAlign.UpperLeft, TextOverflow.Shrink);
        prms.LineSpacing = 0.95f;
        var (button, text) = Decision(row, ButtonColor.Green);
        row.AddComponent<Minique.PopupNodeMinique>(n =>
        {
            n._textMiniqueName = name; n._textParams = prms; n._clearTurnNum = turns; n._clearMark = clear; n._nonClearMark = notYet;
            n._decisionButton = button; n._textButton = text;
        });
        return row;
    }

    static SceneObject BuildMeal(SceneObject parent)
    {
        var row = Plate(parent, "Meal");
        var icon = Icon(row, Icons.Meals);
        var name = Name(row, 22);
        var prms = PopupLook.AddText(row, "Params", Anchor.TopLeft, t_textLeft, 86, 365, 132, "", 32, PopupLook.Ink, TextAlign.UpperLeft, TextOverflow.Overflow);
        prms.LineSpacing = 0.9f;
        var (button, text) = Decision(row, ButtonColor.Green);
        row.AddComponent<PopupNodeMeal>(n =>
        {
            n._imageIcon = icon; n._images = Icons.Meals.ToArray(); n._textMealName = name; n._textParams = prms;
            n._decisionButton = button; n._textButton = text;
        });
        return row;
    }

    static SceneObject BuildGift(SceneObject parent)
    {
        var row = Plate(parent, "Gift");
        var icon = Icon(row, Icons.Gifts);
        var name = Name(row, 40);
        var prms = PopupLook.AddText(row, "Params", Anchor.TopLeft, t_textLeft, 112, 365, 80, "", 38, PopupLook.Ink, TextAlign.UpperLeft, TextOverflow.Overflow);
        var (button, text) = Decision(row, ButtonColor.Pink);
        row.AddComponent<PopupNodeGift>(n =>
        {
            n._imageIcon = icon; n._images = Icons.Gifts.ToArray(); n._textGiftName = name; n._textParams = prms;
            n._decisionButton = button; n._textButton = text;
        });
        return row;
    }

    static SceneObject BuildSave(SceneObject parent)
    {
        var row = Plate(parent, "Save");
        var faces = new Picture?[(int)CharType.MAX];
        for (int i = 0; i < faces.Length; i++) faces[i] = KittenArt.Face((CharType)i, HomeCharacter.Face.Normal);
        var icon = row.Add("Icon", Anchor.Left, 30, 0, IconSize, IconSize).AddImage(faces[0]);
        icon.PreserveAspect = true;
        var crown = row.Add("Crown", Anchor.TopLeft, 14, 6, 84, 84).AddImage(Icons.Crown);
        crown.PreserveAspect = true;
        crown.Enabled = false;
        var name = Name(row, 34);
        name.Text = "セーブデータ";
        var prms = PopupLook.AddText(row, "Params", Anchor.TopLeft, t_textLeft, 100, 365, 100, "", 38, PopupLook.Ink, TextAlign.UpperLeft, TextOverflow.Overflow);
        var (button, text) = Decision(row, ButtonColor.Blue);
        text.Text = "つづける";
        text.FontSize = 46;
        row.AddComponent<PopupNodeSave>(n =>
        {
            n._imageIcon = icon; n._images = faces; n._imageCrownIcon = crown; n._textSaveName = name; n._textParams = prms;
            n._decisionButton = button; n._textButton = text;
        });
        return row;
    }
}
