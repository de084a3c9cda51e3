namespace Mirufon.Engine;

/// <summary>One graphic to draw this frame: where, in which colour (group alpha applied), clipped to what.</summary>
public readonly record struct UiDrawItem(Graphic Graphic, Rect Rect, Color Color, Rect? Clip);
