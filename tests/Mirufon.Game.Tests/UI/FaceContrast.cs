using System.Collections.Concurrent;
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Game.UI;
using Mirufon.Typesetting;
using SkiaSharp;

namespace Mirufon.Game.Tests.UI;

/// <summary>One shown label: its letters' colour, the face colour under the letter where they read worst, and the ratio there.</summary>
internal sealed record LabelReading(string Path, string Text, Color Ink, Color Face, float Ratio)
{
    public override string ToString() =>
        $"{Path} \"{Text.ReplaceLineEndings(" / ")}\": {Hex(Ink)} on {Hex(Face)} = {Ratio:0.00}:1";

    private static string Hex(Color c) => $"#{B(c.R):x2}{B(c.G):x2}{B(c.B):x2}";

    private static int B(float v) => (int)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}

/// <summary>
/// Reads what the player sees under every shown label of the frame: the UI's own draw list is composited
/// point by point under each letter (flat faces by their colour and border, pictures by the pixels of the PNG
/// the game loads), and the letters are measured against that. Points under something drawn later (a dialog's
/// shade) or over nothing the UI draws (the 3D view) are left out: those letters are not on a face.
/// </summary>
internal static class FaceContrast
{
    private const int Grid = 5;
    private static readonly ConcurrentDictionary<string, SKBitmap> Pictures = new(StringComparer.Ordinal);
    private static readonly Lazy<FontFaces> Faces = new(() => FontFaces.Load(Path.Combine(RepoPaths.Assets, "fonts")));

    public static List<LabelReading> Read(HeadlessHost host)
    {
        var ui = host.Runtime.Ui;
        ui.Layout();
        var items = ui.DrawItems;
        var measure = TextMeasure.ForAssets(RepoPaths.Assets);
        var language = host.Runtime.Language.Code;
        var readings = new List<LabelReading>();
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Graphic is not Text label || items[i].Color.A < 0.05f || string.IsNullOrWhiteSpace(label.PlainValue) || OnDisabledButton(label)) continue;
            var rect = items[i].Rect;
            var layout = measure.Layout(label.Value, TextStyle.Of(label, language), rect.Width, rect.Height);
            var face = Faces.Value.Face(layout.Script, label.Bold);
            LabelReading? worst = null;
            foreach (var g in layout.Glyphs)
            {
                if (g.Codepoint is ' ' or '\u3000') continue;
                var ink = g.Color is { } own ? own with { A = own.A * items[i].Color.A } : items[i].Color;
                var advance = face.Advance(g.Codepoint) * g.Size;
                for (var gx = 0; gx < Grid; gx++)
                {
                    for (var gy = 0; gy < Grid; gy++)
                    {
                        // The letter's body: most of its advance, from a little over the baseline to near the cap height.
                        var x = rect.X + g.X + advance * (0.15f + 0.7f * gx / (Grid - 1));
                        var yDown = g.Baseline - g.Size * (0.05f + 0.7f * gy / (Grid - 1));
                        var p = new Vector2(x, rect.YMax - yDown);
                        if (items[i].Clip is { } clip && !clip.Contains(p)) continue;
                        if (Backdrop(items, i, p) is not { } under) continue;
                        var seen = Over(ink, under);
                        var ratio = Contrast.Ratio(seen, under);
                        if (worst is null || ratio < worst.Ratio) worst = new LabelReading(label.GameObject.Path, label.PlainValue, seen, under, ratio);
                    }
                }
            }
            if (worst is not null) readings.Add(worst);
        }
        return readings;
    }

    // A control that cannot be pressed now owes no contrast: it is dimmed on purpose until it can.
    private static bool OnDisabledButton(Text label)
    {
        for (var o = label.GameObject; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Button>() is { } button) return !button.Interactable;
        }
        return false;
    }

    // The opaque colour the UI draws under item `below` at p, or null when p is covered later or lies over nothing opaque.
    private static Color? Backdrop(IReadOnlyList<UiDrawItem> items, int below, Vector2 p)
    {
        for (var k = below + 1; k < items.Count; k++)
        {
            if (items[k].Graphic is Image && ColorAt(items[k], p) is { A: > 0.02f }) return null;
        }
        Color? under = null;
        for (var j = 0; j < below; j++)
        {
            if (items[j].Graphic is not Image || ColorAt(items[j], p) is not { } c || c.A <= 0) continue;
            if (c.A >= 0.995f) under = c with { A = 1 };
            else if (under is { } u) under = Over(c, u);
        }
        return under;
    }

    private static Color? ColorAt(UiDrawItem item, Vector2 p)
    {
        if (!item.Rect.Contains(p) || item.Clip is { } clip && !clip.Contains(p)) return null;
        var image = (Image)item.Graphic;
        if (image.Texture is { } written) return Sample(item.Rect, image.PreserveAspect, written.Width, written.Height, p, (x, y) => written.GetPixel(x, y))?.Multiply(item.Color);
        if (image.Sprite is { } sprite)
        {
            var bitmap = Pictures.GetOrAdd(sprite.FilePath, SKBitmap.Decode);
            return Sample(item.Rect, image.PreserveAspect, bitmap.Width, bitmap.Height, p, (x, y) =>
            {
                var px = bitmap.GetPixel(x, y);
                return Color.FromBytes(px.Red, px.Green, px.Blue, px.Alpha);
            })?.Multiply(item.Color);
        }
        var r = item.Rect;
        var radius = MathF.Min(image.CornerRadius, MathF.Min(r.Width, r.Height) / 2);
        var inner = Vector2.Clamp(p, new Vector2(r.X + radius, r.Y + radius), new Vector2(r.XMax - radius, r.YMax - radius));
        var outside = Vector2.Distance(p, inner) - radius;
        if (outside > 0) return null;
        if (image.BorderWidth > 0 && -outside < image.BorderWidth)
        {
            var fade = image.Color.A > 0 ? item.Color.A / image.Color.A : image.StateTint.A;
            return image.BorderColor with { A = image.BorderColor.A * fade };
        }
        return item.Color;
    }

    private static Color? Sample(Rect rect, bool preserveAspect, int width, int height, Vector2 p, Func<int, int, Color> pixel)
    {
        var dest = rect;
        if (preserveAspect)
        {
            var fit = MathF.Min(rect.Width / width, rect.Height / height);
            dest = new Rect(rect.X + (rect.Width - width * fit) / 2, rect.Y + (rect.Height - height * fit) / 2, width * fit, height * fit);
            if (!dest.Contains(p)) return null;
        }
        var x = (int)Math.Clamp((p.X - dest.X) / dest.Width * width, 0, width - 1);
        var y = (int)Math.Clamp((dest.YMax - p.Y) / dest.Height * height, 0, height - 1);
        return pixel(x, y);
    }

    private static Color Over(Color top, Color under)
    {
        var a = top.A;
        return new Color(top.R * a + under.R * (1 - a), top.G * a + under.G * (1 - a), top.B * a + under.B * (1 - a));
    }
}
