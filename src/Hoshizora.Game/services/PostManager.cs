using System.Collections;
using System.Globalization;
using Hoshizora.Game.Core;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Services;

/// <summary>
/// Composes the short posts about the kitten (a level reached, a quest cleared, the share button)
/// and hands the text, the game's address and the kitten's card picture to the share sheet.
/// Whether the player really posts is never known here.
/// </summary>
public sealed class PostManager : SingletonComponent<PostManager>, IHomeShareHook, IMiniquePoster
{
    public enum PostType
    {
        DearLv = 0,
        MiniqueNew = 1,
        Minique = 2,
        Normal = 3,
        Max,
    }

    public const string t_appAddressSetting = GamePage.Setting;
    public const string t_shareImageName = "share_image.png";
    public const string t_postFooter = "\nみんなも遊ぼ♪放置系育成RPG #ほしぞらてまり \n";

    /// <summary>The game's web page, from the build's settings; empty when none is set.</summary>
    public string t_AppAddress => AppAddress(Runtime);

    /// <summary>The game's web page in the runtime's settings; empty when none is set.</summary>
    public static string AppAddress(Runtime runtime) => GamePage.Address(runtime);

    string _imagePath = "";

    /// <summary>Where the card picture of the last post was taken from.</summary>
    public string ImagePath => _imagePath;

    public static string GetCardName(CharType type) => "t_card_" + type + ".png";

    public void PostTwieet(PostType type)
    {
        var global = Runtime.Need<GlobalDataManager>();
        if (global == null) return;

        _imagePath = Path.Combine(Runtime.Services.Files.AssetsFolder, GetCardName(global.CharaType));
        string body = type switch
        {
            PostType.MiniqueNew or PostType.Minique => GetMiniqueClearPostStr(type),
            PostType.Normal => GetNormalPostStr(type),
            PostType.DearLv => GetDearLvUpPostStr(type),
            _ => "",
        };
        StartRoutine(ieShare(body + t_postFooter, t_AppAddress, _imagePath));
    }

    public string GetDearLvUpPostStr(PostType type)
    {
        var global = Runtime.Need<GlobalDataManager>();
        var dear = Runtime.Need<DearManager>();
        if (global == null || dear == null) return "";
        int lv = dear.DearLV;
        string lvText = lv >= 2 && lv <= 4 ? lv.ToString(CultureInfo.InvariantCulture) : "MAX";
        return CharTypeNames.Get(global.CharaType) + "の親愛度Lvが Lv." + lvText + " になりました！";
    }

    public string GetNormalPostStr(PostType type)
    {
        var global = Runtime.Need<GlobalDataManager>();
        var dear = Runtime.Need<DearManager>();
        if (global == null || dear == null) return "";
        return "ほしぞらてまりで遊んでいるよ！\n" + CharTypeNames.Get(global.CharaType) + "の親愛度は\n"
            + "現在" + Grouped(dear.DearPoint) + "！\n";
    }

    public string GetMiniqueClearPostStr(PostType type)
    {
        var global = Runtime.Need<GlobalDataManager>();
        var battle = Runtime.Need<IQuestPostSource>("MiniqueScene");
        var dear = Runtime.Need<DearManager>();
        if (global == null || battle == null || dear == null) return "";
        if (battle.PlayedQuest is not { } quest) return "";
        return CharTypeNames.Get(global.CharaType) + "(親愛度 " + Grouped(dear.DearPoint) + ")"
            + "で\nミニクエ「" + quest.Name + "(" + quest.Stage.ToString(CultureInfo.InvariantCulture) + "ステージ)」\n"
            + "を" + global.GetMiniqueClearTurn(quest.MiniqueID, quest.IsEX).ToString(CultureInfo.InvariantCulture) + "ターンで"
            + (type == PostType.MiniqueNew ? "初" : "") + "クリア！";
    }

    /// <summary>
    /// Reads the card picture (the asset read finishes in a later frame), copies it into the cache
    /// folder where the share sheet may read it, and opens the share sheet.
    /// </summary>
    public IEnumerator ieShare(string text, string url, string imagePath)
    {
        var files = Runtime.Services.Files;
        // Popups wait while the share is on its way to its panel, so none opens beneath it.
        var onItsWay = Owner.AddComponent<ModalOverlay>();
        var request = files.ReadAsset(Path.GetRelativePath(files.AssetsFolder, imagePath));
        while (!request.IsDone) yield return null;
        onItsWay.Destroy();

        // A failed read is not checked: whatever came back (maybe nothing) is written and shared.
        string sharePath = Path.Combine(files.CacheFolder, t_shareImageName);
        try
        {
            files.WriteAll(sharePath, request.Bytes ?? Array.Empty<byte>(), durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Services.Log.Warning("could not write the share picture: " + e.Message);
        }
        Runtime.Services.ShareSheet.Share(text, url, sharePath);
    }

    public void ShareNormal() => PostTwieet(PostType.Normal);

    public void ShareDearLv() => PostTwieet(PostType.DearLv);

    public void PostMinique(bool firstClear) => PostTwieet(firstClear ? PostType.MiniqueNew : PostType.Minique);

    static string Grouped(int n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
