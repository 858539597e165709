namespace Hoshizora.Game.Save;

/// <summary>
/// Why a save did not reach the disk: a cause the player can be told in plain words, and the
/// technical detail (step, path, system message) that only the log gets.
/// </summary>
public sealed record SaveFailure(SaveFailure.Cause Why, string Detail)
{
    public enum Cause
    {
        NoPermission = 0,
        ReadOnly = 1,
        DiskFull = 2,
        NotAFile = 3,
        BadKey = 4,
        NoRecord = 5,
        Other = 6,
        Max = 7,
    }

    // Error numbers as the system reports them: errno on Linux and macOS (which .NET passes on as
    // the exception's HResult), HRESULTs of Win32 errors on Windows.
    static readonly (int Code, Cause Why)[] t_codes =
    {
        (1, Cause.NoPermission),            // EPERM
        (13, Cause.NoPermission),           // EACCES
        (30, Cause.ReadOnly),               // EROFS
        (28, Cause.DiskFull),               // ENOSPC
        (122, Cause.DiskFull),              // EDQUOT on Linux
        (69, Cause.DiskFull),               // EDQUOT on macOS
        (21, Cause.NotAFile),               // EISDIR
        (20, Cause.NotAFile),               // ENOTDIR
        (unchecked((int)0x80070005), Cause.NoPermission),   // ERROR_ACCESS_DENIED
        (unchecked((int)0x80070013), Cause.ReadOnly),       // ERROR_WRITE_PROTECT
        (unchecked((int)0x80070070), Cause.DiskFull),       // ERROR_DISK_FULL
        (unchecked((int)0x80070027), Cause.DiskFull),       // ERROR_HANDLE_DISK_FULL
    };

    /// <summary>The first line of the message the player sees.</summary>
    public const string t_headline = "セーブできませんでした";

    /// <summary>The cause of a failed file operation.</summary>
    public static Cause CauseOf(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        foreach (var (code, why) in t_codes)
            if (error.HResult == code) return why;
        return error is UnauthorizedAccessException ? Cause.NoPermission : Cause.Other;
    }

    /// <summary>The cause in plain words, in lines short enough for the message popup.</summary>
    public static string Words(Cause why) => why switch
    {
        Cause.NoPermission => "セーブ先に書き込む\n許可がありません。",
        Cause.ReadOnly => "セーブ先が\n読み取り専用になっています。",
        Cause.DiskFull => "ディスクの空きが\n足りません。",
        Cause.NotAFile => "セーブ先のファイルの場所に\nファイルでないものがあります。",
        Cause.BadKey => "セーブの鍵の設定（SaveKey）が\n正しくありません。",
        Cause.NoRecord => "これまでの記録が読めないため、\n上書きしないでいます。",
        _ => "ファイルを\n書き込めませんでした。",
    };

    /// <summary>The whole message: the headline, then the cause, then that play goes on.</summary>
    public string MessageText => t_headline + "\n\n" + Words(Why) + "\n\nこのまま遊べますが、\n進み具合はまだ残っていません。";
}
