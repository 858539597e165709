using Hoshizora.Game.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Scenes;

/// <summary>The title screen.</summary>
public sealed class TitleScene : SingletonComponent<TitleScene>
{
    public enum State { Main = 0, NewGamePopWait = 1, LoadGamePopWait = 2, End = 3 }

    public Button? _continueButton;
    public State _state;
    public bool _selectEnd;

    public void SaveSelectEnd() => _selectEnd = true;
}
