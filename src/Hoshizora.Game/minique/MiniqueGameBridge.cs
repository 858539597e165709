/*
 * Adapts the game's managers to the small link interfaces that the battle talks to. Wire returns a
 * delegate that, when run, makes one bridge and puts it into the slots of MiniqueLinks whose
 * managers resolve at that moment; the battle then calls through those slots. The bridge keeps
 * nothing but the Runtime, so a manager that goes away after wiring leaves its slot filled: reads
 * then give a default such as 0, false or null, and writes are skipped.
 */
using System.Numerics;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using WorkType = Hoshizora.Game.State.WorkManager.WorkType;

namespace Hoshizora.Game.Minique;

/// <summary>
/// The battle's links served by the game's own managers and the scene's popup, numbers and particles.
/// Each call asks for the manager anew and does nothing when it is gone.
/// </summary>
public sealed class MiniqueGameBridge : IMiniqueHomeStats, IMiniqueProgress, IMiniqueWallet, IMiniqueSound, IMiniqueSaver, IMiniquePopup, IMiniqueEffects
{
    readonly Runtime _rt;

    public MiniqueGameBridge(Runtime runtime) => _rt = runtime;

    /// <summary>Links every part whose manager is running now; the scene-bound ones are made with the scene.</summary>
    public static Action<MiniqueLinks> Wire(Runtime rt) => links =>
    {
        // One instance serves the slots below. A slot whose test fails is left as it was, not
        // cleared.
        var b = new MiniqueGameBridge(rt);
        // Needs all three managers, because the interface draws on each of them; with one missing
        // the link stays unset, so the player skips the home step instead of reading zeros among
        // real levels.
        if (rt.Resolve<DearManager>() != null && rt.Resolve<MealManager>() != null && rt.Resolve<WorkManager>() != null) links.HomeStats = b;
        if (rt.Resolve<GlobalDataManager>() != null) links.Progress = b;
        if (rt.Resolve<MoneyManager>() != null) links.Wallet = b;
        if (rt.Resolve<SoundManager>() != null) links.Sound = b;
        if (rt.Resolve<SaveDataManager>() != null) links.Save = b;
        if (rt.Resolve<MessagePopup>() != null) links.Popup = b;
        // Either manager is enough: with only particles running SetNumber returns null, and with
        // only numbers running the particle calls do nothing.
        if (rt.Resolve<NumEffectManager>() != null || rt.Resolve<ParticleManager>() != null) links.Effects = b;
        if (rt.Resolve<Services.PostManager>() is { } post) links.Post = post;
    };

    // ---- home ----

    public int DearPoint => _rt.Resolve<DearManager>()?.DearPoint ?? 0;
    public float MaxHunger => _rt.Resolve<MealManager>()?.MaxHungerValue ?? 0;
    public int ConvenienceLv => WorkLv(WorkType.Convenience);
    public int ComicArtistLv => WorkLv(WorkType.ComicArtist);
    public int AffiliateLv => WorkLv(WorkType.Affiliate);
    public int InternetShopLv => WorkLv(WorkType.InternetShop);
    public int CharismaLv => WorkLv(WorkType.Charisma);
    int WorkLv(WorkType type) => _rt.Resolve<WorkManager>()?.GetWorkLv(type) ?? 0;

    // ---- game-wide state ----

    public CharType CharaType => _rt.Resolve<GlobalDataManager>()?.CharaType ?? CharType.Shiroro;
    public bool SpeedMinique => _rt.Resolve<GlobalDataManager>()?.SpeedMinique ?? false;
    public int GetMiniqueClearTurn(int id, bool isEX) => _rt.Resolve<GlobalDataManager>()?.GetMiniqueClearTurn(id, isEX) ?? 0;
    public void SetMiniqueClearTurn(int id, int turn, bool isEX) => _rt.Resolve<GlobalDataManager>()?.SetMiniqueClearTurn(id, turn, isEX);
    public bool GetMiniqueStoryFlag(int id, bool isEX) => _rt.Resolve<GlobalDataManager>()?.GetMiniqueStoryFlag(id, isEX) ?? false;
    public void SetMiniqueStoryFlag(int id, bool flag, bool isEX) => _rt.Resolve<GlobalDataManager>()?.SetMiniqueStoryFlag(id, flag, isEX);
    public bool GetEX_MiniqueStoryFlag(int id) => _rt.Resolve<GlobalDataManager>()?.GetEX_MiniqueStoryFlag(id) ?? false;
    public void SetEX_MiniqueStoryFlag(int id, bool flag) => _rt.Resolve<GlobalDataManager>()?.SetEX_MiniqueStoryFlag(id, flag);

