using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Save;

/// <summary>The save files' cipher under the key of a runtime's game, for tools and tests that seal or open such text.</summary>
public static class GameCipher
{
    static SaveCipher? CipherOf(Runtime runtime) => runtime.Resolve<SaveDataManager>()?.Cipher;

    /// <summary>A random vector text of count characters from <see cref="SaveDataManager.t_passwordChars"/>, drawn from the runtime's random source.</summary>
    public static string CreatePassword(Runtime runtime, int count) => SaveCipher.CreatePassword(count, runtime.Services.Random);

    /// <summary>Encrypts under the game's key; false when the runtime's game has none.</summary>
    public static bool EncryptAesBase64(Runtime runtime, string json, out string iv, out string base64)
    {
        iv = base64 = "";
        var cipher = CipherOf(runtime);
        if (cipher == null) return false;
        cipher.EncryptAesBase64(json, runtime.Services.Random, out iv, out base64);
        return true;
    }

    public static bool DecryptAesBase64(Runtime runtime, string base64, string iv, out string? json)
    {
        json = null;
        return CipherOf(runtime)?.DecryptAesBase64(base64, iv, out json) == true;
    }

    public static bool EncryptAes(Runtime runtime, byte[] src, out string iv, out byte[] dst)
    {
        iv = "";
        dst = Array.Empty<byte>();
        var cipher = CipherOf(runtime);
        if (cipher == null) return false;
        cipher.EncryptAes(src, runtime.Services.Random, out iv, out dst);
        return true;
    }

    public static bool DecryptAes(Runtime runtime, byte[] src, string iv, out byte[]? dst)
    {
        dst = null;
        return CipherOf(runtime)?.DecryptAes(src, iv, out dst) == true;
    }
}
