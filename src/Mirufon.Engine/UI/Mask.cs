namespace Mirufon.Engine;

/// <summary>Clips the drawing and the input of all descendants to this object's rectangle.</summary>
public sealed class Mask : Component
{
}
