using System.Numerics;

namespace Mirufon.Engine;

/// <summary>
/// A UI transform on the portrait reference canvas (y up, origin at the lower-left).
/// Anchors are fractions of the parent rectangle; the anchored position offsets the pivot
/// from its anchor point; the size is the anchor span plus <see cref="SizeDelta"/>.
/// The placement on the canvas is worked out once and kept until anything that places a rectangle
/// changes (anchors, pivot, position, size, scale, a parent), so laying out a tree costs one visit a node.
/// </summary>
public sealed class RectTransform : Transform
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Centre;
    private Vector2 _anchorMax = Centre;
    private Vector2 _pivot = Centre;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    // The placement as of layout version _placedAt (-1: never worked out).
    private long _placedAt = -1;
    private Vector2 _size;
    private Vector2 _worldScale;
    private Vector2 _worldPivot;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>Width and height in the parent's units.</summary>
    public Vector2 Size
    {
        get
        {
            Resolve();
            return _size;
        }
    }

    /// <summary>Lower-left corner of the rectangle relative to the pivot, in own units.</summary>
    public Vector2 LocalRectMin => -Pivot * Size;

    public Vector2 WorldScale
    {
        get
        {
            Resolve();
            return _worldScale;
        }
    }

    public Vector2 WorldPivot
    {
        get
        {
            Resolve();
            return _worldPivot;
        }
    }

    /// <summary>The rectangle on the canvas: lower-left corner and size, scale applied.</summary>
    public Rect WorldRect
    {
        get
        {
            Resolve();
            var min = _worldPivot + _worldScale * (-_pivot * _size);
            var size = _worldScale * _size;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's place on the canvas; setting it shifts the anchored position.</summary>
    public override Vector3 Position
    {
        get { var p = WorldPivot; return new Vector3(p.X, p.Y, LocalPosition.Z); }
        set
        {
            var scale = ParentTransform is RectTransform p ? p.WorldScale : Vector2.One;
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
        SizeDelta = new Vector2(width, height) - (AnchorMax - AnchorMin) * ParentSize();

    /// <summary>Fills the parent rectangle, inset by the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Centre;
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

    private protected override void OnGeometryChanged() => Versions()?.Changed();

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        OnGeometryChanged();
    }

    private Vector2 ParentSize() => ParentTransform is RectTransform p ? p.Size : new Vector2(CanvasWidth, CanvasHeight);

    // Works the placement out from the parent's, which is itself kept, so each node is visited once per change.
    private void Resolve()
    {
        var version = Versions()?.Version ?? -1;
        if (version >= 0 && _placedAt == version) return;
        Vector2 parentPivot, parentScale, parentSize, parentMin;
        if (ParentTransform is RectTransform p)
        {
            p.Resolve();
            (parentPivot, parentScale, parentSize) = (p._worldPivot, p._worldScale, p._size);
            parentMin = -p._pivot * parentSize;
        }
        else
        {
            (parentPivot, parentScale, parentSize, parentMin) = (Vector2.Zero, Vector2.One, new Vector2(CanvasWidth, CanvasHeight), Vector2.Zero);
        }
        _size = (_anchorMax - _anchorMin) * parentSize + _sizeDelta;
        _worldScale = parentScale * new Vector2(LocalScale.X, LocalScale.Y);
        var anchorRef = parentMin + Vector2.Lerp(_anchorMin, _anchorMax, _pivot) * parentSize;
        _worldPivot = parentPivot + parentScale * (anchorRef + _anchoredPosition);
        _placedAt = version;
    }

    private LayoutVersion? Versions() => GameObjectOrNull?.Runtime.Layout;
}
