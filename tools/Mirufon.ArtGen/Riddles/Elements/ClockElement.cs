/*
 * Draws an analogue clock from the back forwards: shadow, rim, face, ticks, labels, hands and
 * centre pin. Lengths are fractions of Radius, so the whole face scales with it. Ticks, labels and
 * hands get their angle from Direction, which takes a fraction of a full turn. Validate rejects
 * impossible times and label lists that are not twelve long, which Draw relies on when it indexes
 * them.
 */
using System.Globalization;
using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Riddles.Elements;

/// <summary>A clock face showing a time; its twelve hour labels may be replaced by any texts.</summary>
internal sealed class ClockElement : PictureElement
{
    public required float[] At { get; set; }

    public float Radius { get; set; } = 130;

    public int Hour { get; set; } = 12;

    public int Minute { get; set; }

    public List<string>? Labels { get; set; }

    public bool Numbers { get; set; } = true;

    public bool Hands { get; set; } = true;

    public string Face { get; set; } = "white";

    public string Rim { get; set; } = "blue";

    public override void Validate()
    {
        _ = Point(At, "at");
        _ = Palette.Parse(Face);
        _ = Palette.Parse(Rim);
        if (Hour is < 0 or > 23 || Minute is < 0 or > 59) throw new FormatException($"time {Hour}:{Minute} is not a time of day.");
        if (Labels is { Count: not 12 }) throw new FormatException($"labels must hold 12 texts (for 1 to 12 o'clock), got {Labels.Count}.");
    }

    public override void Draw(PictureContext context)
    {
        var canvas = context.Canvas;
        var at = Point(At, "at");
        var rim = Palette.Parse(Rim);
        using (var shadow = Brush.Fill(Palette.Ink.WithAlpha(40))) canvas.DrawCircle(at.X, at.Y + Radius * 0.06f, Radius, shadow);
        using (var rimFill = Brush.Fill(rim)) canvas.DrawCircle(at, Radius, rimFill);
        // The face covers all but the outer 0.14 of the rim disc, leaving a ring 18.2 pixels wide
        // at Radius 130.
        using (var face = Brush.Fill(Palette.Parse(Face))) canvas.DrawCircle(at, Radius * 0.86f, face);

        using var tick = Brush.Stroke(Palette.Grey, Radius * 0.025f);
        using var bigTick = Brush.Stroke(Palette.Ink, Radius * 0.045f);
        for (var m = 0; m < 60; m++)
        {
            var (dx, dy) = Direction(m / 60f);
            var hourMark = m % 5 == 0;
            var inner = hourMark ? 0.74f : 0.78f;
            canvas.DrawLine(at.X + dx * Radius * inner, at.Y + dy * Radius * inner, at.X + dx * Radius * 0.82f, at.Y + dy * Radius * 0.82f, hourMark ? bigTick : tick);
        }

        if (Numbers)
        {
            var labelSize = Labels == null ? Radius * 0.2f : Radius * 0.22f;
            using var labelPaint = Brush.Fill(Labels == null ? Palette.Ink : Palette.Navy);
            for (var h = 1; h <= 12; h++)
            {
                var (dx, dy) = Direction(h / 12f);
                // The first label belongs to 1 o'clock and the last to 12; a null entry falls back
                // to the number.
                var text = Labels?[h - 1] ?? h.ToString(CultureInfo.InvariantCulture);
                context.Fonts.DrawCentred(canvas, text, at.X + dx * Radius * 0.61f, at.Y + dy * Radius * 0.61f, labelSize, true, labelPaint);
            }
        }

        if (Hands)
        {
            // The hour hand moves on with the minutes: 15:30 gives (3 + 0.5) / 12 = 0.29 of a
            // turn, or 105 degrees.
            var hourTurn = (Hour % 12 + Minute / 60f) / 12f;
            Hand(canvas, at, hourTurn, Radius * 0.34f, Radius * 0.1f, Palette.Ink);
            Hand(canvas, at, Minute / 60f, Radius * 0.5f, Radius * 0.065f, Palette.Coral);
        }
        using var pin = Brush.Fill(Palette.Ink);
        canvas.DrawCircle(at, Radius * 0.08f, pin);
    }

    private static void Hand(SKCanvas canvas, SKPoint at, float turn, float length, float width, SKColor colour)
    {
        var (dx, dy) = Direction(turn);
        using var paint = Brush.Stroke(colour, width);
        // The line starts one line width behind the centre, which gives the hand a short tail past
        // the pivot.
        canvas.DrawLine(at.X - dx * width, at.Y - dy * width, at.X + dx * length, at.Y + dy * length, paint);
    }

    /// <summary>Unit vector for a fraction of a turn clockwise from 12 o'clock.</summary>
    private static (float X, float Y) Direction(float turn)
    {
        // Sine gives x and negated cosine gives y because canvas y grows downwards: 0 points to
        // (0,-1), a quarter turn to (1,0).
        var a = turn * 2 * MathF.PI;
        return (MathF.Sin(a), -MathF.Cos(a));
    }
}
