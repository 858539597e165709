using Hoshizora.Platform.Core;
using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Ui;

/// <summary>A gauge's objects: the bar that shrinks (the gauge's own object when none), its number and how the number is written.</summary>
public sealed record GaugeView(SceneObject? Bar = null, Label? Text = null, Gauge.TextType TextType = Gauge.TextType.Slash, bool Zenkaku = false);
