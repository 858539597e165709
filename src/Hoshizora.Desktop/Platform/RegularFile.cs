namespace Hoshizora.Desktop.Platform;

/// <summary>
/// Opens a file for reading only when it is an ordinary file of a sensible size. A named pipe would
/// block the open until a writer comes, and a device such as /dev/zero never ends, so both are
/// refused from what the file system says about the path, before anything is opened.
/// </summary>
public static class RegularFile
{
    /// <summary>Opens <paramref name="path"/> for reading, or throws <see cref="IOException"/> saying why not.</summary>
    public static FileStream OpenRead(string path, long maxBytes)
    {
        CheckedLength(path, maxBytes);
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.RandomAccess);
        // The path may have been swapped between the look and the open: trust only what was opened.
        if (stream.Length <= 0 || stream.Length > maxBytes)
        {
            stream.Dispose();
            throw new IOException($"{path} changed while it was being opened");
        }
        return stream;
    }

    /// <summary>The size of a readable regular file, or an <see cref="IOException"/> naming what the path is instead.</summary>
    public static long CheckedLength(string path, long maxBytes)
    {
        if (Directory.Exists(path)) throw new IOException($"{path} is a folder, not a file");
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException($"{path} does not exist", path);
        if ((info.Attributes & FileAttributes.Device) != 0) throw new IOException($"{path} is a device, not a file");
        // Pipes, sockets and devices report no size; neither does an empty file, which holds nothing either way.
        if (info.Length == 0) throw new IOException($"{path} is empty or not a regular file (a pipe or a device)");
        if (info.Length > maxBytes) throw new IOException($"{path} is larger than {maxBytes >> 20} MiB");
        return info.Length;
    }
}
