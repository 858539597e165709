using System.Collections;
using Hoshizora.Game.Content.Art;
using Hoshizora.Game.Content.Art.Kittens;
using Hoshizora.Platform.Core;

namespace Hoshizora.Game.Scenes;

/// <summary>
/// Puts the six character cards into the assets folder, where the share sheet picks its picture.
/// A card already there is kept when it is a whole picture and painted again when it is empty, cut
/// short or not a picture at all. The cards are checked, painted and encoded off the main thread,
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
            var present = files.ReadAll(Path.Combine(files.AssetsFolder, name));
            var type = c;
            var encode = Task.Run(() => ArtCanvas.IsImage(present) ? null : KittenArt.CardPng(type));
            yield return Wait.ForTask(encode);
            if (encode.IsFaulted) { Runtime.Services.Log.Warning("card " + name + ": " + encode.Exception?.InnerException?.Message); continue; }
            if (encode.Result == null) continue;
            if (present != null) Runtime.Services.Log.Warning("card " + name + " was damaged: painting it again");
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
