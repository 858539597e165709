using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Services;

/// <summary>A button that opens the store page of another of our apps; it stays above its siblings.</summary>
public sealed class CustomAd : Component
{
    public const string t_storeUrlSetting = "OtherAppStoreUrl";

    protected override void Update(float dt) => Owner.SetAsLastSibling();

    public void PushAd()
    {
        var url = Runtime.Services.Settings.Get(t_storeUrlSetting);
        BrowserPage.Open(Runtime, url);
    }
}
