/*
 * Builds the confetti pieces once in Awake and reuses them each time the object is enabled.
 * OnEnable starts Burst, which hands the elapsed time to Place every frame. Place works out
 * position and fade from that time alone, so each show starts again from the middle.
 */
using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

/// <summary>A burst of confetti from the middle of its object each time it is shown: the clear panel's cheer.</summary>
public sealed class ClearBurstEffect : Component
{
    private const int PieceCount = 18;
    private const float Duration = 0.9f;
    private const float Gravity = 900f;

    /// <summary>
    /// Read only in Awake, so it must be filled before then; when empty, the pieces are white.
    /// </summary>
    public Color[] Colors = [];

    private readonly List<(RectTransform Rect, Image Image, Vector2 Velocity)> _pieces = [];

    protected override void Awake()
    {
        for (var i = 0; i < PieceCount; i++)
        {
            var piece = new GameObject("Piece" + i, GameObject, ui: true);
            var size = 22 + i % 3 * 8;
            piece.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
            var image = piece.AddComponent<Image>();
            image.CornerRadius = i % 2 == 0 ? size / 2f : 6;
            image.RaycastTarget = false;
            image.Color = Colors.Length > 0 ? Colors[i % Colors.Length] : Color.White;
            // Evenly round the circle, a little faster upwards, so the burst looks thrown rather than drawn.
            var angle = i * MathF.Tau / PieceCount;
            var speed = 520 + i % 4 * 90;
            _pieces.Add((piece.RectTransform, image, new Vector2(MathF.Cos(angle), MathF.Sin(angle) + 0.6f) * speed));
        }
    }

    protected override void OnEnable() => StartCoroutine(Burst());

    private IEnumerator<Wait> Burst()
    {
        for (var t = 0f; t < Duration; t += Time.DeltaTime)
        {
            Place(t);
            yield return Wait.Frame;
        }
        // The loop ends without drawing t = Duration, so this last call brings the alpha to
        // exactly 0.
        Place(Duration);
    }

    private void Place(float t)
    {
        foreach (var (rect, image, velocity) in _pieces)
        {
            // At t = 0.9 gravity has pulled a piece 364.5 below its straight path.
            rect.AnchoredPosition = velocity * t - new Vector2(0, Gravity * t * t / 2);
            image.Color = image.Color.WithAlpha(Math.Clamp(1 - t / Duration, 0, 1));
        }
    }
}
