/*
 * Checks the texts that the game offers for sharing and the routine that hands text, link and
 * picture to the share sheet. GameWith sets the kitten, level and points from which the texts are
 * built; the Get...PostStr calls return a text at once, so those tests need no frames. A share
 * itself ends some frames later, because the card is read in the background, so the sharing tests
 * tick until the recording share sheet has an entry.
 */
using Hoshizora.Game.Core;
using Hoshizora.Game.Minique;
using Hoshizora.Game.Services;
using Hoshizora.Platform.Services;
using static Hoshizora.Game.Services.PostManager;

namespace Hoshizora.Tests.Services;

public sealed class PostManagerTests
{
    static ServiceGame GameWith(CharType chara, int dearLv, int dearPoint)
    {
        var game = new ServiceGame();
        game.Global.CharaType = chara;
        game.Dear.DearLV = dearLv;
        game.Dear.DearPoint = dearPoint;
        return game;
    }

    /// <summary>
    /// Whether a level reads as MAX depends on the kitten as well as the number: Chacha is at MAX
    /// with level 1, while Aoi still shows a number at level 4.
    /// </summary>
    [Theory]
    [InlineData(CharType.Kuroe, 3, "クロエの親愛度Lvが Lv.3 になりました！")]
    [InlineData(CharType.Shiroro, 2, "しろろの親愛度Lvが Lv.2 になりました！")]
    [InlineData(CharType.Aoi, 4, "あおいの親愛度Lvが Lv.4 になりました！")]
    [InlineData(CharType.Kureiru, 5, "クレイルの親愛度Lvが Lv.MAX になりました！")]
    [InlineData(CharType.Chacha, 1, "チャチャの親愛度Lvが Lv.MAX になりました！")]
    public void The_level_post_names_the_kitten_and_its_level_or_MAX(CharType chara, int lv, string expected)
    {
        using var game = GameWith(chara, lv, 0);
        Assert.Equal(expected, game.Post.GetDearLvUpPostStr(PostType.DearLv));
    }

    /// <summary>
    /// The cases cover no separator (999), one (12,345) and two (1,234,567).
    /// </summary>
    [Theory]
    [InlineData(12345, "現在12,345！")]
    [InlineData(999, "現在999！")]
    [InlineData(1234567, "現在1,234,567！")]
    public void The_normal_post_groups_the_affection_points_by_thousands(int points, string shown)
    {
        using var game = GameWith(CharType.Kurimu, 5, points);
        Assert.Equal("ほしぞらてまりで遊んでいるよ！\nくりむの親愛度は\n" + shown + "\n", game.Post.GetNormalPostStr(PostType.Normal));
    }

    [Theory]
    [InlineData(PostType.MiniqueNew, "を7ターンで初クリア！")]
    [InlineData(PostType.Minique, "を7ターンでクリア！")]
    public void The_quest_post_names_the_quest_its_stages_and_the_best_turns(PostType type, string ending)
    {
        using var game = GameWith(CharType.Chacha, 4, 23456);
        // The quest text is built only while a MiniqueScene exists; without one it is empty. The
        // scene is added disabled, since its presence is what counts here and not a running
        // battle.
        game.Runtime.CreateObject("MiniqueScene").AddComponent<MiniqueScene>().Enabled = false;
        MiniqueRun.Of(game.Runtime).Choose(1, false);
        // The turns are stored under quest number and kind, so they must match the choice made
        // above, quest 1 and not extra.
        game.Global.SetMiniqueClearTurn(1, 7, false);
        var quest = MiniqueCatalogue.GetMiniqueData(1, false)!;
        // Guards the "2ステージ" written out in the expected text below, so a change to the catalogue
        // fails here with a clear cause.
        Assert.Equal(2, quest.Stage);

        Assert.Equal("チャチャ(親愛度 23,456)で\nミニクエ「" + quest.Name + "(2ステージ)」\n" + ending, game.Post.GetMiniqueClearPostStr(type));
    }

    [Fact]
    public void An_extra_quest_post_reads_the_extra_record()
    {
        using var game = GameWith(CharType.Aoi, 5, 100000);
        game.Runtime.CreateObject("MiniqueScene").AddComponent<MiniqueScene>().Enabled = false;
        MiniqueRun.Of(game.Runtime).Choose(3, true);
        // Quest 3 gets a normal record of 40 turns and an extra one of 12. The run was chosen as
        // extra, so a text with 40 would show that the wrong record was read.
        game.Global.SetMiniqueClearTurn(3, 40, false);
        game.Global.SetMiniqueClearTurn(3, 12, true);
        var text = game.Post.GetMiniqueClearPostStr(PostType.Minique);
        Assert.Contains("「" + MiniqueCatalogue.GetEXMiniqueData(3)!.Name + "(5ステージ)」", text);
        Assert.EndsWith("を12ターンでクリア！", text);
    }

