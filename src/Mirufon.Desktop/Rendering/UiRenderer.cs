using System.Numerics;
using Mirufon.Desktop.Fonts;
using Mirufon.Engine;
using Mirufon.Typesetting;
using Raylib_cs;
using Image = Mirufon.Engine.Image;
using Texture2D = Raylib_cs.Texture2D;

namespace Mirufon.Desktop.Rendering;

/// <summary>
/// Draws what the UI laid out this frame, in order, straight into window pixels (no intermediate
/// canvas texture, so text is rasterised at the size it is seen). Clip rectangles become scissor
/// boxes, and nothing spills out of the canvas into the bars.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly GlyphAtlas _atlas;
    private readonly TextLayoutCache _layouts;
    private readonly TextPainter _text;
    private readonly SpriteTextures _sprites = new();
    private readonly RuntimeTextures _runtimeTextures = new();
    private readonly UiQuads _quads = new();
    private readonly List<TextLayout?> _frameLayouts = [];
    private (int X, int Y, int W, int H) _scissor;

    public UiRenderer(GlyphAtlas atlas)
    {
        _atlas = atlas;
        _layouts = new TextLayoutCache(new TextLayouter(atlas.Faces));
        _text = new TextPainter(atlas, _quads);
    }

    /// <summary>Starts decoding the pictures the game has loaded since the last frame, ahead of their first show.</summary>
    public void DecodeAhead(ResourceStore resources) => _sprites.DecodeAhead(resources);

    /// <param name="language">The game's display language, which picks the face of every label.</param>
    public void Draw(IReadOnlyList<UiDrawItem> items, CanvasView view, string language)
    {
        // Lay out every label first, so glyphs new to the atlas are rasterised in one go before drawing; and note
        // every picture not loaded yet, so a screen's new pictures are decoded side by side.
        _frameLayouts.Clear();
        // By index: a foreach over the list's interface would make an enumerator every frame.
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            TextLayout? layout = null;
            if (item.Graphic is Engine.Text t && item.Color.A > 0 && t.Value.Length > 0)
            {
                layout = _layouts.Get(t.Value, TextStyle.Of(t, language), item.Rect.Width, item.Rect.Height);
                _text.Request(layout, t.Bold, view.Scale);
            }
            else if (item.Graphic is Image { Texture: null, Sprite: { } sprite } image && item.Color.A > 0)
            {
                _sprites.Want(sprite.FilePath, Footprint(view.ToWindow(item.Rect), image));
            }
            _frameLayouts.Add(layout);
        }
        _atlas.BuildPending();
        _sprites.LoadWanted();

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _quads.Begin();
        _scissor = default;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Color.A <= 0 && item.Graphic is not Image { BorderWidth: > 0 }) continue;
            Clip(view, item.Clip);
            // Group fades and state tints, recovered from the combined colour; a clear fill keeps only its state tint.
            var fade = item.Graphic.Color.A > 0 ? item.Color.A / item.Graphic.Color.A : item.Graphic.StateTint.A;
            switch (item.Graphic)
            {
                case Image image:
                    DrawImage(image, view.ToWindow(item.Rect), item.Color, fade, view.Scale);
                    break;
                case Engine.Text label when _frameLayouts[i] is { } layout:
                    var r = view.ToWindow(item.Rect);
                    _text.Draw(layout, label, new Vector2(r.X, r.Y), view.Scale, item.Color);
                    break;
            }
        }
        Raylib.EndScissorMode();
        _quads.End();
        Raylib.EndBlendMode();
        _layouts.EndFrame();
        _runtimeTextures.EndFrame();
    }

    private void DrawImage(Image image, Rectangle dest, Engine.Color color, float fade, float scale)
    {
        var tint = Premultiplied.Of(color);
        if (image.Texture is { } written)
        {
            var texture = _runtimeTextures.Get(written);
            DrawPicture(texture, (texture.Width, texture.Height), dest, image.PreserveAspect, tint);
        }
        else if (image.Sprite is { } sprite)
        {
            if (_sprites.Get(sprite.FilePath, Footprint(dest, image)) is { } picture)
            {
                DrawPicture(picture.Texture, (picture.Width, picture.Height), dest, image.PreserveAspect, tint);
            }
        }
        else
        {
            var border = Premultiplied.Of(image.BorderColor with { A = image.BorderColor.A * fade });
            _quads.Rect(dest, image.CornerRadius * scale, image.BorderWidth * scale, tint, border);
        }
    }

    private static Footprint Footprint(Rectangle dest, Image image) => new(dest.Width, dest.Height, image.PreserveAspect);

    // The shape kept is the picture's own, which a texture without its finest levels only rounds.
    private void DrawPicture(Texture2D texture, (int Width, int Height) shape, Rectangle dest, bool preserveAspect, Raylib_cs.Color tint)
    {
        if (preserveAspect && shape.Width > 0 && shape.Height > 0)
        {
            var fit = MathF.Min(dest.Width / shape.Width, dest.Height / shape.Height);
            var (w, h) = (shape.Width * fit, shape.Height * fit);
            dest = new Rectangle(dest.X + (dest.Width - w) / 2f, dest.Y + (dest.Height - h) / 2f, w, h);
        }
        _quads.Picture(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, tint);
    }

    private void Clip(CanvasView view, Rect? clip)
    {
        var area = view.Area;
        var box = clip is { } c ? Intersect(view.ToWindow(c), area) : area;
        var x = (int)MathF.Floor(box.X);
        var y = (int)MathF.Floor(box.Y);
        var scissor = (x, y, Math.Max(0, (int)MathF.Ceiling(box.X + box.Width) - x), Math.Max(0, (int)MathF.Ceiling(box.Y + box.Height) - y));
        if (scissor == _scissor) return;
        if (_scissor != default) Raylib.EndScissorMode();
        _scissor = scissor;
        Raylib.BeginScissorMode(scissor.Item1, scissor.Item2, scissor.Item3, scissor.Item4);
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _runtimeTextures.Dispose();
        _quads.Dispose();
    }
}
