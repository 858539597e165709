namespace Hoshizora.Game.Save;

/// <summary>
/// The record of one save slot. Fields are written to the file in this order. A constructed record
/// has no arrays; a save fills every array with its full size, a load leaves an absent one null.
/// </summary>
public sealed class SaveDataLocal
{
    public CharType CharaType = CharType.Shiroro;
    /// <summary>Play time in seconds.</summary>
    public float PlayTime = 0f;
    public double Money = 0d;
    public int Dear = 0;
    public int DearLv = 0;
    public int Hungr = 0;
    public int MaxHungr = 0;
    public bool EndTutorial = false;
    public bool FollowDispFlag = false;
    /// <summary>When the timed bonus was last taken, as <see cref="DateTimeText"/>; the zero text means never.</summary>
    public string LastPresentTime = DateTimeText.ZeroText;
    /// <summary>One level per work (6).</summary>
    public int[]? WorkLVs = null;
    /// <summary>One buy count per gift (3).</summary>
    public int[]? GiftCounts = null;
    /// <summary>Fewest winning turns per normal quest (17), 0 when not cleared.</summary>
    public int[]? MiniqueClearTurns = null;
    /// <summary>Story scenes seen (4).</summary>
    public bool[]? MiniqueStoryFlag = null;
    /// <summary>Fewest winning turns per extra quest (50).</summary>
    public int[]? EX_MiniqueClearTurns = null;
    /// <summary>Extra story scenes seen (50).</summary>
    public bool[]? EX_MiniqueStoryFlag = null;
}