    [Fact]
    public void Without_the_battle_screen_a_quest_post_is_only_the_closing_line()
    {
        using var game = GameWith(CharType.Shiroro, 2, 300);
        // The card is there, so the missing battle screen is the one thing out of place in this
        // share.
        game.Files.Put("/assets/t_card_Shiroro.png", new byte[] { 1 });
        Assert.Equal("", game.Post.GetMiniqueClearPostStr(PostType.MiniqueNew));
        // An empty quest text does not stop the share: the closing line still goes out alone.
        game.Post.PostMinique(firstClear: true);
        game.TickUntil(() => game.Share.Shared.Count == 1);
        Assert.Equal(t_postFooter, game.Share.Shared[0].Text);
    }

    [Fact]
    public void Without_the_affection_manager_only_the_closing_line_is_shared_and_without_the_game_state_nothing()
    {
        using var game = GameWith(CharType.Kuroe, 3, 50);
        game.Dear.Destroy();
        // A frame is run after Destroy so that the manager is gone before the share looks for it.
        game.Tick();
        game.Post.PostTwieet(PostType.DearLv);
        game.TickUntil(() => game.Share.Shared.Count == 1);
        Assert.Equal(t_postFooter, game.Share.Shared[0].Text);

        game.Global.Destroy();
        game.Tick();
        game.Post.PostTwieet(PostType.Normal);
        // A share that should not happen gives no state to wait for, so frames are run for 0.3
        // seconds of real time, which leaves a background read the chance to finish. The count
        // must stay at the one share from before.
        game.TickFor(0.3);
        Assert.Single(game.Share.Shared);
    }

    [Fact]
    public void Sharing_reads_the_card_in_a_later_frame_copies_it_to_the_cache_and_opens_the_share_sheet()
    {
        using var game = GameWith(CharType.Kuroe, 3, 777);
        var card = new byte[] { 0x89, 0x50, 0x4e, 0x47, 1, 2, 3 };
        game.Files.Put("/assets/t_card_Kuroe.png", card);
        // An older picture lies at the cache path, so the last check also shows that it is
        // replaced and not kept or added to.
        game.Files.Put("/cache/share_image.png", new byte[] { 9, 9 });

        // The home screen's level-up offer goes through its hook.
        game.Runtime.Need<IHomeShareHook>("PostManager")!.ShareDearLv();
        // No frame has run since the hook call: the card's path is already chosen from the
        // kitten's name, but nothing is shared yet.
        Assert.Empty(game.Share.Shared);
        Assert.Equal("/assets/t_card_Kuroe.png", game.Post.ImagePath);

        game.TickUntil(() => game.Share.Shared.Count == 1);
        var (text, url, path) = game.Share.Shared.Single();
        Assert.Equal("クロエの親愛度Lvが Lv.3 になりました！\nみんなも遊ぼ♪放置系育成RPG #ほしぞらてまり \n", text);
        Assert.Equal(ServiceGame.GamePage, url);
        Assert.Equal("/cache/share_image.png", path);
        Assert.Equal(card, game.Files.Get("/cache/share_image.png"));
    }

    [Fact]
    public void A_missing_card_still_opens_the_share_sheet_with_an_empty_picture()
    {
        // No card is put in the store for Aoi, so the read finds nothing.
        using var game = GameWith(CharType.Aoi, 2, 10);
        game.Post.ShareNormal();
        game.TickUntil(() => game.Share.Shared.Count == 1);
        // The cache file must exist with zero bytes; a share that skipped the copy would leave no
        // file and fail here.
        Assert.Empty(game.Files.Get("/cache/share_image.png")!);
        Assert.StartsWith("ほしぞらてまりで遊んでいるよ！\nあおいの親愛度は\n現在10！\n", game.Share.Shared[0].Text);
    }

    [Fact]
    public void A_cache_that_cannot_be_written_still_opens_the_share_sheet()
    {
        // The kind of access is ignored, so every operation the store asks about fails on this
        // path, while other paths work as usual.
        var files = new MemoryFileStore { FailAt = (kind, path) => path.EndsWith("share_image.png", StringComparison.Ordinal) };
        using var game = new ServiceGame(files);
        game.Post.ShareNormal();
        game.TickUntil(() => game.Share.Shared.Count == 1);
        // The failure is not passed on to the player's share but has to leave a trace in the log.
        Assert.Contains(game.Log.Lines, l => l.Contains("share picture"));
    }

    [Fact]
    public void Each_share_starts_its_own_routine_and_each_opens_the_sheet_once()
    {
        // Both shares use the same kitten and cache path, so they are told apart by their texts,
        // and neither may replace the other.
        using var game = GameWith(CharType.Shiroro, 2, 5);
        game.Post.PostTwieet(PostType.Normal);
        game.Post.PostTwieet(PostType.DearLv);
        game.TickUntil(() => game.Share.Shared.Count == 2);
        // The two card reads may finish in either order.
        Assert.Equal(2, game.Share.Shared.Count);
        Assert.Single(game.Share.Shared, s => s.Text.StartsWith("ほしぞらてまりで", StringComparison.Ordinal));
        Assert.Single(game.Share.Shared, s => s.Text.StartsWith("しろろの親愛度Lvが Lv.2", StringComparison.Ordinal));
    }
}
