using Hoshizora.Desktop.Rendering;
using Hoshizora.Platform.Automation;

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
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "could not write the screenshot: " + e.Message; }
        }
        var script = session.CreateScript(Screenshot);
        session.Start();
        long frames = 0;
        while (true)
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
