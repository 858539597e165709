using Hoshizora.Game.Core;
using Hoshizora.Platform.Graphics;

namespace Hoshizora.Game.Ui;

/// <summary>
/// After scene changes, sets how the screen is cleared. Our canvas always scales with the window's
/// height, so the layer settings the phone version re-applied need nothing more here.
/// </summary>
public sealed class CameraCanvasManager : SingletonComponent<CameraCanvasManager>, ISceneChangeHook
{
    public bool onSceneChange = true;

    public void OnSceneChange() => onSceneChange = true;

    protected override void Update(float dt)
    {
        if (onSceneChange) Runtime.ClearColor = Color.Black;
    }
}
