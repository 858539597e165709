/*
 * Checks that the save-file reader tells sound files from damaged ones. One good file, t_good, is
 * encoded once, and the helpers at the bottom derive broken copies from it or assemble files by
 * hand. The files go through a MemoryFileStore into SaveFileReader, which must answer Unreadable
 * with a null record. The offsets used here follow one layout: a 4-byte little-endian length at 0,
 * a 16-character vector at 4, a second length at 20 and Base64 text from 24. Other tests check the
 * opposite, that unusual but acceptable JSON still loads, and two call the JSON parser directly.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Hoshizora.Game.Save;
using Hoshizora.Platform.Services;
using static Hoshizora.Tests.Core.SaveFileSamples;

namespace Hoshizora.Tests.Core;

/// <summary>Damaged files must read as "unreadable", never as an exception or a made-up record.</summary>
public sealed class SaveFileDamageTests
{
    /// <summary>
    /// Shared by all the cases, so the helpers must copy it before changing a byte; a write into
    /// this array would leak into other tests.
    /// </summary>
    static readonly byte[] t_good = SaveFileCodec.Encode(Global(), Key, new SeededRandom(1));

    /// <summary>
    /// Maps a case name to a function that builds the file when its test runs, so the huge ones
    /// cost nothing until then. Cuts and offsets follow the layout: 12 ends after 8 of the 16
    /// vector characters, 23 after 3 of the 4 bytes of the second length. Length / 2 + 12 is the
    /// middle of the Base64, since a file of 24 + n bytes gives 12 + n / 2 + 12. The line-break
    /// case needs its own check in the codec, because Convert.FromBase64String skips white space.
    /// The 900,000 spaces become a file of about 1.2 million bytes.
    /// </summary>
    static readonly Dictionary<string, Func<byte[]>> t_damagedFiles = new()
    {
        ["empty file"] = () => [],
        ["truncated to 3 bytes"] = () => Cut(3),
        ["truncated to the first prefix"] = () => Cut(4),
        ["truncated inside the vector"] = () => Cut(12),
        ["truncated after the vector"] = () => Cut(20),
        ["truncated inside the second prefix"] = () => Cut(23),
        ["truncated after the second prefix"] = () => Cut(24),
        ["truncated in the middle of the text"] = () => Cut(t_good.Length / 2),
        ["last byte missing"] = () => Cut(t_good.Length - 1),
        ["one byte too many"] = () => [.. t_good, (byte)'A'],
        ["vector length negative"] = () => WithInt(0, -1),
        ["vector length huge"] = () => WithInt(0, int.MaxValue),
        ["vector length 15"] = () => WithInt(0, 15),
        ["vector length 17"] = () => WithInt(0, 17),
        ["text length negative"] = () => WithInt(20, -1),
        ["text length zero"] = () => WithInt(20, 0),
        ["text length one past the end"] = () => WithInt(20, t_good.Length - 24 + 1),
        ["text length huge"] = () => WithInt(20, int.MaxValue),
        ["vector character outside the alphabet"] = () => WithByte(4, (byte)'-'),
        ["base64 character changed in the middle"] = () => ChangeBase64(t_good.Length / 2 + 12),
        ["base64 character changed in the last block"] = () => ChangeBase64(t_good.Length - 4),
        ["base64 character not base64"] = () => WithByte(30, (byte)'*'),
        ["line break in the base64"] = () => Layout(Iv(t_good), Text(t_good).Insert(40, "\n")),
        ["ciphertext not a whole number of blocks"] = () => Layout(Iv(t_good), Convert.ToBase64String(Convert.FromBase64String(Text(t_good))[..^1])),
        ["written with another key"] = () => SaveFileCodec.Encode(Global(), OtherKey, new SeededRandom(1)),
        ["padding byte zero"] = () => WithRawBlocks(0x00),
        ["padding byte larger than a block"] = () => WithRawBlocks(0x11),
        ["padding bytes disagree"] = () => WithRawBlocks(0x02, 0x03),
        ["plaintext not UTF-8"] = () => Encrypted([0x7B, 0xFF, 0xFE, 0x7D]),
        ["plaintext a lone surrogate half"] = () => Encrypted([0x7B, 0xED, 0xA0, 0x80, 0x7D]),
        ["plaintext empty"] = () => Encrypted([]),
        ["plaintext only NULs"] = () => Encrypted([0, 0, 0]),
        ["file above the size cap"] = () => FileOf("{" + new string(' ', 900_000) + "}"),
        ["an array of 10 million entries"] = () => FileOf("{\"SaveCount\":1,\"Extra\":[" + string.Join(",", Enumerable.Repeat("0", 10_000_000)) + "]}"),
    };

    /// <summary>
    /// Hands xUnit the names instead of the bytes, so a failure shows which damage it was and the
    /// file is looked up inside the test.
    /// </summary>
    public static TheoryData<string> Damaged_files => new(t_damagedFiles.Keys);

    [Theory]
    [MemberData(nameof(Damaged_files))]
    public void A_damaged_file_is_unreadable(string damage)
    {
        // The same bytes are tried as both record types. Slot records may hold unknown members, so
        // a global record is not refused by LoadLocal merely for its member names; the damage has
        // to be what stops it.
        var store = new MemoryFileStore();
        store.Put(GlobalPath, t_damagedFiles[damage]());

        // The exact status matters as well as the null record: the reader must report a file that
        // is there but cannot be used, and must not throw.
        Assert.Equal(SaveFileReader.Status.Unreadable, SaveFileReader.LoadGlobal(store, GlobalPath, Key, out var global));
        Assert.Null(global);
        Assert.Equal(SaveFileReader.Status.Unreadable, SaveFileReader.LoadLocal(store, GlobalPath, Key, out var local));
        Assert.Null(local);
    }

    [Fact]
    public void The_damage_corpus_starts_from_a_file_that_loads()
    {
        // Without this, every damaged file above would pass for the wrong reason.
        var store = new MemoryFileStore();
        // The untouched base file, from which the cut and patched cases are made, has to load.
        store.Put(GlobalPath, t_good);
        Assert.True(SaveFileReader.TryLoadGlobal(store, GlobalPath, Key, out _));
        // The same shape as the case above the size cap but with 9,000 spaces, so there it is the
        // size and not the run of spaces that is refused.
        store.Put(GlobalPath, FileOf("{" + new string(' ', 9_000) + "}"));
        Assert.True(SaveFileReader.TryLoadGlobal(store, GlobalPath, Key, out _));
        // The hand-built blocks with correct padding: one final byte 0x01 is removed, leaving the
        // 15 characters of JSON and 16 spaces. This shows that the padding cases fail by their
        // tail and not by how WithRawBlocks encrypts.
        store.Put(GlobalPath, WithRawBlocks(0x01));
        Assert.True(SaveFileReader.TryLoadGlobal(store, GlobalPath, Key, out var padded));
        // The sample record has SaveCount 3, so 1 proves that the value came from the hand-built
        // blocks.
        Assert.Equal(1, padded!.SaveCount);
    }

    /// <summary>
    /// The JSON rules are strict: one object and nothing after it, no comments, trailing commas,
    /// single quotes or repeated members, and no conversion between types. Integers must be written
    /// plainly, so 1e2 is refused though it equals 100, and 2147483648 is one past int.MaxValue.
    /// Unknown members are skipped but still limited in depth: the deep array under Extra fails,
    /// while the shallower one under Later loads in a test below.
    /// </summary>
    [Theory]
    [InlineData("ほしぞら")]
    [InlineData("[]")]
    [InlineData("\"x\"")]
    [InlineData("null")]
    [InlineData("{\"SaveCount\":1")]
    [InlineData("{\"SaveCount\":1,}")]
    [InlineData("{\"SaveCount\":1} x")]
    [InlineData("{\"SaveCount\":1}{}")]
    [InlineData("{/* note */\"SaveCount\":1}")]
    [InlineData("{'SaveCount':1}")]
    [InlineData("{\"SaveCount\":1,\"SaveCount\":2}")]
    [InlineData("{\"SeVolume\":\"10\"}")]
    [InlineData("{\"SpeedMinique\":1}")]
    [InlineData("{\"SpeedMinique\":\"true\"}")]
    [InlineData("{\"CurrentSaveID\":1.5}")]
    [InlineData("{\"CurrentSaveID\":1e2}")]
    [InlineData("{\"CurrentSaveID\":2147483648}")]
    [InlineData("{\"CurrentSaveID\":null}")]
    [InlineData("{\"CurrentSaveID\":NaN}")]
    [InlineData("{\"LastLoginTime\":20240506}")]
    [InlineData("{\"LastLoginTime\":\"2024-05-06T12:00:00\"}")]
    [InlineData("{\"LastLoginTime\":\"yesterday\"}")]
    [InlineData("{\"LastLoginTime\":null}")]
    [InlineData("{\"Extra\":[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]}")]
    public void Text_that_is_not_a_sound_global_record_is_unreadable(string json)
    {
        // FileOf encrypts the text correctly, so the file layers pass and the refusal has to come
        // from reading the JSON.
        var store = new MemoryFileStore();
        store.Put(GlobalPath, FileOf(json));
        Assert.Equal(SaveFileReader.Status.Unreadable, SaveFileReader.LoadGlobal(store, GlobalPath, Key, out var record));
        Assert.Null(record);
    }

    /// <summary>
    /// Numbers must fit their type: 1e400 overflows a double and 1e39 a float, whose largest value
    /// is about 3.4e38. CharaType 5 loads in a later test, so 6 is the first value past the range.
    /// Array elements are checked one by one, so [true,1] fails on its second element. A null
    /// element is refused, although null in place of a whole array counts as absent.
    /// </summary>
    [Theory]
    [InlineData("{\"Money\":\"1\"}")]
    [InlineData("{\"Money\":1e400}")]
    [InlineData("{\"Money\":true}")]
    [InlineData("{\"PlayTime\":1e39}")]
    [InlineData("{\"CharaType\":6}")]
    [InlineData("{\"CharaType\":-1}")]
    [InlineData("{\"CharaType\":\"Aoi\"}")]
    [InlineData("{\"Hungr\":7.2}")]
    [InlineData("{\"WorkLVs\":[1,\"2\"]}")]
    [InlineData("{\"WorkLVs\":{}}")]
    [InlineData("{\"WorkLVs\":5}")]
    [InlineData("{\"WorkLVs\":[1.5]}")]
    [InlineData("{\"WorkLVs\":[null]}")]
    [InlineData("{\"GiftCounts\":[[1]]}")]
    [InlineData("{\"MiniqueStoryFlag\":[0]}")]
    [InlineData("{\"EX_MiniqueStoryFlag\":[true,1]}")]
    [InlineData("{\"LastPresentTime\":\"12:00:00\"}")]
    public void Text_that_is_not_a_sound_slot_record_is_unreadable(string json)
    {
        var store = new MemoryFileStore();
        store.Put(LocalPath, FileOf(json));
        Assert.Equal(SaveFileReader.Status.Unreadable, SaveFileReader.LoadLocal(store, LocalPath, Key, out var record));
        Assert.Null(record);
    }

    /// <summary>
    /// The limits are literal numbers, so moving the cap in the parser fails here instead of moving
    /// the test along with it.
    /// </summary>
    [Theory]
    [InlineData(1024, true)]
    [InlineData(1025, false)]
    public void Arrays_are_read_up_to_the_cap_and_refused_beyond_it(int length, bool readable)
    {
        string json = "{\"EX_MiniqueClearTurns\":[" + string.Join(",", Enumerable.Repeat("7", length)) + "]}";
        Assert.Equal(readable, SaveDataJson.TryParseLocal(json, out var record));
        // The -1 stands for no record or no array, which keeps a refusal distinct from an empty
        // array of length 0.
        Assert.Equal(readable ? length : -1, record?.EX_MiniqueClearTurns?.Length ?? -1);
    }

    [Fact]
    public void Ten_million_entries_are_refused_without_reading_them()
    {
        // About 20 million characters go straight to the parser, past the reader and its size cap,
        // so the parser has to refuse the array by itself.
        string json = "{\"WorkLVs\":[" + string.Join(",", Enumerable.Repeat("1", 10_000_000)) + "]}";
        Assert.False(SaveDataJson.TryParseLocal(json, out var record));
        Assert.Null(record);
    }

    /// <summary>
    /// The expected text is the record written out again, which checks all members in one
    /// comparison, including those the input left out. Missing members take the record's defaults,
    /// such as -1 for CurrentSaveID and 10 for the volumes, not zero. NUL characters around the
    /// object are tolerated, and the escaped slash in the date is decoded before the date is
    /// checked.
    /// </summary>
    [Theory]
    [InlineData("{}", "{\"CurrentSaveID\":-1,\"SaveCount\":0,\"SeVolume\":10,\"BgmVolume\":10,\"SpeedMinique\":false,\"ReleaseKurimu\":false,\"ReleaseKureiru\":false,\"ReleaseAoi\":false,\"StartTitle\":false,\"ReviewEnd\":false,\"CampaignEnd\":false,\"OnMainSceneCount\":0,\"LastLoginTime\":\"0001/01/01 00:00:00\"}")]
    [InlineData("{\"BgmVolume\":3,\"Extra\":{\"a\":[1,{\"b\":null}],\"c\":\"x\"},\"SaveCount\":2,\"Later\":[[[[[[[[1]]]]]]]]}", "{\"CurrentSaveID\":-1,\"SaveCount\":2,\"SeVolume\":10,\"BgmVolume\":3,\"SpeedMinique\":false,\"ReleaseKurimu\":false,\"ReleaseKureiru\":false,\"ReleaseAoi\":false,\"StartTitle\":false,\"ReviewEnd\":false,\"CampaignEnd\":false,\"OnMainSceneCount\":0,\"LastLoginTime\":\"0001/01/01 00:00:00\"}")]
    [InlineData(" { \"LastLoginTime\" : \"2024\\/05\\/06 12:00:00\" , \"ReleaseAoi\" : true , \"CurrentSaveID\" : 4 } ", "{\"CurrentSaveID\":4,\"SaveCount\":0,\"SeVolume\":10,\"BgmVolume\":10,\"SpeedMinique\":false,\"ReleaseKurimu\":false,\"ReleaseKureiru\":false,\"ReleaseAoi\":true,\"StartTitle\":false,\"ReviewEnd\":false,\"CampaignEnd\":false,\"OnMainSceneCount\":0,\"LastLoginTime\":\"2024/05/06 12:00:00\"}")]
    [InlineData("\0\0{\"SaveCount\":5}\0", "{\"CurrentSaveID\":-1,\"SaveCount\":5,\"SeVolume\":10,\"BgmVolume\":10,\"SpeedMinique\":false,\"ReleaseKurimu\":false,\"ReleaseKureiru\":false,\"ReleaseAoi\":false,\"StartTitle\":false,\"ReviewEnd\":false,\"CampaignEnd\":false,\"OnMainSceneCount\":0,\"LastLoginTime\":\"0001/01/01 00:00:00\"}")]
    public void Global_members_may_come_in_any_order_be_missing_or_be_unknown(string json, string asRead)
    {
        var store = new MemoryFileStore();
        store.Put(GlobalPath, FileOf(json));
        Assert.True(SaveFileReader.TryLoadGlobal(store, GlobalPath, Key, out var record));
        Assert.Equal(asRead, SaveDataJson.ToJson(record!));
    }

    /// <summary>
    /// An absent array and an empty one stay different: GiftCounts given as null disappears from
    /// the output, while MiniqueStoryFlag given as [] is written back as []. Numbers may change
    /// their spelling but not their value, so -2.5E+3 comes back as -2500.
    /// </summary>
    [Theory]
    [InlineData("{\"Money\":1.25,\"CharaType\":5}", "{\"CharaType\":5,\"PlayTime\":0,\"Money\":1.25,\"Dear\":0,\"DearLv\":0,\"Hungr\":0,\"MaxHungr\":0,\"EndTutorial\":false,\"FollowDispFlag\":false,\"LastPresentTime\":\"0001/01/01 00:00:00\"}")]
    [InlineData("{\"WorkLVs\":[1,2,3,4,5,6,7],\"GiftCounts\":null,\"MiniqueStoryFlag\":[],\"Cat\":\"にゃ\"}", "{\"CharaType\":0,\"PlayTime\":0,\"Money\":0,\"Dear\":0,\"DearLv\":0,\"Hungr\":0,\"MaxHungr\":0,\"EndTutorial\":false,\"FollowDispFlag\":false,\"LastPresentTime\":\"0001/01/01 00:00:00\",\"WorkLVs\":[1,2,3,4,5,6,7],\"MiniqueStoryFlag\":[]}")]
    [InlineData("{\"PlayTime\":3,\"Money\":-2.5E+3,\"MiniqueClearTurns\":[0,3]}", "{\"CharaType\":0,\"PlayTime\":3,\"Money\":-2500,\"Dear\":0,\"DearLv\":0,\"Hungr\":0,\"MaxHungr\":0,\"EndTutorial\":false,\"FollowDispFlag\":false,\"LastPresentTime\":\"0001/01/01 00:00:00\",\"MiniqueClearTurns\":[0,3]}")]
    public void Slot_members_may_be_missing_or_unknown_and_missing_arrays_stay_absent(string json, string asRead)
    {
        var store = new MemoryFileStore();
        store.Put(LocalPath, FileOf(json));
        Assert.True(SaveFileReader.TryLoadLocal(store, LocalPath, Key, out var record));
        Assert.Equal(asRead, SaveDataJson.ToJson(record!));
    }

    /// <summary>
    /// A range on an array makes a new array, so t_good stays whole. A length beyond the file would
    /// throw while building the case.
    /// </summary>
    static byte[] Cut(int length) => t_good[..length];

    /// <summary>
    /// Overwrites 4 bytes, so offset 0 hits the vector length and offset 20 the text length. The
    /// rest of the file stays as it was, which leaves the prefix as the sole damage.
    /// </summary>
    static byte[] WithInt(int offset, int value)
    {
        var file = (byte[])t_good.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(offset), value);
        return file;
    }

    /// <summary>
    /// Replaces a byte without moving any other, so both length prefixes remain true.
    /// </summary>
    static byte[] WithByte(int offset, byte value)
    {
        var file = (byte[])t_good.Clone();
        file[offset] = value;
        return file;
    }

    // Swaps one Base64 character for another valid one, so only the ciphertext changes.
    static byte[] ChangeBase64(int offset) => WithByte(offset, t_good[offset] == (byte)'A' ? (byte)'B' : (byte)'A');

    /// <summary>
    /// Reads from the fixed offset without looking at the length prefix, so it suits files with a
    /// sound layout such as t_good.
    /// </summary>
    static string Iv(byte[] file) => Encoding.ASCII.GetString(file, 4, 16);

    static string Text(byte[] file) => Encoding.ASCII.GetString(file, 24, file.Length - 24);

    // Lays out by hand, since the game's builder refuses what these cases need.
    static byte[] Layout(string iv, string base64)
    {
        var file = new byte[24 + base64.Length];
        // The prefix is 16 whatever the argument holds, so callers must pass a vector of exactly
        // 16 ASCII characters.
        BinaryPrimitives.WriteInt32LittleEndian(file, 16);
        Encoding.ASCII.GetBytes(iv, file.AsSpan(4));
        // The length is taken from the text actually passed, so an inserted line break or a
        // shortened ciphertext is not also a length error.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(20), base64.Length);
        Encoding.ASCII.GetBytes(base64, file.AsSpan(24));
        return file;
    }

    /// <summary>
    /// Takes bytes instead of a string, because encoding a string as UTF-8 would replace a lone
    /// surrogate and could not yield the invalid sequences these cases need.
    /// </summary>
    static byte[] Encrypted(byte[] plain)
    {
        SaveCipher.FromKey(Key)!.EncryptAes(plain, new SeededRandom(2), out var iv, out var cipherText);
        return Layout(iv, Convert.ToBase64String(cipherText));
    }

    // Two blocks encrypted without padding, ending in the given bytes, so the padding is whatever
    // the case says: {"SaveCount":1}, spaces, then the tail.
    static byte[] WithRawBlocks(params byte[] tail)
    {
        // Two AES blocks of 16 bytes. The JSON takes the first 15, so a tail of up to 17 bytes
        // leaves it intact.
        var blocks = new byte[32];
        blocks.AsSpan().Fill((byte)' ');
        "{\"SaveCount\":1}"u8.CopyTo(blocks);
        // Placed last so that the tail overwrites the spaces. The tail 0x02, 0x03 ends in a byte
        // that claims three padding bytes of value 3, but the two before it are 0x02 and a space.
        tail.CopyTo(blocks, 32 - tail.Length);
        string iv = SaveCipher.CreatePassword(16, new SeededRandom(2));
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        // PaddingMode.None encrypts the blocks exactly as they stand and accepts whole blocks
        // only; PKCS7 would append a valid padding block and hide the bad tail.
        return Layout(iv, Convert.ToBase64String(aes.EncryptCbc(blocks, Encoding.UTF8.GetBytes(iv), PaddingMode.None)));
    }
}
