/*
 * Gives the battle fixed home statistics; a test names just those it changes.
 */
using Hoshizora.Game.Minique;

namespace Hoshizora.Tests.Minique;

public sealed record FakeHomeStats(int DearPoint = 0, float MaxHunger = 25, int ConvenienceLv = 0, int ComicArtistLv = 0,
    int AffiliateLv = 0, int InternetShopLv = 0, int CharismaLv = 0) : IMiniqueHomeStats;
