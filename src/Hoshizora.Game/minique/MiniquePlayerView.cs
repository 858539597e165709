using Hoshizora.Game.Ui;
using Hoshizora.Platform.Core;
using Hoshizora.Platform.Graphics;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Minique;

/// <summary>What the kitten's panel hands the kitten in battle: its gauges, texts, faces, effects and number anchors.</summary>
public sealed record MiniquePlayerView(
    Gauge? HpGauge = null,
    Gauge? MpGauge = null,
    Label? Lv = null,
    Label? AttackMul = null,
    Label? AkumanoMe = null,
    Label? AttackPow = null,
    Label? CharaName = null,
    Image? DangerHPBase = null,
    Image? Face = null,
    IReadOnlyList<Picture?>? FacesNormal = null,
    IReadOnlyList<Picture?>? FacesDanger = null,
    SceneObject? EffectMagic = null,
    SceneObject? EffectMagic2 = null,
    SceneObject? EnemyMarker = null,
    SceneObject? HpNumPos = null,
    SceneObject? MpNumPos = null,
    SceneObject? ParamUpPos = null,
    /// <summary>Statistics for a battle opened without the home game's managers.</summary>
    MiniqueStatus? LayoutStatus = null);
