namespace Hoshizora.Desktop.Hosting;

/// <summary>One display: its whole bounds and the part of it a window may use.</summary>
public readonly record struct DisplayArea(int Index, PixelRect Bounds, PixelRect Usable);
