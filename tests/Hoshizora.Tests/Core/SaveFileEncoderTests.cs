using Hoshizora.Game.Save;
using Hoshizora.Tests.Engine;

namespace Hoshizora.Tests.Core;

/// <summary>The writer's encoder, which keeps its buffers from file to file, against the codec that makes every file afresh.</summary>
public sealed class SaveFileEncoderTests
{
    const string t_key = "pr00fk1llt3stk3y0123456789abcdef";
    const string t_iv = "Zz09abcdefghijkl";

    static PendingSaveFile Local(SaveDataLocal record) => new("Save_0.sav", t_iv, w => SaveDataJson.WriteJson(w, record));

    [Fact]
    public void A_file_encoded_in_kept_buffers_is_the_codecs_byte_for_byte_whatever_came_before()
    {
        var encoder = new SaveFileEncoder(t_key);
        var small = new SaveDataGlobal { SaveCount = 3, LastLoginTime = "2026/12/25 10:00:00" };
        // Far past the buffers' first size, so they grow; then small again, so nothing of the large one may show.
        var large = new SaveDataLocal { WorkLVs = Enumerable.Range(0, 1000).ToArray(), MiniqueStoryFlag = new bool[900], Money = double.PositiveInfinity, PlayTime = float.NaN };
        var files = new[]
        {
            new PendingSaveFile("globalSave.sav", t_iv, w => SaveDataJson.WriteJson(w, small)),
            Local(large),
            new PendingSaveFile("globalSave.sav", "0000000000000000", w => SaveDataJson.WriteJson(w, small)),
            Local(new SaveDataLocal()),
        };
        foreach (var file in files)
            Assert.Equal(SaveFileCodec.EncodeText(file.Json(), t_key, file.Iv), encoder.Encode(file).ToArray());
        Assert.True(SaveFileCodec.TryDecodeLocal(encoder.Encode(Local(large)), t_key, out var back));
        Assert.Equal(large.WorkLVs, back!.WorkLVs);
    }

    [Fact]
    public void A_record_or_vector_the_codec_refuses_is_refused_and_the_next_file_is_whole()
    {
        var encoder = new SaveFileEncoder(t_key);
        var good = new SaveDataLocal { LastPresentTime = "2026/12/25 10:00:00" };
        Assert.Throws<ArgumentException>(() => encoder.Encode(Local(new SaveDataLocal { WorkLVs = new int[SaveDataJson.MaxArrayLength + 1] })));
        Assert.Throws<ArgumentException>(() => encoder.Encode(new PendingSaveFile("Save_0.sav", "short", w => SaveDataJson.WriteJson(w, good))));
        Assert.Equal(SaveFileCodec.EncodeText(SaveDataJson.ToJson(good), t_key, t_iv), encoder.Encode(Local(good)).ToArray());
    }

    [Fact]
    public void Encoding_the_same_files_again_makes_no_garbage_but_the_ciphers_own()
    {
        var encoder = new SaveFileEncoder(t_key);
        var file = Local(new SaveDataLocal { WorkLVs = new int[20], LastPresentTime = "2026/12/25 10:00:00" });
        encoder.Encode(file);
        // The runtime's cipher makes a small context object for each call; the text, the ciphertext and the file are kept.
        long least = ThreadGarbage.Least(() =>
        {
            for (int i = 0; i < 4; i++) encoder.Encode(file);
        });
        Assert.True(least <= 4 * 128, least + " bytes for four files");
    }
}
