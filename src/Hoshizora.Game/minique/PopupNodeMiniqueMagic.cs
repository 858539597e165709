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
        if (Decision != null) Decision.Clicked += ButtonPushExecMagic;
    }

    public void SetMiniqueMagicID(CommandType type)
    {
        _magicType = type;
        if (MiniqueScene.GetMiniqueMagicData((int)type) is not { } data) return;
        SetText(_textMagicName, data.Name);
        SetText(_textParams, data.Flavor);
        SetText(ButtonText, MiniqueMagicList.GetButtonText(type));
    }

    protected override void Update(float dt) => UpdateInfomation();

    public void UpdateInfomation()
    {
        bool enable = MiniqueMagicList.IsExecutable(MiniqueScene.InstanceOrNull?.GetPlayer(), _magicType);
        if (enable != IsButtonEnabled) SetButtonEnable(enable);
    }

    public void ButtonPushExecMagic()
    {
        if (MiniqueScene.InstanceOrNull is not { } scene || ScrollPopup.InstanceOrNull is not { } list || !list.IsMain()) return;
        if (scene.GetPlayer() is not { } player) return;
        MiniqueLinks.Sound?.PlaySE(SoundManager.SE_Type.Minique_Select);
        player.CommandType = _magicType;
        scene.CommandEnd();
        list.ClosePop();
    }
}
