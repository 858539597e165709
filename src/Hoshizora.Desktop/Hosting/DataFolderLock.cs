using Hoshizora.Desktop.Platform;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// One game per data folder. The lock is the operating system's own lock on an open file, so the
/// kernel lets go of it when the process ends, however it ends: a killed run never blocks the next.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hoshizora.lock";
    readonly FileStream _file;

    DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder's lock, or throws a <see cref="StartupException"/> when another game holds it.</summary>
    public static DataFolderLock Take(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // OpenOrCreate leaves an existing file as it is, so a refused second game changes nothing.
            return new DataFolderLock(RegularFile.Create(path, FileMode.OpenOrCreate, FileShare.None));
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException && File.Exists(path))
        {
            throw new StartupException($"the game is already running with the data folder {dataFolder} (its lock {path} is held by another process)", 5);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the lock file {path} cannot be made: {e.Message}");
        }
    }

    public void Dispose() => _file.Dispose();
}
