using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.UI;

namespace Mirufon.Game.Scenes;

/// <summary>The title screen.</summary>
public static class TitleSceneBuilder
{
    private const float StartFadeSeconds = 0.5f;

    public static void Build(Runtime runtime)
    {
        var canvas = UiBuilder.Canvas(runtime, "Canvas");
        UiBuilder.Fill(canvas, "Background", Palette.Background);
        var band = UiBuilder.Box(canvas, "Band", new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(1080, 620));
        band.AddComponent<Image>().Color = Palette.BackgroundDeep;

        var titleBox = UiBuilder.Box(canvas, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 380), new Vector2(980, 240));
        var title = UiBuilder.Label(titleBox, "Text", "ミルフォン", 150, Palette.Accent, bold: true);
        title.OutlineWidth = 6;
        title.OutlineColor = Color.White;
        var subtitleBox = UiBuilder.Box(canvas, "Subtitle", new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(980, 100));
        UiBuilder.Label(subtitleBox, "Text", "なぞなぞで キャラを そだてよう", 54, Palette.Ink);

        var start = UiBuilder.PictureButton(canvas, runtime, "LoadButton", "スタート",
            new Vector2(0.5f, 0.5f), new Vector2(0, -330), new Vector2(620, 190));
        start.OnClick.AddPersistentListener(() => SceneFader.Of(runtime).FadeTo(SceneNames.Quiz, StartFadeSeconds));
        CreditsPanel.Build(canvas);
    }
}
