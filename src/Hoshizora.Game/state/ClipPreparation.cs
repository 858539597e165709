using Hoshizora.Platform.Audio;
using Hoshizora.Platform.Services;
using BGM_Type = Hoshizora.Game.State.SoundManager.BGM_Type;

namespace Hoshizora.Game.State;

/// <summary>
/// Makes the sound manager's clips off the frame. Clips synthesise themselves when first played:
/// the effects are made in the background at once, so the first press of a button has no
/// synthesis stall; tunes are made ready (their notes, and their level found in passes over the
/// whole tune) when asked for or when they may come next, and let go otherwise. A ready tune holds
/// no samples: each playing makes its own as it plays.
/// </summary>
sealed class ClipPreparation
{
    // The tunes that most often start at once, without a delay, after each tune: they are made on a
    // worker while this one plays, so the change is ready when it comes. The delayed boss tunes are
    // made in their delay, and any other change keeps the old tune playing until the new one is
    // made; everything else is let go.
    static readonly BGM_Type[][] t_nextTunes =
    {
        /* Title */            new[] { BGM_Type.Story, BGM_Type.Home },
        /* Story */            new[] { BGM_Type.Home, BGM_Type.Minique_Main, BGM_Type.Minique_Win },
        /* Home */             new[] { BGM_Type.Minique_Main },
        /* Minique_Main */     new[] { BGM_Type.Minique_Win, BGM_Type.Home },
        /* Minique_Boss */     new[] { BGM_Type.Minique_Win, BGM_Type.Home },
        /* Minique_LastBoss */ new[] { BGM_Type.Minique_Win, BGM_Type.Home },
        /* Minique_Win */      new[] { BGM_Type.Home, BGM_Type.Story, BGM_Type.Minique_Ending },
        /* Minique_Ending */   new[] { BGM_Type.Title, BGM_Type.Home },
        /* MiniqueEX_Elite */  new[] { BGM_Type.Minique_Win, BGM_Type.Home },
    };

    ILog? _log;
    Task? _effectsTask;
    readonly object _tuneGate = new();
    Task _tuneWork = Task.CompletedTask;
    volatile AudioClip[] _wantedTunes = Array.Empty<AudioClip>();

    /// <summary>The effects' synthesis and the tunes asked for or made ready to follow, with every clip still making itself.</summary>
    public Task All(IReadOnlyList<AudioClip>? tunes)
    {
        var all = new List<Task> { _effectsTask ?? Task.CompletedTask };
        lock (_tuneGate) all.Add(_tuneWork);
        if (tunes != null) all.AddRange(tunes.Select(c => c.Making));
        return Task.WhenAll(all);
    }

    public void StartEffects(IReadOnlyList<AudioClip>? effects, ILog log)
    {
        _log = log;
        var clips = new List<AudioClip>();
        if (effects != null) clips.AddRange(effects);
        clips.RemoveAll(static c => c == null || c.IsReady);
        if (clips.Count == 0) return;
        _effectsTask = Task.Run(() =>
        {
            foreach (var clip in clips)
            {
                try { clip.Prepare(); }
                catch (Exception e) { log.Warning("sound " + clip.Name + " could not be made: " + e.GetType().Name + ": " + e.Message); }
            }
        });
    }

    /// <summary>
    /// Makes the tune asked for and those that may follow it, one after another on a worker (one at
    /// a time leaves the other cores to the game), and lets the rest go.
    /// </summary>
    public void KeepOnlyTunesNear(IReadOnlyList<AudioClip> clips, int eID)
    {
        var next = eID < t_nextTunes.Length ? t_nextTunes[eID] : Array.Empty<BGM_Type>();
        var wanted = new List<AudioClip> { clips[eID] };
        foreach (var t in next)
            if ((int)t < clips.Count) wanted.Add(clips[(int)t]);
        _wantedTunes = wanted.ToArray();
        foreach (var clip in clips)
            // A tune fading out keeps its own samples, so letting the clip go cuts nothing.
            if (!wanted.Contains(clip)) clip.Release();
        lock (_tuneGate) _tuneWork = _tuneWork.ContinueWith(_ => MakeWantedTunes(), TaskScheduler.Default);
    }

    void MakeWantedTunes()
    {
        for (int i = 0; ; i++)
        {
            // Asked again each time: a newer tune may have changed what is wanted meanwhile.
            var wanted = _wantedTunes;
            if (i >= wanted.Length) return;
            try { if (!wanted[i].IsReady) wanted[i].Prepare(); }
            catch (Exception e) { _log?.Warning("tune " + wanted[i].Name + " could not be made: " + e.GetType().Name + ": " + e.Message); }
        }
    }
}
