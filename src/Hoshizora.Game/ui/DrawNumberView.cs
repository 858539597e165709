using Hoshizora.Platform.Graphics;

namespace Hoshizora.Game.Ui;

/// <summary>How a number is drawn: its digit pictures (by <see cref="DrawNumber.NumType"/>), the step between digits, the width the combo word takes and the most digits.</summary>
public sealed record DrawNumberView(IReadOnlyList<Picture?> Sprites, int OneNumWidth = 48, int ComboWidth = 192, int MaxDigit = 16);
