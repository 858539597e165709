using Hoshizora.Game.Content.Art.Ui;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Content.Layout;

/// <summary>The first scene: the long-lived managers, then the boot controller that decides where to go.</summary>
public static class BootLayout
{
    public static void Build(Runtime rt)
    {
        var managers = rt.CreateObject("Managers");
        managers.AddComponent<MySceneManager>(m => m._dontDestroyOnLoad = true);
        managers.AddComponent<CameraCanvasManager>(m => m._dontDestroyOnLoad = true);
        ManagerSet.AddLongLived(managers);
        FocusRingLayout.Add(rt);

        var boot = LayoutKit.RootWithBackdrop(rt, "Boot", Backgrounds.NightSky);
        // The sky is only for the failure message; a normal start shows nothing before its fade,
        // so the first frame need not wait for a full-screen picture to be painted.
        var sky = boot.Find("Background");
        sky?.SetActive(false);
        // The boot's own popups, so a slot that fails to load can say so.
        SceneRootLayout.Add(boot);
        boot.AddComponent<BootScene>(b => b.Bind(new BootView(sky)));
    }
}
