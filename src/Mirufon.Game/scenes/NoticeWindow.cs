using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>
/// A notice built in a runtime of its own, for when the game itself cannot run: a plain page, one rimmed window,
/// and a close button at its foot. The caller fills the window.
/// </summary>
internal static class NoticeWindow
{
    public static CrashNotice Build(Runtime runtime, string canvasName, float height, string closeLabel, Action<GameObject> fill)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        CrashNotice? notice = null;
        runtime.Build(() =>
        {
            var canvas = UiBuilder.Canvas(runtime, canvasName);
            UiBuilder.Fill(canvas, "Background", Palette.Background);
            var window = UiBuilder.Card(canvas, "Window", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960, height), Palette.Card, 48);
            var rim = window.GetRequiredComponent<Image>();
            rim.BorderWidth = 8;
            rim.BorderColor = Palette.Accent;
            fill(window);
            var close = UiBuilder.ColorButton(window, "CloseButton", closeLabel, new Vector2(0.5f, 0f), new Vector2(0, 60),
                new Vector2(420, 120), Palette.Accent);
            notice = canvas.AddComponent<CrashNotice>();
            close.OnClick.AddPersistentListener(notice.Close);
        });
        return notice!;
    }
}
