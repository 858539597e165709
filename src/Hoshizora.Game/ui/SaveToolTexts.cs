using System.Globalization;
using Hoshizora.Game.Save.Tools;

namespace Hoshizora.Game.Ui;

/// <summary>What the save tools say to the player: a slot in two lines, the questions and the answers.</summary>
public static class SaveToolTexts
{
    public const string t_exported = "書き出しました！";
    public const string t_exportFailed = "書き出せませんでした...";
    public const string t_imported = "読み込みました！";
    public const string t_restored = "もとに戻しました！";
    public const string t_replaceFailed = "セーブを置きかえられませんでした...\nいまのセーブはそのままです。";
    public const string t_noExports = "書き出したファイルが\nありません。";
    public const string t_noBackups = "もとに戻せる\nバックアップがありません。";
    public const string t_unchanged = "いまのセーブはそのままです。";
    public const string t_exportsTitle = "読み込むファイル";
    public const string t_backupsTitle = "もとに戻す日";
    public const string t_beforeReplace = "置きかえる前";

    /// <summary>The kitten, its level and the play time on one line; the money, which can grow very long, alone on the next.</summary>
    public static string Summary(SlotSummary s)
    {
        var inv = CultureInfo.InvariantCulture;
        int seconds = (int)Math.Clamp(s.PlayTime, 0, int.MaxValue);
        string time = (seconds / 3600).ToString("00", inv) + ":" + (seconds % 3600 / 60).ToString("00", inv);
        return CharTypeNames.Get(s.Kitten) + "　Lv." + s.Level.ToString(inv) + "　" + time
            + "\n" + s.Money.ToString("N0", inv) + "円";
    }

    public static string Exported(string fileName) => t_exported + "\n" + fileName;

    public static string ConfirmImport(SlotSummary now, SlotSummary incoming) =>
        "いまのセーブ\n<color=#606060ff>" + Summary(now) + "</color>\nを、読み込むセーブ\n<color=magenta>" + Summary(incoming) + "</color>\nで置きかえますか？";

    public static string ConfirmRestore(SlotSummary now, BackupEntry backup) =>
        "いまのセーブ\n<color=#606060ff>" + Summary(now) + "</color>\nを、" + When(backup) + "の\n<color=magenta>" + Summary(backup.Summary) + "</color>\nにもどしますか？";

    /// <summary>The day of a backup, and for one kept before a replacement also the time.</summary>
    public static string When(BackupEntry backup) =>
        backup.Taken.ToString(backup.BeforeReplace ? "yyyy/MM/dd HH:mm" : "yyyy/MM/dd", CultureInfo.InvariantCulture);

    public static string Refusal(ImportRefusal refusal) => refusal switch
    {
        ImportRefusal.TooLarge => "ファイルが大きすぎます。\nセーブのファイルではありません。",
        ImportRefusal.NotAnExport => "このファイルは\n書き出したセーブではありません。",
        ImportRefusal.NewerVersion => "新しい版のゲームで\n書き出されたファイルです。",
        ImportRefusal.Truncated => "ファイルが途中で切れています。",
        ImportRefusal.Damaged => "ファイルがこわれています。",
        ImportRefusal.ForeignKey => "別のゲームで書き出された\nファイルです。",
        ImportRefusal.Incomplete => "セーブの中身が\nそろっていません。",
        _ => "ファイルを読めませんでした。",
    };

    public static string Refused(ImportRefusal refusal) => Refusal(refusal) + "\n読み込めません。\n" + t_unchanged;
}
