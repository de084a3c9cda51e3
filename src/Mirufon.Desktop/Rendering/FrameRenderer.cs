using Mirufon.Desktop.Fonts;
using Mirufon.Desktop.Rendering3D;
using Mirufon.Engine;

namespace Mirufon.Desktop.Rendering;

/// <summary>Everything a frame shows: the bars, the 3D view, and the UI over it.</summary>
internal sealed class FrameRenderer(GlyphAtlas atlas) : IDisposable
{
    public static readonly Raylib_cs.Color Bars = new(24, 24, 28, 255);

    private readonly UiRenderer _ui = new(atlas);
    private readonly ScenePass3D _scene3D = new();

    /// <summary>Draws into the frame begun by the caller.</summary>
    public void Draw(Runtime runtime, CanvasView view)
    {
        Raylib_cs.Raylib.ClearBackground(Bars);
        _scene3D.Draw(runtime, view);
        _ui.DecodeAhead(runtime.Resources);
        runtime.Ui.Layout();
        _ui.Draw(runtime.Ui.DrawItems, view, runtime.Language.Code);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _scene3D.Dispose();
    }
}
