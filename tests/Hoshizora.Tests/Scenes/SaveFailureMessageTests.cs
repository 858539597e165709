/*
 * Makes the memory file store fail on demand and checks what the player is told. The first test
 * drives the autosave through failure, repeated failure, success and new failure, with FailAt
 * switched between the steps. The second starts a save directly while another message is open and
 * expects the report to queue behind it. The last maps system exceptions to causes and checks the
 * words shown for each.
 */
using Hoshizora.Game.Save;
using Hoshizora.Game.Scenes;
using Hoshizora.Platform.Services;

namespace Hoshizora.Tests.Scenes;

/// <summary>A save that fails is told to the player once; play goes on; only a new failure after a success is told again.</summary>
public sealed class SaveFailureMessageTests
{
    const string Headline = "セーブできませんでした";

    /// <summary>Lets the home screen's autosave run once (every ten seconds) and the frame after it.</summary>
    static GameHarness NextAutosave(GameHarness g) => g.Advance(10.5f);

    [Fact]
    public void A_failing_autosave_is_told_once_and_again_only_after_saving_worked_in_between()
    {
        var files = new MemoryFileStore();
        using var g = new GameHarness(files: files);
        g.NewGameAtHome().WaitHomeMain();

        // The predicate stays in force until it is cleared, so every write from here on fails, not
        // just the next one.
        files.FailAt = (kind, _) => kind == "write";
        NextAutosave(g).WaitMessage();
        Assert.StartsWith(Headline + "\n\n", g.MessageText);
        // Line breaks are removed on both sides, so the comparison holds even if the popup breaks
        // the cause's words at other places.
        Assert.Contains(SaveFailure.Words(SaveFailure.Cause.Other).Replace("\n", ""), g.MessageText.Replace("\n", ""));
        g.Answer("OK");
        Assert.Equal(HomeScene.State.Main, g.Home.CurrentState);   // play goes on

        // The same failure, three more autosaves: nothing more is shown.
        float hunger = g.Meal.HungerValue;
        for (int i = 0; i < 3; i++) NextAutosave(g);
        Assert.False(g.Message.IsPop());
        // Hunger sinks as game time passes, so a lower value shows that the home screen kept
        // running during the failed saves.
        Assert.True(g.Meal.HungerValue < hunger, "the game stopped while saves failed");

        // Saving works again, then fails anew: told again.
        files.FailAt = null;
        NextAutosave(g);
        // A successful save is silent; it only makes the next failure worth telling again.
        Assert.False(g.Message.IsPop());
        files.FailAt = (kind, _) => kind == "write";
        NextAutosave(g).WaitMessage();
        Assert.StartsWith(Headline, g.MessageText);
    }

    [Fact]
    public void A_failure_waits_for_the_open_message_to_close_instead_of_replacing_it()
    {
        var files = new MemoryFileStore();
        using var g = new GameHarness(files: files);
        g.NewGameAtHome().WaitHomeMain();
        // MessagePopup.Instance is static, so this harness's runtime is made current before it is
        // read.
        g.Runtime.MakeCurrent();
        Hoshizora.Game.Ui.MessagePopup.Instance!.Pop("ほかのお知らせ", Hoshizora.Game.Ui.PopButtonType.OK, 0);
        g.WaitMessage();

        // Here the rename fails instead of the write, so a save that breaks at this other step
        // must be reported too.
        files.FailAt = (kind, _) => kind == "rename";
        Assert.False(g.Save.ExecSave().Wait());
        // One second gives the report a chance to replace the open message, which it must not do.
        g.Advance(1);
        Assert.Equal("ほかのお知らせ", g.MessageText);
        g.Answer("OK").WaitMessage();
        Assert.StartsWith(Headline, g.MessageText);
    }

    /// <summary>
    /// The second constructor argument becomes the exception's HResult, which is what separates the
    /// IOException rows. The codes come in two forms, small system error numbers and Windows
    /// HRESULTs; the latter exceed int.MaxValue as literals and need the unchecked cast. The row
    /// without a code falls to Other.
    /// </summary>
    public static TheoryData<Exception, SaveFailure.Cause> Errors => new()
    {
        { new IOException("No space left on device", 28), SaveFailure.Cause.DiskFull },
        { new IOException("Disk quota exceeded", 122), SaveFailure.Cause.DiskFull },
        { new IOException("Read-only file system", 30), SaveFailure.Cause.ReadOnly },
        { new IOException("Is a directory", 21), SaveFailure.Cause.NotAFile },
        { new UnauthorizedAccessException("Access to the path is denied."), SaveFailure.Cause.NoPermission },
        { new IOException("There is not enough space on the disk.", unchecked((int)0x80070070)), SaveFailure.Cause.DiskFull },
        { new IOException("The media is write protected.", unchecked((int)0x80070013)), SaveFailure.Cause.ReadOnly },
        { new IOException("simulated failure"), SaveFailure.Cause.Other },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Each_system_error_is_told_by_its_cause_in_plain_words(Exception error, SaveFailure.Cause cause)
    {
        Assert.Equal(cause, SaveFailure.CauseOf(error));
        var text = new SaveFailure(cause, error.Message).MessageText;
        Assert.StartsWith(Headline + "\n\n" + SaveFailure.Words(cause), text);
        Assert.DoesNotContain(error.Message, text);   // the system's own words go to the log only
    }
}
