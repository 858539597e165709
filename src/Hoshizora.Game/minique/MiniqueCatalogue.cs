/*
 * Holds the mini quest's numbers and texts in three private tables, where a row's position is its
 * ID. Normal and extra quests are numbered separately from 0, so a quest is known only by its ID
 * together with the isEX flag. The lookups check the range and give null for an unknown ID, which
 * callers must handle.
 */
namespace Hoshizora.Game.Minique;

/// <summary>
/// The fixed data of the mini quest: the 17 normal and 5 extra quests, the 20 battle commands, and
/// the quests after whose first win a story follows. Read-only; the battle screen, the quest list
/// and the share text all read it.
/// </summary>
public static class MiniqueCatalogue
{
    /// <summary>
    /// Zero-based quest IDs, not the numbers a player would count: 8 is the ninth row, おおねこさま.
    /// </summary>
    public const int t_miniqueStory1_ID = 8;
    public const int t_miniqueStory2_ID = 15;
    public const int t_miniqueStory3_ID = 16;
    /// <summary>
    /// These index the extra table, so 2 is the row titled EX3 and 4 the one titled EX5.
    /// </summary>
    public const int t_EX_miniqueStory1_ID = 2;
    public const int t_EX_miniqueStory2_ID = 4;
    /// <summary>
    /// Kept by hand beside the command table; adding a row there means raising this too.
    /// </summary>
    const int t_miniqueMagicNum = 20;

    /// <summary>
    /// Clear turns and story flags are stored under these IDs, so inserting or reordering rows
    /// would attach existing progress to other quests; append instead.
    /// </summary>
    static readonly MiniqueData[] t_miniqueDataTable =
    {
        new("はじまりクエスト", 10, 10, 2, 50),
        new("集会", 50, 30, 2, 250),
        new("ねこの縄張り", 100, 60, 2, 500),
        new("まとめ役", 250, 120, 2, 1000),
        new("へんなねこ", 500, 230, 2, 2000),
        new("オリンピック", 1000, 350, 2, 5000),
        new("悪党退治", 2000, 500, 3, 10000),
        new("復讐", 4000, 700, 3, 24000),
        new("おおねこさま", 8000, 1000, 3, 48000),
        new("森の住民", 20000, 0, 2, 140000),
        new("猛者きのこ", 30000, 0, 2, 210000),
        new("きのこダッシュ", 40000, 0, 3, 320000),
        new("スピード狂", 50000, 0, 3, 400000),
        new("触れるとキケン？", 60000, 0, 3, 540000),
        new("見かけによらず？", 70000, 0, 4, 630000),
        new("リベンジマッチ", 80000, 0, 5, 800000),
        new("最凶の森", 100000, 0, 2, 1200000),
    };

    static readonly MiniqueData[] t_EXminiqueDataTable =
    {
        new("EX1 さらなる高みへ", 110000, 0, 3, 1320000),
        new("EX2 訳のわからない物", 120000, 0, 3, 1440000),
        new("EX3 にゃん体実験", 130000, 0, 4, 1560000),
        new("EX4 非にゃん道的", 140000, 0, 5, 1680000),
        new("EX5 ジ・エリート", 150000, 0, 5, 1800000),
    };

    /// <summary>
    /// Rows the player can cast and rows without description or cost share one numbering, so equal
    /// names such as 精鋭召喚 at 14, 15 and 18 are still different commands.
    /// </summary>
    static readonly MiniqueCommandData[] t_miniqueCommandDataTable =
    {
        new(false, "こうげき", "", 0),
        new(false, "ぼうぎょ", "", 0),
        new(true, "にゃあ", "ダメージ2倍の\nねこぱんちを\nお見舞いしてあげる！", 10),
        new(true, "全員許さないにゃ", "も～！みんな許さない！\n敵全体に攻撃！", 12),
        new(true, "なんだかげんき", "まだまだげんきだよ！\nHPを50%回復！", 20),
        new(true, "いかりのはどう", "一ターンお休み、\nその次のターンは\n攻撃力3倍！", 40),
        new(true, "悪魔の目", "発動後、戦闘終了まで\nクリティカル確率\n大幅アップ", 100),
        new(true, "天手力男神のココロ", "発動後、戦闘終了まで\n攻撃力大幅アップ", 500),
        new(true, "天撃", "敵一体に\nダメージ4倍の攻撃", 1000),
        new(true, "天戎撃", "敵全体に\nダメージ2倍の攻撃", 2000),
        new(true, "カタストロフ", "神と命の取引を行う。\n残りHP90%を消費し、\n敵全体にダメージ4倍の攻撃", 5000),
        new(true, "我が命とともに", "神と命の取引を行う。\n残りHP90%を消費し、\n敵一体にダメージ8倍の攻撃", 10000),
        new(false, "ねこしょうかん", "", 0),
        new(false, "無理をする", "", 0),
        new(false, "精鋭召喚", "", 0),
        new(false, "精鋭召喚", "", 0),
        new(false, "王の底力", "", 0),
        new(false, "悪魔との契約", "", 0),
        new(false, "精鋭召喚", "", 0),
        new(true, "神の手", "敵へ直接裁きを与える。\n一秒の間敵をタップ\nする事で攻撃出来る。\nダメージ0.5倍", 50000),
    };

    public static int GetMiniqueNum() => t_miniqueDataTable.Length;
    public static int GetEXMiniqueNum() => t_EXminiqueDataTable.Length;
    /// <summary>
    /// Counts all command rows, including those whose first value is false, so a magic list built
    /// from it has to filter them.
    /// </summary>
    public static int GetMiniqueMagicNum() => t_miniqueMagicNum;

    /// <summary>
    /// With isEX the same number reads the other table: ID 2 gives ねこの縄張り normally and EX3 as an
    /// extra quest.
    /// </summary>
    public static MiniqueData? GetMiniqueData(int miniqueID, bool isEX)
    {
        if (isEX) return GetEXMiniqueData(miniqueID);
        return miniqueID >= 0 && miniqueID < t_miniqueDataTable.Length ? t_miniqueDataTable[miniqueID] : null;
    }

    public static MiniqueData? GetEXMiniqueData(int EXminiqueID) =>
        EXminiqueID >= 0 && EXminiqueID < t_EXminiqueDataTable.Length ? t_EXminiqueDataTable[EXminiqueID] : null;

    public static MiniqueCommandData? GetMiniqueMagicData(int magicType) =>
        magicType >= 0 && magicType < t_miniqueCommandDataTable.Length ? t_miniqueCommandDataTable[magicType] : null;
}
