using System.Numerics;

namespace Mirufon.Engine;

/// <summary>Draws a primitive solid in the 3D view; a colour with alpha below one draws see-through (glass).</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    /// <summary>Box side lengths; a plane uses X and Z.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Sphere, cylinder and capsule radius.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Cylinder and capsule height, end to end.</summary>
    public float Height { get; set; } = 1f;

    /// <summary>Offset of the solid in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Tint; multiplies the texture when there is one.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Picture wrapped over the solid (a sphere takes it as a map of longitude across and latitude down);
    /// null for plain colour.
    /// </summary>
    public Sprite? Texture { get; set; }

    /// <summary>Draws the texture mirrored left to right: words on a solid seen through a camera that mirrors its view.</summary>
    public bool MirrorTexture { get; set; }

    /// <summary>Light the surface gives off by itself, added after lighting: lamps, signs, a lit interior.</summary>
    public Color Emission { get; set; } = Color.Black;

    public bool Visible { get; set; } = true;

    public bool IsTransparent => Color.A < 1f;

    /// <summary>Local-to-world matrix of the solid, its centre offset included.</summary>
    public Matrix4x4 WorldMatrix => Matrix4x4.CreateTranslation(Center) * Transform.LocalToWorld;
}
