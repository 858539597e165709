namespace Hoshizora.Desktop.Platform;

/// <summary>Keeps the logs of the last runs: hoshizora.log becomes hoshizora.log.1, and so on up to the oldest kept.</summary>
public static class LogRotation
{
    public const int KeptRuns = 4;

    public static string OldPath(string logPath, int age) => logPath + "." + age;

    /// <summary>Moves each kept log one run older; never throws (a log that cannot move is simply replaced).</summary>
    public static void Rotate(string logPath)
    {
        try
        {
            File.Delete(OldPath(logPath, KeptRuns));
            for (int age = KeptRuns - 1; age >= 1; age--)
                if (File.Exists(OldPath(logPath, age)) || RegularFile.IsLink(OldPath(logPath, age)))
                    File.Move(OldPath(logPath, age), OldPath(logPath, age + 1), overwrite: true);
            if (File.Exists(logPath) || RegularFile.IsLink(logPath)) File.Move(logPath, OldPath(logPath, 1), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the new log starts over the old one */ }
    }
}
