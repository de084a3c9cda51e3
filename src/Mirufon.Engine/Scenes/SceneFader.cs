namespace Mirufon.Engine;

/// <summary>
/// Fades the screen to a colour, loads a scene, and fades back. The pointer is blocked for the whole
/// change so a second tap cannot start another one.
/// </summary>
public sealed class SceneFader : Component
{
    public const int SortOrder = 1000;

    private Image _curtain = null!;

    public bool IsFading { get; private set; }

    /// <summary>The fader of this runtime, created on first use and kept across scenes.</summary>
    public static SceneFader Of(Runtime runtime)
    {
        if (runtime.Find("SceneFader") is { } existing && existing.GetComponent<SceneFader>() is { } f) return f;
        SceneFader? fader = null;
        runtime.Build(() =>
        {
            var root = new GameObject(runtime, "SceneFader", ui: true);
            root.AddComponent<Canvas>().SortOrder = SortOrder;
            var curtain = new GameObject("Curtain", root);
            curtain.RectTransform.Stretch();
            var image = curtain.AddComponent<Image>();
            image.Color = Color.Black.WithAlpha(0);
            image.RaycastTarget = false;
            fader = root.AddComponent<SceneFader>();
            fader._curtain = image;
            runtime.DontDestroyOnLoad(root);
        });
        return fader!;
    }

    /// <summary>Fades out over <paramref name="seconds"/>, loads the scene, fades in over the same time.</summary>
    public void FadeTo(string sceneName, float seconds, Color? color = null)
    {
        if (IsFading) return;
        StartCoroutine(Fade(sceneName, seconds, color ?? Color.Black));
    }

    private IEnumerator<Wait> Fade(string sceneName, float seconds, Color color)
    {
        IsFading = true;
        Runtime.Ui.BlockInput();
        try
        {
            for (var t = 0f; t < seconds; t += Time.DeltaTime)
            {
                _curtain.Color = color.WithAlpha(t / seconds);
                yield return Wait.Frame;
            }
            _curtain.Color = color.WithAlpha(1);
            SceneManager.LoadScene(sceneName);
            yield return Wait.Frame; // the new scene is built at the end of that frame
            for (var t = 0f; t < seconds; t += Time.DeltaTime)
            {
                _curtain.Color = color.WithAlpha(1 - t / seconds);
                yield return Wait.Frame;
            }
            _curtain.Color = color.WithAlpha(0);
        }
        finally
        {
            Runtime.Ui.UnblockInput();
            IsFading = false;
        }
    }
}
