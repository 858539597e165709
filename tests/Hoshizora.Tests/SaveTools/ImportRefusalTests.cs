/*
 * Spoils a good slot export in one way at a time and checks that the game names the right reason
 * and stays as it was. GoodExport makes the file in a separate game, and Make spoils it according
 * to the kind named in Cases. Some kinds are plain cuts or flips; others are taken apart and
 * sealed again, so that the one intended defect is all there is to find. The theory asks
 * Transfer.Check directly and then repeats the attempt through the window, where the message shown
 * must match.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using Hoshizora.Game.Save;
using Hoshizora.Game.Save.Tools;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Services;
using Hoshizora.Tests.Scenes;

namespace Hoshizora.Tests.SaveTools;

public sealed class ImportRefusalTests
{
    const string t_otherKey = "0therk3y0therk3y0therk3y0therk3y";

    /// <summary>A good export of a Kurimu slot made by another game, to be spoiled in one way.</summary>
    static byte[] GoodExport()
    {
        // Kurimu with 777 differs from the Shiroro game with 100 that is offered the file, so
        // anything that slipped in would show.
        using var other = new SaveToolsGame(CharType.Kurimu, money: 777);
        var path = other.Transfer.Export()!;
        return other.Files.Get(path)!;
    }

    /// <summary>
    /// An export holds the slot's length at 8, the slot at 12, then the global's length and the
    /// global. Building it again around the changed slot means the refusal has to come from the
    /// slot's content, not from the checksum.
    /// </summary>
    static byte[] Resealed(byte[] export, Func<byte[], byte[]> slotFile)
    {
        int slotLength = BinaryPrimitives.ReadInt32LittleEndian(export.AsSpan(8));
        var slot = export.AsSpan(12, slotLength).ToArray();
        int globalLength = BinaryPrimitives.ReadInt32LittleEndian(export.AsSpan(12 + slotLength));
        var global = export.AsSpan(16 + slotLength, globalLength).ToArray();
        return SlotExportFile.Build(slotFile(slot), global);
    }

    /// <summary>
    /// Drops everything from WorkLVs on and closes the object, so the text is still valid JSON
    /// under the right key.
    /// </summary>
    static byte[] WithoutArrays(byte[] slotFile)
    {
        Assert.True(SaveFileCodec.TryDecodeText(slotFile, GameHarness.SaveKey, out var json));
        var cut = json![..json!.IndexOf(",\"WorkLVs\"", StringComparison.Ordinal)] + "}";
        return SaveFileCodec.EncodeText(cut, GameHarness.SaveKey, new SeededRandom(5));
    }

    static byte[] UnderOtherKey(byte[] slotFile)
    {
        Assert.True(SaveFileCodec.TryDecodeText(slotFile, GameHarness.SaveKey, out var json));
        return SaveFileCodec.EncodeText(json!, t_otherKey, new SeededRandom(5));
    }

    static byte[] NewerVersion(byte[] export)
    {
        var copy = (byte[])export.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(4), SlotExportFile.t_version + 1);
        // The last 32 bytes are a SHA-256 over all before them. Without a new one the changed
        // version would be refused as Damaged.
        SHA256.HashData(copy.AsSpan(0, copy.Length - 32), copy.AsSpan(copy.Length - 32));
        return copy;
    }

    /// <summary>
    /// Flipping a bit with XOR changes the byte whatever it was.
    /// </summary>
    static byte[] Flipped(byte[] export, int at)
    {
        var copy = (byte[])export.Clone();
        copy[at] ^= 0x20;
        return copy;
    }

    /// <summary>
    /// The names are matched by Make, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string, ImportRefusal> Cases => new()
    {
        { "empty", ImportRefusal.NotAnExport },
        { "a picture", ImportRefusal.NotAnExport },
        { "a plain save file", ImportRefusal.NotAnExport },
        { "cut after the header", ImportRefusal.Truncated },
        { "cut inside the slot", ImportRefusal.Truncated },
        { "cut inside the checksum", ImportRefusal.Truncated },
        { "a byte flipped in the slot", ImportRefusal.Damaged },
        { "a byte flipped in the checksum", ImportRefusal.Damaged },
        { "bytes added at the end", ImportRefusal.Damaged },
        { "sealed with another key", ImportRefusal.ForeignKey },
        { "a slot without its arrays", ImportRefusal.Incomplete },
        { "from a newer version", ImportRefusal.NewerVersion },
        { "larger than any export", ImportRefusal.TooLarge },
    };

    /// <summary>
    /// The slot starts at 12, so a cut at 8 loses even its length, while 60 and 100 fall inside it.
    /// Leaving off 5 bytes keeps 27 of the checksum's 32.
    /// </summary>
    static byte[] Make(string kind, byte[] good) => kind switch
    {
        "empty" => [],
        "a picture" => [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13],
        "a plain save file" => good.AsSpan(12, BinaryPrimitives.ReadInt32LittleEndian(good.AsSpan(8))).ToArray(),
        "cut after the header" => good[..8],
        "cut inside the slot" => good[..100],
        "cut inside the checksum" => good[..^5],
        "a byte flipped in the slot" => Flipped(good, 60),
        "a byte flipped in the checksum" => Flipped(good, good.Length - 3),
        "bytes added at the end" => [.. good, 0, 1, 2],
        "sealed with another key" => Resealed(good, UnderOtherKey),
        "a slot without its arrays" => Resealed(good, WithoutArrays),
        "from a newer version" => NewerVersion(good),
        "larger than any export" => new byte[SlotExportFile.MaxFileBytes + 1],
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_file_is_refused_with_its_reason_and_nothing_changes(string kind, ImportRefusal expected)
    {
        var bad = Make(kind, GoodExport());
        using var game = new SaveToolsGame(CharType.Shiroro, money: 100);
        game.Files.Put("/outside/offered.hzsave", bad);
        // Taken after the bad file is put in place, so its arrival does not count as a change.
        var before = game.Snapshot();

        Assert.Equal(expected, game.Transfer.Check("/outside/offered.hzsave", out var export));
        Assert.Null(export);

        // Offered the way a player does, by dropping it onto the window with the page open.
        game.OpenPage();
        game.Window.Drop("/outside/offered.hzsave");
        game.G.WaitMessage();
        // Line breaks are dropped on both sides, so the wording is compared and not how it was
        // wrapped.
        Assert.Equal(SaveToolTexts.Refused(expected).Replace("\n", ""), game.G.MessageText.Replace("\n", ""));
        game.G.Answer("OK");

        Assert.Equal(before, game.Snapshot());
        Assert.Equal((CharType.Shiroro, 100.0), (game.G.Global.CharaType, game.G.Money.Money));
        Assert.Equal("HomeScene", game.G.Scene);
    }

    [Fact]
    public void A_missing_file_is_refused_as_unreadable()
    {
        using var game = new SaveToolsGame();
        Assert.Equal(ImportRefusal.Unreadable, game.Transfer.Check("/outside/none.hzsave", out _));
    }

    /// <summary>
    /// Goes through the enum itself, so a reason added later is checked too; None and Max are not
    /// reasons.
    /// </summary>
    [Fact]
    public void Every_refusal_tells_the_player_why_and_that_the_save_is_unchanged()
    {
        var texts = Enum.GetValues<ImportRefusal>().Where(r => r is not ImportRefusal.None and not ImportRefusal.Max)
            .Select(SaveToolTexts.Refused).ToList();
        Assert.All(texts, t => Assert.EndsWith(SaveToolTexts.t_unchanged, t));
        // No two reasons may share a text, or the player could not tell them apart.
        Assert.Equal(texts.Count, texts.Distinct().Count());
    }
}
