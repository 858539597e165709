/*
 * Gives the save-file tests shared keys, paths, filled-in records and ready-made files. Global and
 * Local build a new record on each call, so a test may change its own copy; FileOf encrypts any
 * text, sound or not, and DecodeGlobal turns a file back into a record.
 */
using Hoshizora.Game.Save;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Core;

/// <summary>Keys, paths and filled-in records shared by the save-file tests.</summary>
static class SaveFileSamples
{
    /// <summary>
    /// Has the form the codec demands, 32 characters from digits and lower-case letters.
    /// </summary>
    public const string Key = "0123456789abcdefghijklmnopqrstuv";
    /// <summary>
    /// The same characters reversed, so it is well formed too and a test with the wrong key is not
    /// stopped by the key's form.
    /// </summary>
    public const string OtherKey = "vutsrqponmlkjihgfedcba9876543210";
    public const string GlobalPath = "/data/globalSave.sav";
    public const string LocalPath = "/data/Save_0.sav";

    /// <summary>A global record; the generation goes into SaveCount so tests can tell writes apart.</summary>
    public static SaveDataGlobal Global(int generation = 3) => new()
    {
        CurrentSaveID = 1,
        SaveCount = generation,
        SeVolume = 7,
        BgmVolume = 0,
        SpeedMinique = true,
        ReleaseKurimu = true,
        ReleaseKureiru = false,
        ReleaseAoi = true,
        StartTitle = false,
        ReviewEnd = true,
        CampaignEnd = false,
        OnMainSceneCount = 42,
        LastLoginTime = DateTimeText.Format(new DateTime(2024, 5, 6, 7, 8, 9)),
    };

    /// <summary>
    /// Values are chosen to show losses and mix-ups: a fractional time and amount, int.MaxValue,
    /// 900 milliseconds that the date text drops, and arrays of differing content.
    /// </summary>
    public static SaveDataLocal Local() => new()
    {
        CharaType = CharType.Aoi,
        PlayTime = 12345.678f,
        Money = 1234567.8901234567,
        Dear = 77,
        DearLv = 4,
        Hungr = 8,
        MaxHungr = 125,
        EndTutorial = true,
        FollowDispFlag = true,
        LastPresentTime = DateTimeText.Format(new DateTime(2024, 5, 6, 12, 0, 0, 900)),
        WorkLVs = [0, 1, 22, 333, 4444, int.MaxValue],
        GiftCounts = [3, 0, 1],
        MiniqueClearTurns = Enumerable.Range(0, 17).Select(i => i * 3 % 7).ToArray(),
        MiniqueStoryFlag = [true, false, true, true],
        EX_MiniqueClearTurns = Enumerable.Range(0, 50).Select(i => i % 5 == 0 ? 0 : 50 - i).ToArray(),
        EX_MiniqueStoryFlag = Enumerable.Range(0, 50).Select(i => i % 3 == 1).ToArray(),
    };

    /// <summary>A well-formed file holding any text, as the codec would write it.</summary>
    public static byte[] FileOf(string text, string key = Key, int seed = 1) =>
        SaveFileCodec.EncodeText(text, key, new SeededRandom(seed));

    /// <summary>
    /// Null stands both for no file and for a file that does not decode under Key, including one
    /// written with OtherKey.
    /// </summary>
    public static SaveDataGlobal? DecodeGlobal(byte[]? file) =>
        file != null && SaveFileCodec.TryDecodeGlobal(file, Key, out var record) ? record : null;
}