    // ---- money, sound, saving ----

    public double Money => _rt.Resolve<MoneyManager>()?.Money ?? 0;
    /// <summary>
    /// The cast drops the fraction towards zero, so 99.9 adds 99 and 0.5 adds 0.
    /// </summary>
    public void AddMoney(double amount) => _rt.Resolve<MoneyManager>()?.AddMoney((long)amount);

    public void PlaySE(SoundManager.SE_Type se, float delay = 0) => _rt.Resolve<SoundManager>()?.PlaySE((int)se, 0f, delay);
    public void PlayBGM(SoundManager.BGM_Type bgm, float delay, bool forcePlay, bool loop) => _rt.Resolve<SoundManager>()?.PlayBGM((int)bgm, delay, forcePlay, loop);
    public void StopBGM() => _rt.Resolve<SoundManager>()?.StopBGM();

    public void ExecSave() => _rt.Resolve<SaveDataManager>()?.ExecSave();

    // ---- the scene's popup ----

    public void Pop(string text, bool yesNo, float popWaitTime) =>
        _rt.Resolve<MessagePopup>()?.Pop(text, yesNo ? PopButtonType.YesNo : PopButtonType.OK, popWaitTime);
    public bool IsPop() => _rt.Resolve<MessagePopup>()?.IsPop() ?? false;
    /// <summary>
    /// Also false without a popup, because a null result does not equal Yes; false alone therefore
    /// does not prove that the answer was No.
    /// </summary>
    public bool IsResultYes => _rt.Resolve<MessagePopup>()?.GetResult() == PopResult.Yes;

    // ---- numbers and particles ----

    public SceneObject? SetNumber(long num, MiniqueNumberLook look, SceneObject anchor, Vector3 offset, float drawTime, float scale)
    {
        if (_rt.Resolve<NumEffectManager>() is not { } numbers) return null;
        // The look decides colour, motion and sign together. Combo has no arm of its own and lands
        // in the default, as would a look added to the enum without an arm here.
        var (type, anim, sign) = look switch
        {
            MiniqueNumberLook.EnemyDamage => (NumEffectManager.NumType.CommonRed, DrawNumber.AnimationType.RightPop, DrawNumber.SignType.None),
            MiniqueNumberLook.PlayerDamage => (NumEffectManager.NumType.CommonBlue, DrawNumber.AnimationType.Pop, DrawNumber.SignType.Minus),
            MiniqueNumberLook.AddHP => (NumEffectManager.NumType.CommonRed, DrawNumber.AnimationType.Pop, DrawNumber.SignType.Plus),
            MiniqueNumberLook.UseMP => (NumEffectManager.NumType.CommonBlue, DrawNumber.AnimationType.Pop, DrawNumber.SignType.Minus),
            MiniqueNumberLook.AddMP => (NumEffectManager.NumType.CommonRed, DrawNumber.AnimationType.Pop, DrawNumber.SignType.Plus),
            _ => (NumEffectManager.NumType.Combo, DrawNumber.AnimationType.Pop, DrawNumber.SignType.Combo),
        };
        var number = numbers.Set(num, type, anim, anchor, offset, drawTime, sign);
        if (number == null) return null;
        // Scaled before KeepOnCanvas, so that the placement is handed the number at the size it is
        // drawn.
        number.SetScale(new Vector3(scale));
        NumberPlacement.KeepOnCanvas(number, num, sign);
        // The caller gets the number's scene object; null means that nothing was shown.
        return number.Owner;
    }

    /// <summary>
    /// Converts by numeric value, not by name, so both enums must keep the same order: AttackUp,
    /// the third member, goes over as 2. A member inserted into only one of them shifts the bursts
    /// after it.
    /// </summary>
    public void SetParticle(MiniqueParticle type, SceneObject at) => _rt.Resolve<ParticleManager>()?.Set((ParticleManager.Type)(int)type, at);

    public void SetPaperParticle(int count, SceneObject parent) => _rt.Resolve<ParticleManager>()?.SetPaperParticle(count, parent);
}
