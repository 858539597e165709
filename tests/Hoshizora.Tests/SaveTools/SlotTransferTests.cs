/*
 * Checks carrying a slot from one data folder to another as an export file, refusing an import,
 * and cleaning text into file names. The transfer tests run two games in turn, each on its own
 * MemoryFileStore: the first exports and is disposed, and only the bytes pass on to the second
 * through its exports folder. The import then goes the player's way, from the page to the list,
 * the question and the message, and the result is checked in play and on disk.
 */
using Hoshizora.Game.Save;
using Hoshizora.Game.Save.Tools;
using Hoshizora.Game.Ui;
using Hoshizora.Tests.Scenes;

namespace Hoshizora.Tests.SaveTools;

public sealed class SlotTransferTests
{
    /// <summary>
    /// Gives null when the file can't be loaded as a slot, so a caller that uses the record
    /// directly also requires the file to be readable.
    /// </summary>
    static SaveDataLocal? ReadSlot(SaveToolsGame game, string path) =>
        SaveFileReader.TryLoadLocal(game.Files, path, GameHarness.SaveKey, out var r) ? r : null;

    [Fact]
    public void A_slot_exported_on_one_data_folder_imports_on_a_fresh_one_after_the_player_agrees()
    {
        byte[] export;
        string name;
        SaveDataLocal exported;
        // The block ends the first game before the second starts; the export, its name and its
        // record are kept in the locals above.
        using (var first = new SaveToolsGame(CharType.Kurimu, money: 12345.5))
        {
            first.G.Global.ReleaseKurimu = true;
            // 3 hours and 25 minutes in seconds, 12300, which the import question must later show
            // as 03:25.
            first.G.Global.PlayTime = 3 * 3600 + 25 * 60;
            first.G.Work.SetWorkLv(Hoshizora.Game.State.WorkManager.WorkType.WorkingPoor, 7);
            first.OpenPage();
            first.G.Press("書き出す").WaitMessage();
            Assert.StartsWith(SaveToolTexts.t_exported, first.G.MessageText);
            first.G.Answer("OK");
            // Answering the message opens the exports folder for the player, recorded here by the
            // harness's browser.
            Assert.Equal([first.Transfer.ExportsFolder], first.G.Browser.OpenedFolders);
            var path = Assert.Single(first.Files.ListFiles(first.Transfer.ExportsFolder));
            name = Path.GetFileName(path);
            export = first.Files.Get(path)!;
            // Reads the file back as an import would. Its record, not the 12345.5 set above, gives
            // the money expected later, because the game ran on before the export.
            Assert.Equal(ImportRefusal.None, first.Transfer.Check(path, out var x));
            exported = x!.Slot;
        }
        Assert.Equal("2026-04-06_くりむ" + SlotExportFile.t_extension, name);

        using var second = new SaveToolsGame(CharType.Shiroro, money: 50);
        // The second game starts without this unlock, so finding it set at the end proves that the
        // import brought it.
        Assert.False(second.G.Global.ReleaseKurimu);
        second.Files.Put(second.Transfer.ExportsFolder + "/" + name, export);
        second.OpenPage();
        second.G.Press("読み込む");
        second.G.Until(() => second.G.Shows("2026-04-06_くりむ"), 5, "the export in the list");
        Assert.True(second.G.Shows("くりむ　Lv.1"));
        second.Pick();
        // The question must show both sides, the slot about to be lost and the one about to
        // replace it, each with name, level, play time and money.
        var question = second.G.MessageText;
        Assert.Contains("しろろ　Lv.1　00:00\n50円", question);
        Assert.Contains("くりむ　Lv.1　03:25\n" + exported.Money.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + "円", question);
        second.AnswerThenSee("はい", SaveToolTexts.t_imported);
        second.G.Answer("OK").WaitScene("HomeScene").WaitHomeMain();

        // The work pays on while the home screen runs, so the money is at least what was carried.
        Assert.Equal((CharType.Kurimu, 7), (second.G.Global.CharaType, second.G.Work.GetWorkLv(Hoshizora.Game.State.WorkManager.WorkType.WorkingPoor)));
        Assert.InRange(second.G.Money.Money, exported.Money, exported.Money + 100);
        Assert.True(second.G.Global.ReleaseKurimu);
        Assert.InRange(ReadSlot(second, second.SlotFile)!.Money, exported.Money, exported.Money + 100);
        // What the import replaced is kept, and can be restored from the list.
        var kept = Assert.Single(second.Backups.List(0), b => b.BeforeReplace);
        Assert.Equal((CharType.Shiroro, 50.0), (kept.Record.CharaType, kept.Record.Money));
    }

    [Fact]
    public void Saying_no_to_an_import_changes_nothing()
    {
        byte[] export;
        using (var first = new SaveToolsGame(CharType.Aoi, money: 999))
            export = first.Files.Get(first.Transfer.Export()!)!;
        using var game = new SaveToolsGame(CharType.Chacha, money: 5);
        game.Files.Put("/data/exports/x.hzsave", export);
        // Taken after the export was put into the folder, so that file belongs to the state that
        // must stay the same.
        var before = game.Snapshot();
        game.OpenPage();
        game.G.Press("読み込む");
        game.Pick();
        game.G.Answer("いいえ");
        // A second of play gives an import that ran despite the refusal time to show.
        game.G.Advance(1);
        Assert.Equal((CharType.Chacha, 5.0), (game.G.Global.CharaType, game.G.Money.Money));
        // Asking saved what was in play, which writes the same slot again: the records are what they were.
        Assert.Equal(before.Keys.Order(), game.Snapshot().Keys.Order());
        Assert.Equal(5.0, ReadSlot(game, game.SlotFile)!.Money);
    }

    /// <summary>
    /// Voicing marks are joined to their letters, and forbidden characters and tabs become
    /// underscores. Device names get a leading underscore, in lower case and with an extension too:
    /// lpt1.txt gives _lpt1.txt. Trailing dots and spaces are cut, and when nothing usable is left,
    /// as with two dots, the name is save.
    /// </summary>
    [Theory]
    [InlineData("しろろ", "しろろ")]
    [InlineData("\u30AB\u3099\u30FC\u30CD\u30C3\u30C8", "ガーネット")] // voicing marks apart, as macOS spells file names
    [InlineData("\u306F\u309A\u308A\u3093/\u307B\u3099\u3046\u3057", "ぱりん_ぼうし")]
    [InlineData("a/b\\c:d*e?f\"g<h>i|j", "a_b_c_d_e_f_g_h_i_j")]
    [InlineData("CON", "_CON")]
    [InlineData("lpt1.txt", "_lpt1.txt")]
    [InlineData("name. . ", "name")]
    [InlineData("tab\there", "tab_here")]
    [InlineData("..", "save")]
    [InlineData("", "save")]
    public void A_name_becomes_a_file_name_every_desktop_accepts(string text, string expected) =>
        Assert.Equal(expected, SafeFileName.Clean(text));
}
