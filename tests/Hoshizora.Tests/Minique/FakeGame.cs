/*
 * Answers the battle's calls to wallet, sound, saving, popups, posts and effects, and keeps them
 * in lists and counters for the tests to read. Popups are the one two-way part: Pop opens one, and
 * the battle's polling of IsPop closes it with the answer the test has set.
 */
using System.Numerics;
using Hoshizora.Game.Minique;
using Hoshizora.Game.Services;
using Hoshizora.Game.State;
using Hoshizora.Platform.Core;

namespace Hoshizora.Tests.Minique;

/// <summary>The rest of the game as the battle sees it, recording what it is asked to do.</summary>
sealed class FakeGame : IMiniqueWallet, IMiniqueSound, IMiniqueSaver, IMiniquePopup, IMiniquePoster, IMiniqueEffects
{
    public double Money { get; set; }
    public readonly List<string> Sounds = new();
    public readonly List<(long Num, MiniqueNumberLook Look, float Scale)> Numbers = new();
    public readonly List<MiniqueParticle> Particles = new();
    public readonly List<string> Popups = new();
    public readonly List<bool> Posts = new();
    public int Saves;
    public int Confetti;

    /// <summary>How the next popup is answered when the battle polls it; null keeps it open.</summary>
    public bool? Answer = true;
    bool _open;

    public void AddMoney(double amount) => Money += amount;

    public void PlaySE(SoundManager.SE_Type se, float delay = 0) => Sounds.Add(se.ToString());
    /// <summary>
    /// The delay is part of the text, so a win tune without delay reads "BGM Minique_Win 0"; sound
    /// effects are logged by name alone.
    /// </summary>
    public void PlayBGM(SoundManager.BGM_Type bgm, float delay, bool forcePlay, bool loop) => Sounds.Add($"BGM {bgm} {delay}");
    public void StopBGM() => Sounds.Add("BGM stop");

    public void ExecSave() => Saves++;

    public void Pop(string text, bool yesNo, float popWaitTime) { Popups.Add(text); _open = true; }
    /// <summary>
    /// With an Answer set, the first poll already returns false and IsResultYes holds the reply.
    /// With null the popup stays open until a test sets one.
    /// </summary>
    public bool IsPop()
    {
        if (_open && Answer is { } yes) { _open = false; IsResultYes = yes; }
        return _open;
    }
    public bool IsResultYes { get; private set; }

    public void PostMinique(bool firstClear) => Posts.Add(firstClear);

    public SceneObject? SetNumber(long num, MiniqueNumberLook look, SceneObject anchor, Vector3 offset, float drawTime, float scale)
    {
        // Returns no object, so callers must cope with a number that has nothing to show.
        Numbers.Add((num, look, scale));
        return null;
    }
    public void SetParticle(MiniqueParticle type, SceneObject at) => Particles.Add(type);
    /// <summary>
    /// Adds up the pieces asked for, not the calls.
    /// </summary>
    public void SetPaperParticle(int count, SceneObject parent) => Confetti += count;
}
