/*
 * Registers the prize pop-up as a template under the path held by Manager_ClawMovement and
 * supplies the routine that fills a bare panel object. Register only stores that routine; Build
 * does the work on the object it is handed and makes the window's children from back to front.
 * Build ends by giving ItemGetReveal the shade, window, glow, confetti and labels, so those pieces
 * must exist before that step.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>
/// The template "UI_Prefabs/ItemGetPanel": a shade over the screen and a window holding, in this order, the title
/// bar, the rarity glow, the message, the picture frame, the close button, the three rarity marks and the confetti.
/// </summary>
public static class ItemGetPanelTemplate
{
    /// <summary>
    /// Offsets count from the window's centre. With a height of 1290 its edges lie at 645 and -645,
    /// so the title bar at 545, 130 high, ends 35 below the top.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 WindowSize = new(900, 1290);

    public static void Register(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.RegisterTemplate(Manager_ClawMovement.ItemGetPanelPath, new Template("ItemGetPanel", Build));
    }

    private static void Build(GameObject panel)
    {
        var runtime = panel.Runtime;
        panel.RectTransform.Stretch();
        var shade = panel.AddComponent<Image>();
        shade.Color = Palette.Shade;

        var window = UiBuilder.Window(panel, WindowSize, Palette.Sun, 40);

        var bar = UiBuilder.Card(window, "TitleBar", Middle, new Vector2(0, 545), new Vector2(800, 130), Palette.Accent, 44);
        var title = UiBuilder.Label(bar, "Text", "", 62, Contrast.LabelOn(Palette.Accent), bold: true);
        title.GameObject.RectTransform.Stretch(24, 4, 24, 4);

        // The glow shares the frame's centre at y 175 and is made first, so the frame covers its
        // middle; 860 against 560 leaves a rim of 150 on each side.
        var glow = UiBuilder.Box(window, "Glow", Middle, new Vector2(0, 175), new Vector2(860, 860));
        var glowImage = UiBuilder.Picture(glow, runtime, PrizeRarity.GlowPath);
        glowImage.RaycastTarget = false;

        var message = UiBuilder.Box(window, "Message", Middle, new Vector2(0, -330), new Vector2(820, 230)).AddComponent<Text>();
        message.FontSize = 48;
        message.Color = Palette.Ink;
        message.Bold = true;
        message.LineSpacing = 1.25f;
        message.MinFontSize = 28;

        var frame = UiBuilder.Card(window, "PictureFrame", Middle, new Vector2(0, 175), new Vector2(560, 560), Palette.Cream, 56);
        var frameImage = frame.GetRequiredComponent<Image>();
        frameImage.BorderWidth = 8;
        frameImage.BorderColor = Palette.Line;
        var picture = UiBuilder.Box(frame, "Picture", Middle, Vector2.Zero, new Vector2(500, 500));
        picture.AddComponent<Image>().PreserveAspect = true;

        var close = UiBuilder.ColorButton(window, "CloseButton", "", Middle, new Vector2(0, -540), new Vector2(440, 130), Palette.Accent, 48);
        var controller = panel.AddComponent<ItemGetPanel>();
        close.OnClick.AddPersistentListener(controller.DeleteItemGetPanel);

        // The three marks share one spot just below the frame and start hidden, so showing a rank
        // means activating one of them and leaving the others off.
        for (var rank = 1; rank <= 3; rank++)
        {
            var mark = UiBuilder.Box(window, "Rarity" + rank, Middle, new Vector2(0, -165), new Vector2(300, 100));
            UiBuilder.Picture(mark, runtime, PrizeRarity.MarkPath(rank)).RaycastTarget = false;
            mark.SetActive(false);
        }

        // The box has no size because only its position counts: the centre of the picture.
        var confetti = UiBuilder.Box(window, "Confetti", Middle, new Vector2(0, 175), Vector2.Zero);
        var reveal = panel.AddComponent<ItemGetReveal>();
        reveal.shade = shade;
        reveal.window = window.RectTransform;
        reveal.glow = glowImage;
        reveal.confetti = confetti;
        reveal.labels = [title, message, close.GameObject.GetChild(0).GetRequiredComponent<Text>()];
    }
}
