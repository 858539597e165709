namespace Hoshizora.Game.Content.Art.Kittens;

/// <summary>The little thing each kitten wears, so it can be told apart even as a silhouette.</summary>
internal enum KittenAccessory
{
    None,
    Ribbon,
    BellCollar,
    Neckerchief,
    FlowerClip,
    MoonCharm,
    StarHairpin,
    Crown,
    /// <summary>An adventurer's cape, worn in the mini-quest stories.</summary>
    Cape,
}
