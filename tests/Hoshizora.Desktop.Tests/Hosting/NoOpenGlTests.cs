/*
 * Checks that a failed OpenGL start ends in exit code 4 and a message naming the driver to
 * install. One test hands WindowFailure.From the exception directly; the other runs the program
 * under Xvfb with Mesa kept from finding its drivers, and reads the result from outside.
 */
using Hoshizora.Desktop.Hosting;
using Microsoft.Xna.Framework.Graphics;

namespace Hoshizora.Desktop.Tests.Hosting;

/// <summary>Without an OpenGL driver the player is told which package to install, not the library's null reference.</summary>
public sealed class NoOpenGlTests
{
    [SkippableFact]
    public void A_graphics_device_that_cannot_start_is_told_as_the_driver_to_install()
    {
        // The inner null reference is the detail the player must not see, so the message is
        // checked for the absence of its usual text.
        var e = WindowFailure.From(new NoSuitableGraphicsDeviceException("Failed to create graphics device!", new NullReferenceException()));
        Assert.Equal(4, e.ExitCode);
        Assert.Contains("OpenGL 3 could not be started", e.Message);
        Assert.DoesNotContain("Object reference", e.Message);
        // Linux distributions name their Mesa driver packages differently, so the one hint has to
        // carry both names.
        Assert.Contains("libgl1-mesa-dri", WindowFailure.DriverHint("linux"));
        Assert.Contains("mesa-dri-drivers", WindowFailure.DriverHint("linux"));
        Assert.Contains("graphics driver", WindowFailure.DriverHint("windows"));
    }

    [SkippableFact]
    public void Under_a_display_whose_OpenGL_driver_is_missing_the_program_names_the_package()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && XvfbDisplay.Available, "needs Linux with Xvfb and Mesa");
        var dir = ProgramRun.TempDir();
        try
        {
            // Mesa finds no driver in an empty driver folder, as on a machine without libgl1-mesa-dri.
            var run = ProgramRun.Start(new[] { "--data-dir", Path.Combine(dir, "data") },
                new Dictionary<string, string?> { ["LIBGL_DRIVERS_PATH"] = dir, ["GALLIUM_DRIVER"] = null }, underXvfb: true);
            // A start that ends over a missing font says nothing about OpenGL. Elsewhere that is a
            // skip; on CI the checks below still apply.
            if (run.Output.Contains("no Japanese font", StringComparison.Ordinal)) Skip.If(!ProgramRun.IsCi, "no Japanese font");
            Assert.True(run.ExitCode == 4, run.Output);
            Assert.Contains("libgl1-mesa-dri", run.Output);
            Assert.DoesNotContain("Object reference", run.Output);
            Assert.DoesNotContain("   at ", run.Output);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
