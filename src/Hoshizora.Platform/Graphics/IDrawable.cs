namespace Hoshizora.Platform.Graphics;

/// <summary>A component that draws something for its object.</summary>
public interface IDrawable
{
    void Draw(IRenderer renderer);
}
