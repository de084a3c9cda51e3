using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>
/// The scribble pad over the game screen: its "メモ" button opens and closes it, "けす" wipes the paper
/// white again. The drawing itself is the <see cref="PaintController"/> beside this component.
/// </summary>
public sealed partial class MemoPad : Component
{
    public PaintController? paint;
    public GameObject? pad;
    public GameObject? toggleButton;

    public bool IsOpen => pad is { ActiveSelf: true };

    // Added after the painter on the same object, so its Start runs second and the texture exists.
    protected override void Start() => Clear();

    public void Toggle() => pad?.SetActive(!IsOpen);

    public void Close() => pad?.SetActive(false);

    public void Clear()
    {
        if (paint?.m_texture is { } texture) paint.WhiteTexture(texture.Width, texture.Height);
    }
}
