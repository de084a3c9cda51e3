using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>
/// The memo pad's drawing: a texture the size of the pad image, stamped with a black square on a tap
/// and a cyan line of squares on a drag. Pointer positions map onto the texture only while the pad is
/// anchored at the canvas's lower-left corner at scale 1 (see <see cref="MemoPad"/>).
/// </summary>
public sealed class PaintController : Component
{
    private static readonly Color TapColor = new(0, 0, 0, 1);
    private static readonly Color DragColor = new(0, 1, 1, 1);
    private static readonly Color PaperColor = new(1, 1, 1, 1);

    public Image? m_image;
    public Texture2D? m_texture;
    public int m_width = 30;
    public int m_height = 30;
    public Vector2 m_prePos;
    public Vector2 m_TouchPos;
    public float m_clickTime;
    public float m_preClickTime;
    public Vector2 m_disImagePos;

    private Image Pad => m_image ?? throw new InvalidOperationException("The memo pad has no image.");

    private Texture2D Drawing => m_texture ?? throw new InvalidOperationException("The memo pad has not started.");

    protected override void Start()
    {
        var rect = Pad.RectTransform;
        var size = rect.Size;
        m_texture = new Texture2D((int)size.X, (int)size.Y);
        Pad.Texture = m_texture;
        m_disImagePos = new Vector2(rect.AnchoredPosition.X - size.X * 0.5f, rect.AnchoredPosition.Y - size.Y * 0.5f);
    }

    public void OnTap(PointerEventData arg)
    {
        ArgumentNullException.ThrowIfNull(arg);
        m_TouchPos = arg.Position - m_disImagePos;
        Stamp(m_TouchPos, TapColor);
        Drawing.Apply();
    }

    public void OnDrag(PointerEventData arg)
    {
        ArgumentNullException.ThrowIfNull(arg);
        m_TouchPos = arg.Position - m_disImagePos;
        m_clickTime = arg.PressTime;
        var d = m_prePos - m_TouchPos;
        // A later press time means a new stroke: it must not join the end of the last one.
        if (m_clickTime - m_preClickTime > 0.01) d = Vector2.Zero;
        var n = (int)d.Length();
        var u = d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(d);
        for (var i = 0; i < n; i++) Stamp(m_TouchPos + u * i, DragColor);
        Drawing.Apply();
        m_prePos = m_TouchPos;
        m_preClickTime = m_clickTime;
    }

    /// <summary>Whitens columns 0 … width − 1 and rows 0 … height − 1, then uploads once.</summary>
    public void WhiteTexture(int width, int height)
    {
        var texture = Drawing;
        texture.FillRect(0, 0, width, height, PaperColor);
        texture.Apply();
    }

    // The square's pixels are whole positions truncated toward zero, so its first and last rows and columns are too.
    private void Stamp(Vector2 c, Color color)
    {
        var (x0, y0) = ((int)(c.X - m_width * 0.5f), (int)(c.Y - m_height * 0.5f));
        var (x1, y1) = ((int)(c.X - m_width * 0.5f + (m_width - 1)), (int)(c.Y - m_height * 0.5f + (m_height - 1)));
        if (m_width <= 0 || m_height <= 0) return;
        Drawing.FillRect(x0, y0, x1 - x0 + 1, y1 - y0 + 1, color);
    }
}
