using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>The gallery's objects: the page bar and its buttons, the stages of the pieces it shows, and the effect templates.</summary>
public sealed record GalleryView(Label Caption, Button Prev, Button Next, SceneObject Stage, SceneObject NumberStage, SceneObject GaugeStage,
    SceneObject EffectStage, SceneObject ConfettiSpot, IReadOnlyList<Gauge> Gauges, IReadOnlyList<SceneObject> EffectSpots,
    Template DearLvUp, Template EnemyAura);
