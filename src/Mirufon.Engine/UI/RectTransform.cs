using System.Numerics;

namespace Mirufon.Engine;

/// <summary>
/// A UI transform on the portrait reference canvas (y up, origin at the lower-left).
/// Anchors are fractions of the parent rectangle; the anchored position offsets the pivot
/// from its anchor point; the size is the anchor span plus <see cref="SizeDelta"/>.
/// </summary>
public sealed class RectTransform : Transform
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    private (Vector2 PivotWorld, Vector2 Scale, Vector2 LocalMin, Vector2 Size) ParentFrame() =>
        ParentTransform is RectTransform p
            ? (p.WorldPivot, p.WorldScale, p.LocalRectMin, p.Size)
            : (Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(CanvasWidth, CanvasHeight));

    /// <summary>Width and height in the parent's units.</summary>
    public Vector2 Size => (AnchorMax - AnchorMin) * ParentFrame().Size + SizeDelta;

    /// <summary>Lower-left corner of the rectangle relative to the pivot, in own units.</summary>
    public Vector2 LocalRectMin => -Pivot * Size;

    public Vector2 WorldScale => ParentFrame().Scale * new Vector2(LocalScale.X, LocalScale.Y);

    public Vector2 WorldPivot
    {
        get
        {
            var f = ParentFrame();
            var anchorRef = f.LocalMin + Vector2.Lerp(AnchorMin, AnchorMax, Pivot) * f.Size;
            return f.PivotWorld + f.Scale * (anchorRef + AnchoredPosition);
        }
    }

    /// <summary>The rectangle on the canvas: lower-left corner and size, scale applied.</summary>
    public Rect WorldRect
    {
        get
        {
            var scale = WorldScale;
            var min = WorldPivot + scale * LocalRectMin;
            var size = scale * Size;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's place on the canvas; setting it shifts the anchored position.</summary>
    public override Vector3 Position
    {
        get { var p = WorldPivot; return new Vector3(p.X, p.Y, LocalPosition.Z); }
        set
        {
            var scale = ParentFrame().Scale;
            var delta = new Vector2(value.X, value.Y) - WorldPivot;
            AnchoredPosition += new Vector2(delta.X / scale.X, delta.Y / scale.Y);
        }
    }

    public override Matrix4x4 LocalToWorld
    {
        get
        {
            var p = WorldPivot;
            var s = WorldScale;
            return Matrix4x4.CreateScale(s.X, s.Y, 1) * Matrix4x4.CreateTranslation(p.X, p.Y, 0);
        }
    }

    /// <summary>Sets the size regardless of the anchors.</summary>
    public void SetSize(float width, float height) =>
        SizeDelta = new Vector2(width, height) - (AnchorMax - AnchorMin) * ParentFrame().Size;

    /// <summary>Fills the parent rectangle, inset by the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
    }

    /// <summary>Anchors and pivots at one point of the parent (0..1 each way) and places a fixed-size rectangle there.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }
}
