namespace Mirufon.Engine;

/// <summary>A picture (or a run-time texture, or a plain rounded rectangle) tinted by its colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>A texture written at run time; drawn instead of the sprite when set.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Keep the picture's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in canvas units for plain (picture-less) rectangles.</summary>
    public float CornerRadius { get; set; }

    public float BorderWidth { get; set; }
    public Color BorderColor { get; set; } = Color.Black;

    /// <summary>Sizes the rectangle to the picture's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s) RectTransform.SetSize(s.Width, s.Height);
        else if (Texture is { } t) RectTransform.SetSize(t.Width, t.Height);
    }
}
