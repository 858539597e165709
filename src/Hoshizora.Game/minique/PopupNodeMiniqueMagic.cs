/*
 * Shows one magic and, when pressed, makes it the player's command and calls the scene's
 * CommandEnd. Bind comes before SetMiniqueMagicID, which fills the bound labels and stores the
 * type used by the updates and the press. Each frame the button follows what
 * MiniqueMagicList.IsExecutable says for the current player.
 */
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Ui;
using CommandType = Hoshizora.Game.Minique.MiniqueScene.CommandType;

namespace Hoshizora.Game.Minique;

/// <summary>A magic of the battle's magic list: its name and description, and a button that casts it this turn.</summary>
public sealed class PopupNodeMiniqueMagic : PopupListRow
{
    /// <summary>The row's own texts: the magic's name and its description.</summary>
    public sealed record View(Label? MagicName, Label? Params);

    View _view = new(null, null);
    CommandType _magicType;

    public void Bind(View view) => _view = view;

    public CommandType MagicType => _magicType;

    protected override void Awake()
    {
        if (Decision != null) Decision.Clicked += ButtonPushExecMagic;
    }

    public void SetMiniqueMagicID(CommandType type)
    {
        _magicType = type;
        if (MiniqueCatalogue.GetMiniqueMagicData((int)type) is not { } data) return;
        SetText(_view.MagicName, data.Name);
        SetText(_view.Params, data.Flavor);
        SetText(ButtonText, MiniqueMagicList.GetButtonText(type));
    }

    protected override void Update(float dt) => UpdateInfomation();

    public void UpdateInfomation()
    {
        bool enable = MiniqueMagicList.IsExecutable(Resolve<MiniqueScene>()?.GetPlayer(), _magicType);
        // The button is set only when its state differs, not on every frame.
        if (enable != IsButtonEnabled) SetButtonEnable(enable);
    }

    public void ButtonPushExecMagic()
    {
        if (Resolve<MiniqueScene>() is not { } scene || Resolve<ScrollPopup>() is not { } list || !list.IsMain()) return;
        if (scene.GetPlayer() is not { } player) return;
        Resolve<MiniqueLinks>()?.Sound?.PlaySE(SoundManager.SE_Type.Minique_Select);
        // The command is stored before CommandEnd, so the scene finds the chosen magic on the
        // player when it runs.
        player.CommandType = _magicType;
        scene.CommandEnd();
        list.ClosePop();
    }
}
