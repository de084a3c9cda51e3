namespace Mirufon.Engine;

/// <summary>
/// A vertical scroll view: <see cref="Content"/> slides up and down behind <see cref="Viewport"/>
/// (which should carry a <see cref="Mask"/>), never beyond its ends. Dragging moves it with the
/// finger; once a drag passes <see cref="DragThreshold"/> the press no longer clicks the button it
/// started on. The mouse wheel scrolls too, and a flick glides on and slows down.
/// Content that fits the viewport stays at the top and does not scroll.
/// </summary>
public sealed partial class ScrollRect : Component, IDragHandler, IScrollHandler
{
    private PointerEventData? _gesture;
    private float _gestureStartOffset;
    private float _lastOffset;

    public RectTransform? Viewport { get; set; }
    public RectTransform? Content { get; set; }

    /// <summary>Canvas units the pointer must travel up or down before a press becomes a scroll.</summary>
    public float DragThreshold { get; set; } = 20f;

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Glide speed in canvas units per second; positive moves the content up.</summary>
    public float Velocity { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>1 shows the top of the content, 0 its bottom; values outside are clamped.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var range = ScrollRange;
            return range <= 0 ? 1f : 1f - Math.Clamp(Offset / range, 0f, 1f);
        }
        set
        {
            StopMovement();
            SetOffset((1f - Math.Clamp(value, 0f, 1f)) * ScrollRange);
        }
    }

    /// <summary>How far the content can move: its height beyond the viewport's, in canvas units.</summary>
    public float ScrollRange =>
        Viewport is null || Content is null ? 0f : MathF.Max(0f, Content.WorldRect.Height - Viewport.WorldRect.Height);

    public void StopMovement() => Velocity = 0;

    public void OnDrag(PointerEventData e)
    {
        if (!ReferenceEquals(e, _gesture))
        {
            _gesture = e;
            _gestureStartOffset = Offset;
            IsDragging = false;
            StopMovement();
        }
        var travel = e.Position.Y - e.PressPosition.Y;
        if (!IsDragging)
        {
            if (ScrollRange <= 0 || MathF.Abs(travel) < DragThreshold) return;
            IsDragging = true;
        }
        e.ClickCancelled = true;
        // Content follows the finger from where it was pressed, so what was under it stays under it.
        SetOffset(_gestureStartOffset + travel);
    }

    public void OnScroll(float delta)
    {
        StopMovement();
        SetOffset(Offset - delta * ScrollSensitivity);
    }

    protected override void OnDisable()
    {
        _gesture = null;
        IsDragging = false;
        StopMovement();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (IsDragging && !Input.PointerHeld)
        {
            // Let go: the speed measured while dragging carries on as a glide.
            IsDragging = false;
            _gesture = null;
            if (!Inertia) StopMovement();
        }
        else if (IsDragging)
        {
            if (dt > 0) Velocity = Lerp(Velocity, (Offset - _lastOffset) / dt, MathF.Min(1f, dt * 10f));
        }
        else if (Input.PointerDown && Viewport is not null && Viewport.WorldRect.Contains(Input.PointerPosition))
        {
            StopMovement(); // a touch catches a gliding list
        }
        else if (Velocity != 0)
        {
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(Velocity) < 1f) StopMovement();
            SetOffset(Offset + Velocity * dt);
        }
        else
        {
            SetOffset(Offset); // keeps the content in range when it or the viewport changed size
        }
        _lastOffset = Offset;
    }

    /// <summary>How far the content's top has moved up past the viewport's top.</summary>
    private float Offset => Viewport is null || Content is null ? 0f : Content.WorldRect.YMax - Viewport.WorldRect.YMax;

    private void SetOffset(float offset)
    {
        if (Viewport is null || Content is null) return;
        var range = ScrollRange;
        var clamped = Math.Clamp(offset, 0f, range);
        if (clamped != offset) StopMovement();
        var shift = clamped - Offset;
        if (shift == 0) return;
        var p = Content.Position;
        Content.Position = p with { Y = p.Y + shift };
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
