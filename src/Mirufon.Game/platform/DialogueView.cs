using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Content;
using Mirufon.Game.UI;

namespace Mirufon.Game.Platform;

/// <summary>
/// The dialogue scene's objects: a painted backdrop, the speaker's picture on a soft disc, the speech
/// box with its name tag and text, the "next" mark and the skip control.
/// </summary>
internal sealed class DialogueView
{
    private const float FadeInSeconds = 0.2f;
    private const string SecondCharacterStories = "scenario2";
    private const string MeadowPage = "Art/ui/story_meadow";
    private const string SkyPage = "Art/ui/story_sky";

    private readonly GameObject _scene;
    private readonly CanvasGroup _fade;
    private readonly Image _backdrop;
    private readonly Image _glow;
    private readonly Image _picture;
    private readonly GameObject _nameTag;
    private readonly Text _name;
    private readonly Text _text;
    private readonly GameObject _next;
    private readonly ResourceStore _resources;

    private DialogueView(GameObject root, Action onTap, Action onSkip)
    {
        _resources = root.Runtime.Resources;
        _scene = UiBuilder.Fill(root, "Dialogue");
        _fade = _scene.AddComponent<CanvasGroup>();
        _scene.AddComponent<DialogueTap>().Tapped = onTap;
        // The story takes every key (Enter and Space it reads itself), so Esc never leaves the scene behind it.
        _scene.AddComponent<PopupLayer>().TakesFocus = false;
        // A painted page rather than a grey dim: the quiz screens are hidden while a story plays.
        _backdrop = UiBuilder.Fill(_scene, "Backdrop", Palette.BackgroundDeep).GetRequiredComponent<Image>();

        var centre = new Vector2(0.5f, 0.5f);
        // Forms fill their pictures centred, so disc and figure share a centre, wholly above the speech box.
        _glow = UiBuilder.RoundedImage(UiBuilder.Box(_scene, "Glow", centre, new Vector2(0, 250), new Vector2(700, 700)),
            Palette.Card.WithAlpha(0.85f), 350);
        _picture = UiBuilder.Box(_scene, "Character", centre, new Vector2(0, 250), new Vector2(620, 620)).AddComponent<Image>();
        _picture.PreserveAspect = true;

        var box = UiBuilder.Box(_scene, "Box", new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(1000, 420));
        var boxImage = UiBuilder.RoundedImage(box, Palette.Card, 48);
        boxImage.BorderWidth = 6;
        boxImage.BorderColor = Palette.Accent;
        _nameTag = UiBuilder.Box(box, "NameTag", new Vector2(0, 1), new Vector2(48, 44), new Vector2(360, 96));
        UiBuilder.RoundedImage(_nameTag, Palette.Accent, 48);
        _name = UiBuilder.Label(_nameTag, "Text", "", 46, Contrast.LabelOn(Palette.Accent), bold: true);

        var textArea = UiBuilder.Fill(box, "TextArea");
        textArea.RectTransform.Stretch(60, 80, 60, 84);
        _text = UiBuilder.Label(textArea, "Text", "", 50, Palette.Ink, alignment: TextAnchor.UpperLeft);
        _text.BestFit = false; // a growing line must not change size as it types out

        _next = UiBuilder.Box(box, "Next", new Vector2(1, 0), new Vector2(-44, 30), new Vector2(60, 50));
        UiBuilder.Label(_next, "Text", "▼", 40, Palette.Accent);

        var skip = UiBuilder.Box(_scene, "SkipButton", Vector2.One, new Vector2(-36, -48), new Vector2(250, 96));
        UiBuilder.RoundedImage(skip, Palette.Card.WithAlpha(0.92f), 48);
        UiBuilder.Label(skip, "Text", "スキップ", 40, Palette.InkSoft, bold: true);
        skip.AddComponent<Button>().OnClick.AddPersistentListener(onSkip);

        _scene.SetActive(false);
    }

    public static DialogueView Build(GameObject root, Action onTap, Action onSkip) => new(root, onTap, onSkip);

    /// <summary>Opens the page for a story: the second character's stories play in the sky, the rest in the meadow.</summary>
    public void Open(string message)
    {
        _backdrop.Sprite = _resources.LoadSprite(PageFor(message));
        _backdrop.Color = Color.White;
        _fade.Alpha = 0;
        _scene.SetActive(true);
    }

    public void Close() => _scene.SetActive(false);

    /// <summary>Loads a story's page and pictures ahead of <see cref="Open"/>, so they are ready when it plays.</summary>
    public void LoadPictures(string message, IEnumerable<ScenarioLine> lines)
    {
        _resources.LoadSprite(PageFor(message));
        foreach (var line in lines)
        {
            if (line.Picture is { Length: > 0 } path) _resources.LoadSprite(path);
        }
    }

    private static string PageFor(string message) =>
        message.StartsWith(SecondCharacterStories, StringComparison.Ordinal) ? SkyPage : MeadowPage;

    /// <summary>Per frame while shown: the fade-in and the blinking "next" mark.</summary>
    public void Tick(float deltaTime, float time, bool lineDone)
    {
        _fade.Alpha = MathF.Min(1, _fade.Alpha + deltaTime / FadeInSeconds);
        _next.SetActive(lineDone && (int)(time * 2.5f) % 2 == 0);
    }

    public void ShowLine(ScenarioLine line)
    {
        _name.Value = line.Speaker;
        _nameTag.SetActive(line.Speaker.Length > 0);
        var sprite = line.Picture is { Length: > 0 } path ? _resources.LoadSprite(path) : null;
        _picture.Sprite = sprite;
        _picture.Enabled = sprite is not null;
        _glow.Enabled = sprite is not null;
        _text.Value = "";
        _next.SetActive(false);
    }

    public void SetText(string shown) => _text.Value = shown;
}
