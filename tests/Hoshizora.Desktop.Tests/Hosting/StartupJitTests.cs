/*
 * Checks that StartupJit.ProfileFor chooses by the data folder: an empty or missing folder gets
 * the first-start name, and a global save, even one without content, switches to the other.
 */
using Hoshizora.Desktop.Hosting;
using Hoshizora.Game.Save;

namespace Hoshizora.Desktop.Tests.Hosting;

public sealed class StartupJitTests : IDisposable
{
    readonly string _dir = ProgramRun.TempDir();

    public void Dispose() => ProgramRun.DeleteTempDir(_dir);

    [Fact]
    public void A_first_start_and_a_returning_players_start_keep_their_own_record()
    {
        Assert.Equal(StartupJit.FirstStartProfileName, StartupJit.ProfileFor(_dir));
        Assert.Equal(StartupJit.FirstStartProfileName, StartupJit.ProfileFor(Path.Combine(_dir, "not made yet")));
        File.WriteAllText(new SavePaths(_dir).Global(false), "");
        Assert.Equal(StartupJit.ProfileName, StartupJit.ProfileFor(_dir));
    }
}
