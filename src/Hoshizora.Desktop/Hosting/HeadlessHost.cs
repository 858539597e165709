using Hoshizora.Desktop.Rendering;

namespace Hoshizora.Desktop.Hosting;

/// <summary>No window: fixed 1/60 s frames as fast as the machine goes; screenshots drawn in software.</summary>
public sealed class HeadlessHost(GameSession session)
{
    public const float Step = 1f / 60f;

    /// <summary>Runs until the script ends (or quits); without a script, for the given number of frames.</summary>
    public int Run(long maxFrames = 60 * 60)
    {
        using var renderer = new SkiaRenderer(session.Font.Data);
        string? Screenshot(string path)
        {
            try
            {
                session.Runtime.Draw(renderer);
                renderer.SavePng(path);
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { return "could not write the screenshot: " + e.Message; }
        }
        var script = session.CreateScript(Screenshot);
        // Frames run far faster than files are written: each frame lets the saves it started finish,
        // so a script sees them done and a run replays the same however fast the disk is.
        session.Runtime.WaitsForBackgroundWork = true;
        session.Start();
        long frames = 0;
        while (!session.QuitRequested)
        {
            if (script != null)
            {
                script.BeforeFrame(session.Runtime);
                if (script.Failure != null) { Console.Error.WriteLine("script failed: " + script.Failure); return 2; }
                if (script.IsFinished) break;
            }
            else if (frames >= maxFrames) break;
            session.Runtime.Tick(Step);
            frames++;
        }
        session.Runtime.SendAppQuit();
        return 0;
    }
}
