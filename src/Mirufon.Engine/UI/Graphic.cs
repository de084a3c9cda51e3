namespace Mirufon.Engine;

/// <summary>Something drawn on the canvas: a colour and whether it catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether this graphic catches the pointer (and so blocks what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into the colour by the owning control (pressed or disabled look).</summary>
    public Color StateTint { get; set; } = Color.White;
}
