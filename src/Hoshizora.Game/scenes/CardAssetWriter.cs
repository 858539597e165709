using System.Collections;
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>
/// Puts the six character cards into the assets folder, where the share sheet picks its picture,
/// once: a card already there is left alone. The cards are painted and encoded off the main thread,
/// so the screen does not stall.
/// </summary>
public sealed class CardAssetWriter : Component
{
    public int WrittenCount { get; private set; }

    protected override void Start() => StartRoutine(WriteMissing());

    IEnumerator WriteMissing()
    {
        var files = Runtime.Services.Files;
        for (var c = CharType.Shiroro; c < CharType.MAX; c++)
        {
            var name = KittenArt.CardFileName(c);
            if (files.Exists(Path.Combine(files.AssetsFolder, name))) continue;
            var type = c;
            var encode = Task.Run(() => KittenArt.CardPng(type));
            yield return Wait.ForTask(encode);
            if (encode.IsFaulted) { Runtime.Services.Log.Warning("card " + name + ": " + encode.Exception?.InnerException?.Message); continue; }
            try
            {
                files.WriteAsset(name, encode.Result);
                WrittenCount++;
            }
            catch (IOException e) { Runtime.Services.Log.Warning("card " + name + ": " + e.Message); }
            catch (UnauthorizedAccessException e) { Runtime.Services.Log.Warning("card " + name + ": " + e.Message); }
        }
    }
}
