using System.Numerics;
using Hoshizora.Game.Core;
using Hoshizora.Game.Economy;
using Hoshizora.Game.Scenes;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using WorkType = Hoshizora.Game.Economy.WorkManager.WorkType;

namespace Hoshizora.Game.Minique;

/// <summary>
/// The battle's links served by the game's own managers and the scene's popup, numbers and particles.
/// Each call asks for the manager anew and does nothing when it is gone.
/// </summary>
public sealed class MiniqueGameBridge : IMiniqueHomeStats, IMiniqueProgress, IMiniqueWallet, IMiniqueSound, IMiniqueSaver, IMiniquePopup, IMiniqueEffects
{
    public static readonly MiniqueGameBridge t_instance = new();

    /// <summary>Links every part whose manager is running now; the scene-bound ones are made with the scene.</summary>
    public static void Wire(MiniqueLinks links)
    {
        var b = t_instance;
        if (DearManager.InstanceOrNull != null && MealManager.InstanceOrNull != null && WorkManager.InstanceOrNull != null) links._homeStats = b;
        if (GlobalDataManager.InstanceOrNull != null) links._progress = b;
        if (MoneyManager.InstanceOrNull != null) links._wallet = b;
        if (SoundManager.InstanceOrNull != null) links._sound = b;
        if (SaveDataManager.InstanceOrNull != null) links._save = b;
        if (MessagePopup.InstanceOrNull != null) links._popup = b;
        if (NumEffectManager.InstanceOrNull != null || ParticleManager.InstanceOrNull != null) links._effects = b;
        if (Services.PostManager.InstanceOrNull is { } post) links._post = post;
    }

    // ---- home ----

    public int DearPoint => DearManager.InstanceOrNull?.DearPoint ?? 0;
    public float MaxHunger => MealManager.InstanceOrNull?.MaxHungerValue ?? 0;
    public int ConvenienceLv => WorkLv(WorkType.Convenience);
    public int ComicArtistLv => WorkLv(WorkType.ComicArtist);
    public int AffiliateLv => WorkLv(WorkType.Affiliate);
    public int InternetShopLv => WorkLv(WorkType.InternetShop);
    public int CharismaLv => WorkLv(WorkType.Charisma);
    static int WorkLv(WorkType type) => WorkManager.InstanceOrNull?.GetWorkLv(type) ?? 0;

    // ---- game-wide state ----

    public CharType CharaType => GlobalDataManager.InstanceOrNull?.CharaType ?? CharType.Shiroro;
    public bool SpeedMinique => GlobalDataManager.InstanceOrNull?.SpeedMinique ?? false;
    public int GetMiniqueClearTurn(int id, bool isEX) => GlobalDataManager.InstanceOrNull?.GetMiniqueClearTurn(id, isEX) ?? 0;
    public void SetMiniqueClearTurn(int id, int turn, bool isEX) => GlobalDataManager.InstanceOrNull?.SetMiniqueClearTurn(id, turn, isEX);
    public bool GetMiniqueStoryFlag(int id, bool isEX) => GlobalDataManager.InstanceOrNull?.GetMiniqueStoryFlag(id, isEX) ?? false;
    public void SetMiniqueStoryFlag(int id, bool flag, bool isEX) => GlobalDataManager.InstanceOrNull?.SetMiniqueStoryFlag(id, flag, isEX);
    public bool GetEX_MiniqueStoryFlag(int id) => GlobalDataManager.InstanceOrNull?.GetEX_MiniqueStoryFlag(id) ?? false;
    public void SetEX_MiniqueStoryFlag(int id, bool flag) => GlobalDataManager.InstanceOrNull?.SetEX_MiniqueStoryFlag(id, flag);

    // ---- money, sound, saving ----

    public double Money => MoneyManager.InstanceOrNull?.Money ?? 0;
    public void AddMoney(double amount) => MoneyManager.InstanceOrNull?.AddMoney((long)amount);

    public void PlaySE(SoundManager.SE_Type se, float delay = 0) => SoundManager.InstanceOrNull?.PlaySE((int)se, 0f, delay);
    public void PlayBGM(SoundManager.BGM_Type bgm, float delay, bool forcePlay, bool loop) => SoundManager.InstanceOrNull?.PlayBGM((int)bgm, delay, forcePlay, loop);
    public void StopBGM() => SoundManager.InstanceOrNull?.StopBGM();

    public void ExecSave() => SaveDataManager.InstanceOrNull?.ExecSave();

    // ---- the scene's popup ----

    public void Pop(string text, bool yesNo, float popWaitTime) =>
        MessagePopup.InstanceOrNull?.Pop(text, yesNo ? PopButtonType.YesNo : PopButtonType.OK, popWaitTime);
    public bool IsPop() => MessagePopup.InstanceOrNull?.IsPop() ?? false;
    public bool IsResultYes => MessagePopup.InstanceOrNull?.GetResult() == PopResult.Yes;

    // ---- numbers and particles ----

    public SceneObject? SetNumber(long num, MiniqueNumberLook look, SceneObject anchor, Vector3 offset, float drawTime, float scale)
    {
        if (NumEffectManager.InstanceOrNull is not { } numbers) return null;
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
        number.SetScale(new Vector3(scale));
        NumberPlacement.KeepOnCanvas(number, num, sign);
        return number.Owner;
    }

    public void SetParticle(MiniqueParticle type, SceneObject at) => ParticleManager.InstanceOrNull?.Set((ParticleManager.Type)(int)type, at);

    public void SetPaperParticle(int count, SceneObject parent) => ParticleManager.InstanceOrNull?.SetPaperParticle(count, parent);
}
