namespace Mosavia.Engine;

/// <summary>Draws the active scene tree. The headless platform's renderer draws nothing.</summary>
public interface IRenderer
{
    void Draw(World world);
}

public sealed class NullRenderer : IRenderer
{
    public void Draw(World world) { }
}
