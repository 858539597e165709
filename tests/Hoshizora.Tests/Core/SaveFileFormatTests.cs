/*
 * Pins down the save format from the writer's side: the layout of a file, the JSON inside it, the
 * texts of numbers and dates, and which keys and records are refused. Tests write through
 * SaveFileCodec or SaveDataJson and compare with literal text, or send a record out and back and
 * compare the values. The literals matter: a changed member order, default or number form fails
 * here even if reader and writer still agree with each other. Random input comes from fixed seeds.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Hoshizora.Game.Save;
using Hoshizora.Platform.Services;
using static Hoshizora.Tests.Core.SaveFileSamples;

namespace Hoshizora.Tests.Core;

public sealed class SaveFileFormatTests
{
    /// <summary>
    /// The exact text of a new global record, without white space and in the order the writer uses.
    /// Adding, moving or changing the default of a member means changing this text too.
    /// </summary>
    const string t_defaultGlobalJson =
        "{\"CurrentSaveID\":-1,\"SaveCount\":0,\"SeVolume\":10,\"BgmVolume\":10,\"SpeedMinique\":false," +
        "\"ReleaseKurimu\":false,\"ReleaseKureiru\":false,\"ReleaseAoi\":false,\"StartTitle\":false," +
        "\"ReviewEnd\":false,\"CampaignEnd\":false,\"OnMainSceneCount\":0,\"LastLoginTime\":\"0001/01/01 00:00:00\"}";

    [Fact]
    public void A_written_file_is_a_16_character_vector_then_base64_of_the_aes_cbc_json()
    {
        // A new record is used so that the decrypted text can be compared with the default JSON.
        byte[] file = SaveFileCodec.Encode(new SaveDataGlobal(), Key, new SeededRandom(5));

        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(file));
        string iv = Encoding.ASCII.GetString(file, 4, 16);
        Assert.All(iv, c => Assert.Contains(c, "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ"));
        // The second length counts the Base64 characters up to the end of the file; 24 is 4 + 16 +
        // 4, the two prefixes and the vector.
        Assert.Equal(file.Length - 24, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(20)));
        string base64 = Encoding.ASCII.GetString(file, 24, file.Length - 24);
        // The reader refuses a line break in the Base64, so the writer must not wrap long text.
        Assert.DoesNotContain('\n', base64);

        // Decrypted here without the game's cipher, so a wrong mode, key or vector use shows.
        using var aes = Aes.Create();
        // The key and the vector are used as the bytes of their characters, not decoded from hex
        // or Base64: 32 characters make a 256-bit key and 16 make one AES block.
        aes.Key = Encoding.UTF8.GetBytes(Key);
        byte[] plain = aes.DecryptCbc(Convert.FromBase64String(base64), Encoding.UTF8.GetBytes(iv), PaddingMode.PKCS7);
        Assert.Equal(t_defaultGlobalJson, Encoding.UTF8.GetString(plain));
    }

    [Fact]
    public void Slot_json_has_the_field_order_integers_for_the_kitten_and_no_absent_arrays()
    {
        // Four of the arrays and FollowDispFlag are left unset on purpose. The null arrays must
        // vanish from the JSON, while the flag must still be written as false.
        var record = new SaveDataLocal
        {
            CharaType = CharType.Chacha, PlayTime = 1.5f, Money = 0.1, Dear = 3, DearLv = 2, Hungr = 8, MaxHungr = 25,
            EndTutorial = true, LastPresentTime = "2024/05/06 12:00:00", WorkLVs = [1, 2], MiniqueStoryFlag = [true, false],
        };
        Assert.Equal(
            "{\"CharaType\":2,\"PlayTime\":1.5,\"Money\":0.1,\"Dear\":3,\"DearLv\":2,\"Hungr\":8,\"MaxHungr\":25," +
            "\"EndTutorial\":true,\"FollowDispFlag\":false,\"LastPresentTime\":\"2024/05/06 12:00:00\"," +
            "\"WorkLVs\":[1,2],\"MiniqueStoryFlag\":[true,false]}",
            SaveDataJson.ToJson(record));
    }

    /// <summary>
    /// Goes through the store and the reader, so layout, cipher and parser are covered together.
    /// Arrays are compared member by member, which would show two of them being swapped.
    /// </summary>
    [Fact]
    public void A_slot_survives_the_file_round_trip_with_fractional_money_and_seconds_cut()
    {
        var store = new MemoryFileStore();
        var saved = Local();
        store.Put(LocalPath, SaveFileCodec.Encode(saved, Key, new SeededRandom(1)));

        Assert.Equal(SaveFileReader.Status.Loaded, SaveFileReader.LoadLocal(store, LocalPath, Key, out var loaded));
        Assert.NotNull(loaded);
        Assert.Equal(CharType.Aoi, loaded.CharaType);
        Assert.Equal(saved.PlayTime, loaded.PlayTime);
        // Compared exactly, without a tolerance, because money must not drift from one save to the
        // next.
        Assert.Equal(1234567.8901234567, loaded.Money);
        Assert.Equal((77, 4, 8, 125, true, true), (loaded.Dear, loaded.DearLv, loaded.Hungr, loaded.MaxHungr, loaded.EndTutorial, loaded.FollowDispFlag));
        Assert.True(DateTimeText.TryParse(loaded.LastPresentTime, out var present));
        // The sample's time has 900 milliseconds; they are cut off, not rounded up to 12:00:01.
        Assert.Equal(new DateTime(2024, 5, 6, 12, 0, 0), present);
        Assert.Equal(saved.WorkLVs, loaded.WorkLVs);
        Assert.Equal(saved.GiftCounts, loaded.GiftCounts);
        Assert.Equal(saved.MiniqueClearTurns, loaded.MiniqueClearTurns);
        Assert.Equal(saved.MiniqueStoryFlag, loaded.MiniqueStoryFlag);
        Assert.Equal(saved.EX_MiniqueClearTurns, loaded.EX_MiniqueClearTurns);
        Assert.Equal(saved.EX_MiniqueStoryFlag, loaded.EX_MiniqueStoryFlag);
    }

    [Fact]
    public void The_global_record_survives_the_file_round_trip_including_the_zero_date_time()
    {
        var store = new MemoryFileStore();
        var saved = Global();
        // DateTime.MinValue is written as 0001/01/01 00:00:00, the same text a new record holds,
        // and must be read as a valid date.
        saved.LastLoginTime = DateTimeText.Format(DateTime.MinValue);
        store.Put(GlobalPath, SaveFileCodec.Encode(saved, Key, new SeededRandom(1)));

        Assert.True(SaveFileReader.TryLoadGlobal(store, GlobalPath, Key, out var loaded));
        Assert.Equal(SaveDataJson.ToJson(saved), SaveDataJson.ToJson(loaded!));
        Assert.True(DateTimeText.TryParse(loaded!.LastLoginTime, out var login));
        Assert.Equal(DateTime.MinValue, login);
    }

    /// <summary>
    /// Values that lose digits or their sign if written carelessly: the smallest and largest
    /// magnitudes, negative zero, and 0.1 + 0.2, which needs 17 digits. 16777217f and
    /// 9007199254740993d are already rounded by C# to the even neighbour below, so the rounded
    /// value is what must come back.
    /// </summary>
    public static TheoryData<float, double> Hard_numbers => new()
    {
        { 0.1f, 0.1 + 0.2 },
        { 1.0000001f, 1234567.8901234567 },
        { float.MaxValue, double.MaxValue },
        { float.Epsilon, double.Epsilon },
        { -0f, -0d },
        { 16777217f, 1e21 },
        { 3.4e-38f, 9007199254740993d },
    };

    [Theory]
    [MemberData(nameof(Hard_numbers))]
    public void Play_time_and_money_come_back_bit_for_bit(float playTime, double money)
    {
        var json = SaveDataJson.ToJson(new SaveDataLocal { PlayTime = playTime, Money = money });
        Assert.True(SaveDataJson.TryParseLocal(json, out var loaded), json);
        // Compares bits because -0 equals 0 as a number, so a lost sign would pass an ordinary
        // comparison.
        Assert.Equal(BitConverter.SingleToInt32Bits(playTime), BitConverter.SingleToInt32Bits(loaded!.PlayTime));
        Assert.Equal(BitConverter.DoubleToInt64Bits(money), BitConverter.DoubleToInt64Bits(loaded.Money));
    }

    /// <summary>
    /// JSON has no infinity or NaN, and the reader refuses them. Infinities become the largest
    /// finite value of their sign, where float.MinValue is the most negative float, and NaN becomes
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(double.PositiveInfinity, float.NegativeInfinity, double.MaxValue, float.MinValue)]
    [InlineData(double.NaN, float.NaN, 0d, 0f)]
    public void Values_json_cannot_hold_are_saved_as_the_nearest_readable_ones(double money, float playTime, double savedMoney, float savedPlayTime)
    {
        var json = SaveDataJson.ToJson(new SaveDataLocal { Money = money, PlayTime = playTime });
        Assert.True(SaveDataJson.TryParseLocal(json, out var loaded), json);
        Assert.Equal(savedMoney, loaded!.Money);
        Assert.Equal(savedPlayTime, loaded.PlayTime);
    }

    [Fact]
    public void Two_writes_of_one_record_differ_after_the_first_four_bytes_yet_hold_the_same_json()
    {
        // One generator serves both calls and moves on between them, giving the second file
        // another vector; a new generator with the same seed for each call would defeat the test.
        var random = new SeededRandom(9);
        byte[] first = SaveFileCodec.Encode(Global(), Key, random);
        byte[] second = SaveFileCodec.Encode(Global(), Key, random);

        // The first four bytes hold the vector length, 16 in both files.
        Assert.Equal(first.AsSpan(0, 4).ToArray(), second.AsSpan(0, 4).ToArray());
        Assert.NotEqual(Encoding.ASCII.GetString(first, 4, 16), Encoding.ASCII.GetString(second, 4, 16));
        Assert.NotEqual(Encoding.ASCII.GetString(first, 24, first.Length - 24), Encoding.ASCII.GetString(second, 24, second.Length - 24));
        Assert.True(SaveFileCodec.TryDecodeText(first, Key, out var a));
        Assert.True(SaveFileCodec.TryDecodeText(second, Key, out var b));
        Assert.Equal(a, b);
    }

    [Fact]
    public void Vector_texts_draw_every_one_of_the_62_characters_and_nothing_else()
    {
        var random = new SeededRandom(3);
        var seen = new HashSet<char>();
        // 400 texts of 16 characters are 6,400 draws, about 103 for each of the 62 characters, so
        // one that is missing points to the alphabet and not to chance.
        for (int i = 0; i < 400; i++) seen.UnionWith(SaveCipher.CreatePassword(16, random));
        Assert.Equal("0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ".ToHashSet(), seen);
        Assert.Equal(16, SaveCipher.CreatePassword(16, random).Length);
    }

    [Theory]
    [InlineData(1, 1, 1, 0, 0, 0, 0, "0001/01/01 00:00:00")]
    [InlineData(2024, 5, 6, 12, 0, 0, 900, "2024/05/06 12:00:00")]
    [InlineData(2024, 12, 31, 23, 59, 59, 999, "2024/12/31 23:59:59")]
    [InlineData(9999, 12, 31, 23, 59, 59, 0, "9999/12/31 23:59:59")]
    public void Date_times_are_text_to_the_whole_second_in_every_culture(int y, int mo, int d, int h, int mi, int s, int ms, string text)
    {
        var time = new DateTime(y, mo, d, h, mi, s, ms, DateTimeKind.Local);
        // The culture is changed for the current thread, so the finally block must put it back or
        // later tests would run under the last one in the list.
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Buddhist and Hijri calendars would change the year if the culture leaked in.
            foreach (var culture in new[] { "th-TH", "ar-SA", "ja-JP", "de-DE" })
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
                Assert.Equal(text, DateTimeText.Format(time));
                Assert.True(DateTimeText.TryParse(text, out var back));
                // Removes the part below a second from the expected time: 900 milliseconds are
                // 9,000,000 ticks. With 23:59:59.999 on 31 December, rounding instead of cutting
                // would move the date into the next year.
                Assert.Equal(time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond)), back);
            }
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// Parsing is exact: other separators, a leading space, fractions and offsets are refused, as
    /// is month 13. Null gives false, not an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("2024-05-06 12:00:00")]
    [InlineData("2024/05/06T12:00:00")]
    [InlineData(" 2024/05/06 12:00:00")]
    [InlineData("2024/13/06 12:00:00")]
    [InlineData("2024/05/06 12:00:00.900")]
    [InlineData("2567/05/06 12:00:00 +07:00")]
    public void Texts_of_other_patterns_are_not_date_times(string? text) =>
        Assert.False(DateTimeText.TryParse(text, out _));

    /// <summary>
    /// The refused forms are null, 31 and 33 characters, upper-case letters, punctuation, and a
    /// full-width zero, which makes 32 characters but 34 bytes in UTF-8.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("0123456789abcdefghijklmnopqrstu")]
    [InlineData("0123456789abcdefghijklmnopqrstuvw")]
    [InlineData("0123456789ABCDEFGHIJKLMNOPQRSTUV")]
    [InlineData("0123456789abcdefghijklmnopqrst-_")]
    [InlineData("０123456789abcdefghijklmnopqrstuv")]
    public void A_key_of_the_wrong_form_is_refused_without_showing_it(string? key)
    {
        // The writer throws on such a key, while the reader below reports Unreadable, because
        // loading must not fail with an exception.
        var e = Assert.Throws<ArgumentException>(() => SaveFileCodec.Encode(new SaveDataGlobal(), key!, new SeededRandom(1)));
        var store = new MemoryFileStore();
        // Written with the good key, so the file itself is sound and the refusal comes from the
        // key under test.
        store.Put(GlobalPath, SaveFileCodec.Encode(new SaveDataGlobal(), Key, new SeededRandom(1)));
        var log = new MemoryLog();

        Assert.Equal(SaveFileReader.Status.Unreadable, SaveFileReader.LoadGlobal(store, GlobalPath, key!, out var record, log));
        Assert.Null(record);
        if (key != null)
        {
            // Neither the exception message nor the log may repeat the key, even one that was
            // refused.
            Assert.DoesNotContain(key, e.Message);
            Assert.All(log.Lines, line => Assert.DoesNotContain(key, line));
        }
    }

    /// <summary>
    /// The writer applies the reader's limits, so a save cannot succeed and then prove unreadable.
    /// The last assert takes an array exactly at the cap through both sides, to show that they
    /// agree on the boundary.
    /// </summary>
    [Fact]
    public void A_record_the_reader_would_refuse_is_not_written()
    {
        Assert.Throws<ArgumentException>(() => SaveDataJson.ToJson(new SaveDataGlobal { LastLoginTime = "yesterday" }));
        Assert.Throws<ArgumentException>(() => SaveDataJson.ToJson(new SaveDataLocal { CharaType = CharType.MAX }));
        Assert.Throws<ArgumentException>(() => SaveDataJson.ToJson(new SaveDataLocal { WorkLVs = new int[SaveDataJson.MaxArrayLength + 1] }));
        Assert.True(SaveDataJson.TryParseLocal(SaveDataJson.ToJson(new SaveDataLocal { WorkLVs = new int[SaveDataJson.MaxArrayLength] }), out _));
    }
}
