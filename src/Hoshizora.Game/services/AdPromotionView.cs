using Hoshizora.Platform.Ui;

namespace Hoshizora.Game.Services;

/// <summary>What the promotion's layout hands its controller: the countdown and the close button.</summary>
public sealed record AdPromotionView(Label Countdown, Button Close);
