/*
 * Runs the whole share path over a temporary folder: PostManager takes a card from the assets, the
 * file store holds the cached copy, and DesktopShareSheet builds a panel inside the running game.
 * The sheet and the game need each other, so each test declares the game as null, gives the sheet
 * a lambda that reads the variable later, and then builds the game with that sheet. Browser,
 * clipboard and settings are in-memory doubles, so the outcome is read from them, from the disk
 * and from the scene.
 */
using Hoshizora.Desktop.Platform;
using Hoshizora.Game.Services;
using Hoshizora.Platform.Automation;
using Hoshizora.Platform.Services;
using Hoshizora.Platform.Services.InMemory;
using SkiaSharp;

namespace Hoshizora.Desktop.Tests.Services;

/// <summary>Sharing on real folders: the card read from the assets, copied to the cache, and the desktop share panel.</summary>
public sealed class DesktopShareTests : IDisposable
{
    const string Compose = "https://sns.example/compose";
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case works in a folder of its own
    /// and Dispose removes just that one.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "hoshizora-share-" + Guid.NewGuid().ToString("N"));

    static byte[] CardPng()
    {
        using var bmp = new SKBitmap(64, 96);
        bmp.Erase(new SKColor(0xff, 0xc0, 0xd0));
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    [Theory]
    [InlineData(3, "クロエの親愛度Lvが Lv.3 になりました！")]
    [InlineData(5, "クロエの親愛度Lvが Lv.MAX になりました！")]
    public void A_level_post_copies_the_card_and_opens_the_share_panel_whose_post_button_composes_in_the_browser(int lv, string body)
    {
        var files = new DesktopFileStore(_dir);
        var card = CardPng();
        files.WriteAsset("t_card_Kuroe.png", card);
        var browser = new RecordingBrowser();
        var settings = new MemorySettings { ["ShareComposeUrl"] = Compose };
        LoopbackGame? game = null;
        // The lambda must not run before the next statement has assigned the game; until then it
        // would dereference null.
        var sheet = new DesktopShareSheet(() => game!.Runtime, browser, new MemoryClipboard(), settings, new MemoryLog());
        game = new LoopbackGame(null, files, shareSheet: sheet);
        using var _ = game;
        game.Global.CharaType = CharType.Kuroe;
        game.Dear.DearLV = lv;

        game.Post.PostTwieet(PostManager.PostType.DearLv);
        game.TickUntil(() => game.Runtime.Find("SharePanel") != null);

        var copy = Path.Combine(files.CacheFolder, "share_image.png");
        Assert.Equal(card, File.ReadAllBytes(copy));
        // The post keeps pointing at the card in the assets, although the bytes compared above
        // come from the copy in the cache.
        Assert.Equal(Path.Combine(files.AssetsFolder, "t_card_Kuroe.png"), game.Post.ImagePath);
        string text = body + "\nみんなも遊ぼ♪放置系育成RPG #ほしぞらてまり \n";
        Assert.True(ScriptRunner.ScreenContains(game.Runtime, body));

        game.Press("ブラウザで投稿");
        // Single also proves that one press opened exactly one page.
        Assert.Equal(DesktopShareSheet.ComposeUrl(Compose, text, LoopbackGame.GamePage), Assert.Single(browser.Opened));
        Assert.Contains("text=" + Uri.EscapeDataString(text), browser.Opened[0]);
        Assert.EndsWith("&url=" + Uri.EscapeDataString(LoopbackGame.GamePage), browser.Opened[0]);
    }

    /// <summary>
    /// Null means that no file is written at all. The 40-byte cut keeps the PNG signature (8 bytes)
    /// and the whole IHDR chunk (25 bytes), so the header still gives a size but the pixel data is
    /// gone.
    /// </summary>
    public static TheoryData<string, byte[]?> DamagedCards() => new()
    {
        { "missing", null },
        { "empty", [] },
        { "not a picture", "not a png at all"u8.ToArray() },
        { "cut short", CardPng()[..40] },
    };

    [Theory]
    [MemberData(nameof(DamagedCards))]
    public void A_share_with_a_missing_or_damaged_card_opens_the_panel_without_the_picture(string what, byte[]? card)
    {
        var files = new DesktopFileStore(_dir);
        // Written straight to the folder, so the store's constructor must already have left an
        // assets folder on disk.
        if (card != null) File.WriteAllBytes(Path.Combine(files.AssetsFolder, "t_card_Shiroro.png"), card);
        var log = new MemoryLog();
        LoopbackGame? game = null;
        var sheet = new DesktopShareSheet(() => game!.Runtime, new RecordingBrowser(), new MemoryClipboard(), new MemorySettings(), log);
        game = new LoopbackGame(null, files, shareSheet: sheet);
        using var _ = game;

        // The second round shows that a failed picture does not stop the panel from closing and
        // opening again.
        for (int i = 0; i < 2; i++)
        {
            game.Post.PostTwieet(PostManager.PostType.Normal);
            game.TickUntil(() => game.Runtime.Find("SharePanel") != null);
            var picture = game.Runtime.Find("SharePanel")!.FindDeep("Picture")!.GetComponent<Hoshizora.Platform.Ui.Image>()!;
            Assert.True(picture.Picture == null, what);
            game.Press("とじる");
        }
        Assert.Contains(log.Lines, l => l.Contains("share picture"));
    }

    [Theory]
    [InlineData("assets")]
    [InlineData("cache")]
    public void A_file_where_a_side_folder_belongs_leaves_the_game_running_and_sharing_without_the_picture(string folder)
    {
        Directory.CreateDirectory(_dir);
        // A plain file holding the folder's name makes creating that folder fail, which the store
        // has to report in FolderProblems instead of throwing.
        File.WriteAllText(Path.Combine(_dir, folder), "in the way");
        var files = new DesktopFileStore(_dir);
        Assert.Contains(files.FolderProblems, p => p.Contains(folder));
        LoopbackGame? game = null;
        var sheet = new DesktopShareSheet(() => game!.Runtime, new RecordingBrowser(), new MemoryClipboard(), new MemorySettings(), new MemoryLog());
        game = new LoopbackGame(null, files, shareSheet: sheet);
        using var _ = game;

        game.Post.PostTwieet(PostManager.PostType.Normal);
        game.TickUntil(() => game.Runtime.Find("SharePanel") != null);
    }

    public void Dispose()
    {
        // A folder that was never created is fine; any other failure to delete still surfaces.
        try { Directory.Delete(_dir, recursive: true); } catch (DirectoryNotFoundException) { }
    }
}
