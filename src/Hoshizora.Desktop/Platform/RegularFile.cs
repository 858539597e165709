using System.Runtime.InteropServices;

namespace Hoshizora.Desktop.Platform;

/// <summary>
/// Opening files in the data folder the careful way: reads only ever open regular files and are
/// bounded before they start, and writes never follow a symbolic link out of the folder.
/// </summary>
public static partial class RegularFile
{
    /// <summary>Reads bigger than this are refused unless the caller names its own bound.</summary>
    public const long DefaultMaxBytes = 64L * 1024 * 1024;

    /// <summary>What kind of thing is at the path (following links), as a word for messages; null for a regular file.</summary>
    public static string? NotRegularReason(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            var attributes = File.GetAttributes(path);
            if (attributes.HasFlag(FileAttributes.Directory)) return "a folder";
            if (attributes.HasFlag(FileAttributes.Device)) return "a device";
            return null;
        }
        return UnixKind(path) switch
        {
            UnixFileKind.Regular => null,
            UnixFileKind.Missing => throw new FileNotFoundException($"{path} does not exist", path),
            UnixFileKind.Directory => "a folder",
            UnixFileKind.Fifo => "a named pipe (FIFO)",
            UnixFileKind.CharDevice or UnixFileKind.BlockDevice => "a device",
            UnixFileKind.Socket => "a socket",
            _ => "not a regular file",
        };
    }

    /// <summary>
    /// The whole file, refused at once (with an <see cref="IOException"/> naming why) when it is not a
    /// regular file or is longer than maxBytes: a pipe would block the caller, a device never ends.
    /// </summary>
    public static byte[] ReadAll(string path, long maxBytes = DefaultMaxBytes)
    {
        using var fs = OpenRead(path, maxBytes, FileOptions.SequentialScan);
        var buffer = new byte[fs.Length];
        fs.ReadExactly(buffer);
        return buffer;
    }

    /// <summary>The file opened for reading, refused at once as <see cref="ReadAll"/> refuses it; for files read in parts.</summary>
    public static FileStream OpenRead(string path, long maxBytes = DefaultMaxBytes, FileOptions options = FileOptions.RandomAccess)
    {
        var reason = NotRegularReason(path);
        if (reason != null) throw new IOException($"{path} is {reason}, not a regular file");
        var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, options);
        long length = fs.Length;
        if (length > maxBytes)
        {
            fs.Dispose();
            throw new IOException($"{path} is {length} bytes, more than the {maxBytes} this file may have");
        }
        return fs;
    }

    /// <summary>True when the path itself is a symbolic link (or, on Windows, any reparse point).</summary>
    public static bool IsLink(string path)
    {
        try { return File.GetAttributes(path).HasFlag(FileAttributes.ReparsePoint); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return false; }
    }

    /// <summary>
    /// Creates or truncates a file for writing. A symbolic link at the path is removed first, so the
    /// write lands in a fresh regular file here instead of in whatever the link pointed at; so is a
    /// pipe, socket or device, which would block the write or swallow it.
    /// </summary>
    public static FileStream Create(string path, FileMode mode = FileMode.Create, FileShare share = FileShare.None)
    {
        // Nothing at the path, not even a link to nothing, is the rule for a save's temp file: then
        // there is nothing to look at, and the looks, which throw for a missing file, are not taken.
        if (!IsAbsent(path) && (IsLink(path) || IsSpecial(path))) File.Delete(path);
        // Unbuffered: a failed write leaves nothing behind to be written again later.
        return new FileStream(path, mode, FileAccess.Write, share, bufferSize: 0);
    }

    static bool IsSpecial(string path)
    {
        try { return !Directory.Exists(path) && NotRegularReason(path) != null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Creates a folder readable only by the player (0700 on Unix); an existing one is left as it is.</summary>
    public static void CreatePrivateFolder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    enum UnixFileKind { Missing, Regular, Directory, Fifo, CharDevice, BlockDevice, Socket, Other }

    // The runtime's own native shim reports the file type in the same bits on every Unix, unlike
    // libc's struct stat, whose layout differs between systems and processors. Only the mode, the
    // second field, is read; the buffer is larger than the whole structure.
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int NativeStat(string path, byte* status);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_LStat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int NativeLinkStat(string path, byte* status);

    const int t_noSuchEntry = 2; // ENOENT, the same on Linux and macOS

    /// <summary>Nothing at all is at the path, not even a link (Unix); false when that cannot be told.</summary>
    static unsafe bool IsAbsent(string path)
    {
        if (OperatingSystem.IsWindows()) return false;
        byte* status = stackalloc byte[512];
        return NativeLinkStat(path, status) != 0 && Marshal.GetLastPInvokeError() == t_noSuchEntry;
    }

    static unsafe UnixFileKind UnixKind(string path)
    {
        byte* status = stackalloc byte[512];
        if (NativeStat(path, status) != 0) return UnixFileKind.Missing;
        int mode = *(int*)(status + 4);
        return (mode & 0xF000) switch
        {
            0x8000 => UnixFileKind.Regular,
            0x4000 => UnixFileKind.Directory,
            0x1000 => UnixFileKind.Fifo,
            0x2000 => UnixFileKind.CharDevice,
            0x6000 => UnixFileKind.BlockDevice,
            0xC000 => UnixFileKind.Socket,
            _ => UnixFileKind.Other,
        };
    }
}
