using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.UI;

public sealed partial class MemoPad
{
    /// <summary>
    /// Where the paper sits: its centre from the canvas's lower-left corner, and its size. It lies over the riddle's
    /// picture and the hint row only, so the slots and every tile stay in reach while the pad is open.
    /// </summary>
    public static readonly Vector2 PaperCentre = new(540, 1300);
    public static readonly Vector2 PaperSize = new(1000, 620);

    private static readonly Color PaperTint = Color.White.WithAlpha(0.72f);

    /// <summary>
    /// Builds the pad, closed, under <paramref name="parent"/>, which must cover the whole canvas at
    /// scale 1: the painter maps canvas points onto the paper by the paper's anchored position, so the
    /// paper is anchored at the lower-left corner. Move <see cref="toggleButton"/> to fit the screen.
    /// </summary>
    public static MemoPad Build(GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var runtime = parent.Runtime;
        MemoPad? memo = null;
        runtime.Build(() =>
        {
            var root = UiBuilder.Fill(parent, "MemoPad");
            var overlay = UiBuilder.Fill(root, "Pad");
            var sheet = UiBuilder.Box(overlay, "Sheet", Vector2.Zero, new Vector2(16, 880), new Vector2(1048, 760));
            var sheetImage = UiBuilder.RoundedImage(sheet, Palette.BackgroundDeep.WithAlpha(0.7f), 44);
            sheetImage.BorderWidth = 6;
            sheetImage.BorderColor = Palette.Accent;

            var paper = new GameObject("Paper", overlay, ui: true);
            var rect = paper.RectTransform;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = PaperCentre;
            rect.SizeDelta = PaperSize;
            var paperImage = paper.AddComponent<Image>();
            paperImage.Color = PaperTint;
            var touch = paper.AddComponent<MemoPadTouch>();

            var clear = UiBuilder.PictureButton(overlay, runtime, "ClearButton", "けす",
                Vector2.Zero, new Vector2(140, 893), new Vector2(330, 90), fontSize: 44);
            var close = UiBuilder.PictureButton(overlay, runtime, "CloseButton", "とじる",
                Vector2.Zero, new Vector2(610, 893), new Vector2(330, 90), fontSize: 44);
            var toggle = UiBuilder.PictureButton(root, runtime, "MemoButton", "メモ",
                Vector2.One, new Vector2(-30, -170), new Vector2(270, 90), fontSize: 44);
            overlay.SetActive(false);

            var paint = root.AddComponent<PaintController>();
            paint.m_image = paperImage;
            touch.PointerDown.AddPersistentListener(paint.OnTap);
            touch.Drag.AddPersistentListener(paint.OnDrag);

            memo = root.AddComponent<MemoPad>();
            memo.paint = paint;
            memo.pad = overlay;
            memo.toggleButton = toggle.GameObject;
            clear.OnClick.AddPersistentListener(memo.Clear);
            close.OnClick.AddPersistentListener(memo.Close);
            toggle.OnClick.AddPersistentListener(memo.Toggle);

            // Esc closes the open pad before anything else; the keys of the screen under it still work.
            var layer = overlay.AddComponent<PopupLayer>();
            layer.Modal = false;
            layer.Cancel = close;
        });
        return memo!;
    }
}
