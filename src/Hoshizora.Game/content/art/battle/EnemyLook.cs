/*
 * Holds the fixed table of enemy looks and hands one out by number. Of checks the number and
 * returns a row of t_looks; EnemyPose.Of then turns that row's shape, size, plumpness and legs
 * into positions, and EnemyPainter and FaceParts read its styles and extras to choose what to
 * draw. The rows are built once, when the type is initialised, and each call for the same kind
 * returns the same shared instance. The four named coats are used by two rows each, while the
 * other rows carry their own colours.
 */
namespace Hoshizora.Game.Content.Art.Battle;

/// <summary>
/// Everything that makes one enemy kind look like itself. The sixteen kinds share one drawing;
/// they differ only by this data.
/// </summary>
/// <param name="Size">scale of the whole figure about the point it stands on; 1 fills its picture</param>
/// <param name="Plump">widens the body (the great ones are well fed)</param>
sealed record EnemyLook(
    string Name, EnemyShape Shape, EnemyCoat Coat, float Size, bool LongLegs,
    EyeStyle Eyes, MouthStyle Mouth, EnemyExtras Extras, bool IsBoss = false, float Plump = 1f)
{
    /// <summary>
    /// True if the look shares at least one bit with the argument, so a combined value such as
    /// Crown | BigCrown asks for either, not both. Asking for None gives false for every look,
    /// because no bit can match.
    /// </summary>
    public bool Has(EnemyExtras extra) => (Extras & extra) != 0;

    /// <summary>
    /// Equals the number of rows in t_looks but is written by hand, so it must change together with
    /// the table. Of tests against the table's own length, not against this.
    /// </summary>
    public const int KindCount = 16;

    /// <summary>
    /// The coats must stay above t_looks: static fields are initialised in the order they are
    /// written, and a coat declared below the table would still be all zeroes when the rows copy
    /// it. Colours are written as 0xAARRGGBB.
    /// </summary>
    static readonly EnemyCoat t_white = EnemyCoat.Cat(0xFFFFFFFF, 0xFFD9DDF3, 0xFFFFB0C6, 0xFFD9DDF3, 0xFF262A5C, 0xFF7DDCC6);
    static readonly EnemyCoat t_black = EnemyCoat.Cat(0xFF5E63A0, 0xFF464A82, 0xFFFF9EC0, 0xFF464A82, 0xFFFFD75E, 0xFF62C486);
    static readonly EnemyCoat t_redCap = EnemyCoat.Mushroom(0xFFFF8C8C, 0xFFE96A7C, 0xFFFFFFFF, 0xFFFFF2D8, 0xFFF0D3A6, 0xFF8CC8FF);
    static readonly EnemyCoat t_purpleCap = EnemyCoat.Mushroom(0xFFB890FF, 0xFF936BE0, 0xFFF3E4FF, 0xFFFFF0E2, 0xFFEED0BE, 0xFFFF9EDB);

    /// <summary>
    /// A row's position is its enemy type, so Of(8) gives Neko_BOSS; inserting or reordering rows
    /// changes what every later number means. Size also affects the pen: EnemyPose divides the
    /// outline weight by it, so Neko_BOSS gets 5.2 / 0.84, about 6.2 units. Plump acts fully on a
    /// cat's body width but only by 0.35 on its head: 1.3 widens the head by 1.105.
    /// </summary>
    static readonly EnemyLook[] t_looks =
    {
        new("Neko", EnemyShape.Cat, t_white, 1f, false, EyeStyle.Round, MouthStyle.Cat, EnemyExtras.None),
        new("Neko_ASHI", EnemyShape.Cat, t_white, 0.86f, true, EyeStyle.Determined, MouthStyle.Cat, EnemyExtras.Sneakers),
        new("Neko_B", EnemyShape.Cat, t_black, 1f, false, EyeStyle.Golden, MouthStyle.Smirk, EnemyExtras.Bell),
        new("Neko_B_NINJA", EnemyShape.Cat, t_black, 0.96f, false, EyeStyle.Shifty, MouthStyle.Hidden, EnemyExtras.Hood | EnemyExtras.LootSack),
        new("Kinoko", EnemyShape.Mushroom, t_redCap, 1f, false, EyeStyle.Round, MouthStyle.Smile, EnemyExtras.Spots),
        new("Kinoko_ASHI", EnemyShape.Mushroom, t_redCap, 0.88f, true, EyeStyle.Determined, MouthStyle.Smile, EnemyExtras.Spots | EnemyExtras.Sneakers),
        new("Kinoko_P", EnemyShape.Mushroom, t_purpleCap, 1f, false, EyeStyle.Mischief, MouthStyle.Smirk, EnemyExtras.Spots | EnemyExtras.Bubbles),
        new("Kinoko_P_ASHI", EnemyShape.Mushroom, t_purpleCap, 0.88f, true, EyeStyle.Mischief, MouthStyle.Smirk, EnemyExtras.Spots | EnemyExtras.Sneakers | EnemyExtras.Bubbles),
        new("Neko_BOSS", EnemyShape.Cat,
            EnemyCoat.Cat(0xFFFFD591, 0xFFF2B170, 0xFFFFAFC2, 0xFFF39F57, 0xFF262A5C, 0xFFEA6482),
            0.84f, false, EyeStyle.Smug, MouthStyle.Cat, EnemyExtras.Stripes | EnemyExtras.Crown | EnemyExtras.Cape, IsBoss: true, Plump: 1.3f),
        new("Neko_BOSS_2", EnemyShape.Cat,
            EnemyCoat.Cat(0xFFFFB774, 0xFFEE8F52, 0xFFFF9EB5, 0xFFDA6A3C, 0xFFFF5E7E, 0xFF8F5CD8, 0xFFFF7A9C),
            0.9f, false, EyeStyle.Fierce, MouthStyle.Grin,
            EnemyExtras.Stripes | EnemyExtras.BigCrown | EnemyExtras.Cape | EnemyExtras.Aura | EnemyExtras.Sparkles | EnemyExtras.Fangs, IsBoss: true, Plump: 1.38f),
        new("Kinoko_BOSS", EnemyShape.Mushroom,
            EnemyCoat.Mushroom(0xFFFF7878, 0xFFE0586C, 0xFFFFFFFF, 0xFFFFF2D8, 0xFFF0D3A6, 0xFF6F8BFF, 0xFFFF9A7A),
            0.9f, false, EyeStyle.Smug, MouthStyle.Hidden, EnemyExtras.Spots | EnemyExtras.Crown | EnemyExtras.Mustache | EnemyExtras.Cape, IsBoss: true, Plump: 1.2f),
        new("Neko_Attacker", EnemyShape.Cat,
            EnemyCoat.Cat(0xFFF4C89A, 0xFFDDA574, 0xFFFFAFC2, 0xFFC98652, 0xFF262A5C, 0xFFFF5A70),
            0.94f, false, EyeStyle.Angry, MouthStyle.Shout, EnemyExtras.Stripes | EnemyExtras.Headband | EnemyExtras.Gloves),
        new("Neko_Shure", EnemyShape.Cat,
            EnemyCoat.Cat(0xFFDCE6FF, 0xFFB7C4F0, 0xFFFFC4E1, 0xFFB7C4F0, 0xFF262A5C, 0xFFEBBB7E, 0xFFB8E8FF),
            0.92f, false, EyeStyle.Mixed, MouthStyle.Cat, EnemyExtras.Box | EnemyExtras.Ghost),
        new("Neko_Kuttuki", EnemyShape.Cat,
            EnemyCoat.Cat(0xFFFFFFFF, 0xFFDCDDF2, 0xFFFFB0C6, 0xFFFFB973, 0xFF262A5C, 0xFFFF8FB8, patch: 0xFF6E6CA0),
            0.84f, false, EyeStyle.Happy, MouthStyle.Cat, EnemyExtras.Patches | EnemyExtras.HugArms | EnemyExtras.Hearts),
        new("Neko_Kuttuki_P", EnemyShape.Cat,
            EnemyCoat.Cat(0xFFFFE3F0, 0xFFF6B9D6, 0xFFFF8FB5, 0xFFFF9A5E, 0xFF262A5C, 0xFFFF5C9E, 0xFFFF9ED2, 0xFF7A58B8),
            1f, false, EyeStyle.Hearts, MouthStyle.Grin,
            EnemyExtras.Patches | EnemyExtras.HugArms | EnemyExtras.Hearts | EnemyExtras.Glow | EnemyExtras.Sparkles, Plump: 1.1f),
        new("Kinoko_BOSS_ELITE", EnemyShape.Mushroom,
            EnemyCoat.Mushroom(0xFFFFD866, 0xFFF0AE42, 0xFFFFFFFF, 0xFFFFF2D8, 0xFFF0D3A6, 0xFF7A4FD6, 0xFFB68CFF),
            0.88f, false, EyeStyle.Fierce, MouthStyle.Hidden,
            EnemyExtras.Spots | EnemyExtras.BigCrown | EnemyExtras.Mustache | EnemyExtras.Monocle | EnemyExtras.Cape | EnemyExtras.Aura | EnemyExtras.Sparkles,
            IsBoss: true, Plump: 1.26f),
    };

    /// <summary>The look of an enemy kind, by its EnemyType value (0 to 15).</summary>
    public static EnemyLook Of(int enemyType)
    {
        // Both -1 and 16 end here, with the bad value in the exception, instead of as a bare index
        // error from the array.
        if (enemyType < 0 || enemyType >= t_looks.Length)
            throw new ArgumentOutOfRangeException(nameof(enemyType), enemyType, "no such enemy kind");
        return t_looks[enemyType];
    }
}
