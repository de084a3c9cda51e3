using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>
/// The item-get panel's entrance: the shade fades in, the window pops up past its size and settles, and the
/// prize's rarity shows as a breathing glow behind the picture and a burst of confetti in the rarity's colour.
/// Higher ranks throw more confetti and glow brighter. Labels show once the window stands at its size: text keeps its
/// font size while the window is scaled, so it would reflow inside the smaller window.
/// </summary>
public sealed class ItemGetReveal : Component
{
    private const float PopSeconds = 0.38f;
    private const float ConfettiSeconds = 1.6f;
    private const float Gravity = 1500f;

    public Image shade = null!;
    public RectTransform window = null!;
    public Image glow = null!;
    public GameObject confetti = null!;
    public List<Text> labels = [];

    private readonly List<(RectTransform Rect, Image Image, Vector2 Velocity, Vector2 Size, float Spin)> _pieces = [];
    private float _shadeAlpha;

    /// <summary>Starts the reveal for a rank; 0 shows the panel with no glow and no confetti.</summary>
    public void Play(int rank)
    {
        _shadeAlpha = shade.Color.A;
        var colour = PrizeRarity.ColorOf(rank);
        glow.Color = colour;
        glow.GameObject.SetActive(rank > 0);
        MakeConfetti(rank, colour);
        Place(0);
        StartCoroutine(Pop(rank));
        if (rank > 0) StartCoroutine(Confetti());
    }

    private IEnumerator<Wait> Pop(int rank)
    {
        for (var t = 0f; t < PopSeconds; t += Time.DeltaTime)
        {
            Place(t / PopSeconds);
            yield return Wait.Frame;
        }
        Place(1);
        // The glow keeps breathing for as long as the panel stays open.
        var strength = 0.55f + 0.15f * rank;
        for (var t = 0f; ; t += Time.DeltaTime)
        {
            var beat = 0.5f + 0.5f * MathF.Sin(t * 3.2f);
            glow.Color = glow.Color.WithAlpha(strength * (0.7f + 0.3f * beat));
            glow.RectTransform.LocalScale = new Vector3(0.94f + 0.08f * beat, 0.94f + 0.08f * beat, 1);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> Confetti()
    {
        for (var t = 0f; t < ConfettiSeconds; t += Time.DeltaTime)
        {
            PlaceConfetti(t);
            yield return Wait.Frame;
        }
        confetti.SetActive(false);
    }

    private void Place(float progress)
    {
        var p = Math.Clamp(progress, 0, 1);
        shade.Color = shade.Color.WithAlpha(_shadeAlpha * MathF.Min(1, p * 2));
        var scale = BackOut(p);
        window.LocalScale = new Vector3(scale, scale, 1);
        glow.Color = glow.Color.WithAlpha(p);
        var text = Math.Clamp((p - 0.7f) / 0.3f, 0, 1);
        foreach (var label in labels) label.Color = label.Color.WithAlpha(text);
    }

    // Overshoots a little before settling at 1: the pop.
    private static float BackOut(float t)
    {
        const float s = 2.2f;
        var u = t - 1;
        return 0.3f + 0.7f * (1 + (s + 1) * u * u * u + s * u * u);
    }

    private void MakeConfetti(int rank, Color colour)
    {
        if (rank <= 0) return;
        var count = 14 + 10 * rank;
        Color[] shades = [colour, Color.White, Mix(colour, Color.White, 0.5f), Mix(colour, Color.Black, 0.2f)];
        for (var i = 0; i < count; i++)
        {
            var piece = new GameObject("Piece" + i, confetti, ui: true);
            var size = i % 3 == 0 ? new Vector2(22, 22) : new Vector2(16 + i % 4 * 4, 30 + i % 3 * 6);
            piece.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
            var image = piece.AddComponent<Image>();
            image.RaycastTarget = false;
            image.CornerRadius = i % 3 == 0 ? size.X / 2 : 4;
            image.Color = shades[i % shades.Length];
            // Thrown up and out in a fan, each a little differently, so the burst looks tossed rather than drawn.
            var angle = MathF.PI / 2 + (i / (float)(count - 1) - 0.5f) * 2.6f + (Jitter(i, 1) - 0.5f) * 0.24f;
            var speed = 900f + 600f * Jitter(i, 2);
            _pieces.Add((piece.RectTransform, image, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, size, 5f + 6f * Jitter(i, 3)));
        }
    }

    private void PlaceConfetti(float t)
    {
        foreach (var (rect, image, velocity, size, spin) in _pieces)
        {
            // Air slows the throw; each piece flutters by narrowing and widening as if it turned over.
            var drag = MathF.Exp(-1.6f * t);
            var travelled = velocity * (1 - drag) / 1.6f;
            rect.AnchoredPosition = travelled - new Vector2(0, Gravity * t * t / 2 * 0.35f);
            rect.SizeDelta = new Vector2(size.X * MathF.Abs(MathF.Cos(spin * t)) + 4, size.Y);
            image.Color = image.Color.WithAlpha(Math.Clamp(1.6f - t / ConfettiSeconds * 1.6f, 0, 1));
        }
    }

    // Fixed scatter from the piece number: looks random, and leaves the game's chance untouched.
    private static float Jitter(int i, int salt)
    {
        var h = (uint)(i * 73856093) ^ (uint)(salt * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xffff) / 65535f;
    }

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1);
}
