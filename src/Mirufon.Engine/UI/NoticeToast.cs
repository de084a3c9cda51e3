/*
 * Feeds the runtime's notice queue into a single box, one notice at a time. Create builds the box
 * hidden and attaches the component to its root; each Update then either ages the notice on show
 * or takes the first one waiting in Runtime.Notices. The root is kept across scene loads.
 */
using System.Numerics;

namespace Mirufon.Engine;

/// <summary>Shows the runtime's notices one after another near the top of the screen, each for a few seconds.</summary>
public sealed class NoticeToast : Component
{
    private const float ShowSeconds = 5f;

    private GameObject _box = null!;
    private Text _label = null!;
    private float _shownFor;

    public static NoticeToast Create(Runtime runtime)
    {
        NoticeToast? toast = null;
        runtime.Build(() =>
        {
            var root = new GameObject(runtime, "NoticeToast", ui: true);
            // One below the fader's order, so a fade covers the notice.
            root.AddComponent<Canvas>().SortOrder = SceneFader.SortOrder - 1;
            var box = new GameObject("Box", root);
            box.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(960, 220));
            var bg = box.AddComponent<Image>();
            bg.Color = new Color(0.15f, 0.15f, 0.2f, 0.92f);
            bg.CornerRadius = 28;
            bg.RaycastTarget = false;
            var label = new GameObject("Label", box);
            label.RectTransform.Stretch(36, 20, 36, 20);
            var text = label.AddComponent<Text>();
            text.FontSize = 36;
            text.Color = Color.White;
            // Only the box is hidden; the component sits on the root and stays active to watch the
            // queue.
            box.SetActive(false);
            toast = root.AddComponent<NoticeToast>();
            toast._box = box;
            toast._label = text;
            runtime.DontDestroyOnLoad(root);
        });
        return toast!;
    }

    protected override void Update()
    {
        if (_box.ActiveSelf)
        {
            _shownFor += Time.DeltaTime;
            if (_shownFor < ShowSeconds) return;
            // No return here, so a waiting notice replaces the expired one in the same frame.
            _box.SetActive(false);
        }
        if (Runtime.Notices.Count == 0) return;
        var notice = Runtime.Notices[0];
        Runtime.Notices.RemoveAt(0);
        // Worded only now, so it follows the language in use when shown.
        _label.Value = notice.Text(Runtime.Language);
        _shownFor = 0;
        _box.SetActive(true);
    }
}
