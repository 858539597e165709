namespace Hoshizora.Platform.Graphics;

/// <summary>A component whose object clips everything below it to its rectangle (scroll lists).</summary>
public interface IClipper
{
    bool ClipsChildren { get; }
}
