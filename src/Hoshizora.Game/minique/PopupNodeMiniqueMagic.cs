using Hoshizora.Game.Core;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Ui;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;

namespace Hoshizora.Game.Minique;

/// <summary>A magic of the battle's magic list: its name and description, and a button that casts it this turn.</summary>
public sealed class PopupNodeMiniqueMagic : PopupListRow
{
    public Label? _textMagicName;
    public Label? _textParams;
    public CommandType _magicType;

    protected override void Awake()
    {
        if (_decisionButton != null) _decisionButton.Clicked += ButtonPushExecMagic;
    }

    public void SetMiniqueMagicID(CommandType type)
    {
        _magicType = type;
        if (MiniqueCatalogue.GetMiniqueMagicData((int)type) is not { } data) return;
        SetText(_textMagicName, data.Name);
        SetText(_textParams, data.Flavor);
        SetText(_textButton, MiniqueMagicList.GetButtonText(type));
    }

    protected override void Update(float dt) => UpdateInfomation();

    public void UpdateInfomation()
    {
        bool enable = MiniqueMagicList.IsExecutable(Resolve<MiniqueScene>()?.GetPlayer(), _magicType);
        if (enable != IsButtonEnabled) SetButtonEnable(enable);
    }

    public void ButtonPushExecMagic()
    {
        if (Resolve<MiniqueScene>() is not { } scene || Resolve<ScrollPopup>() is not { } list || !list.IsMain()) return;
        if (scene.GetPlayer() is not { } player) return;
        Resolve<MiniqueLinks>()?.Sound?.PlaySE(SoundManager.SE_Type.Minique_Select);
        player.CommandType = _magicType;
        scene.CommandEnd();
        list.ClosePop();
    }
}
