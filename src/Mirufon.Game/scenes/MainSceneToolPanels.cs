using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Quiz;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.MainSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>The overlays for the tutorial steps and the tester's debug panel, both hidden until used.</summary>
internal static class MainSceneToolPanels
{
    private const int PointerStepIndex = 4;
    private const float SelectCardY = 1605f; // over the stage banner, clear of every grid
    private const float GameCardY = 1745f; // over the header: clear of the picture, the hints, the slots and the tiles

    // Each step's words and where its card sits (canvas y), placed clear of what the words point at.
    private static readonly (string Text, float CardY)[] Steps =
    [
        ("ようこそ! したの パネルを タップすると\nなぞなぞが はじまるよ。", SelectCardY),
        ("うえの えを よく みて、\nなぞなぞの こたえを かんがえよう。", GameCardY),
        ("したの もじを じゅんばんに タップして\n「こたえる」を おそう。", GameCardY),
        ("わからない ときは ヒントを ひらこう。\nヒントも こたえも ただで みられるよ。", GameCardY),
        ("せいかい! といた パネルは\nこうして ひらいていくよ。", SelectCardY),
        ("すごい! 8この なぞを といたね。\nぜんぶ とくと むずかしい なぞが でるよ。", SelectCardY),
        ("むずかしい なぞを とくと しんか!\nずかんで すがたを ながめよう。", SelectCardY),
    ];

    /// <summary>
    /// The tutorial lies under the pop-ups and lets taps through everywhere but its own card, so the player
    /// can follow what a step says while it is still shown.
    /// </summary>
    public static void BuildTutorial(GameObject root, QuizManager quiz)
    {
        var tutorial = UiBuilder.Fill(root, "TutorialPanel");
        for (var i = 0; i < Steps.Length; i++)
        {
            var step = UiBuilder.Fill(tutorial, "Step" + (i + 1), Palette.Shade with { A = 0.25f });
            step.GetRequiredComponent<Image>().RaycastTarget = false;
            if (i == PointerStepIndex) Pointer(step);
            var (text, cardY) = Steps[i];
            var card = At(step, "Card", 540, cardY, 980, 250);
            var face = UiBuilder.RoundedImage(card, Palette.Card, 44);
            face.BorderWidth = 6;
            face.BorderColor = Palette.Sun;
            UiBuilder.Picture(In(card, "Guide", -380, 0, 180, 180), quiz.Runtime, "Art/Character/chara_11").RaycastTarget = false;
            LabelIn(card, "Text", text, 90, 30, 760, 150, 42, Palette.Ink, bold: true);
            var ok = UiBuilder.ColorButton(card, "NextButton", "わかった!", Center, new Vector2(330, -82), new Vector2(240, 72),
                Palette.Accent, 38);
            ok.OnClick.AddPersistentListener(quiz.TutorialProgress);
            step.SetActive(false);
        }
        tutorial.SetActive(false);
        quiz.tutorialPanel = tutorial;
    }

    // A ring over the cleared panel with a bobbing arrow under it; the game moves the ring's anchored position.
    private static void Pointer(GameObject step)
    {
        var pointer = UiBuilder.Box(step, "Pointer", new Vector2(0.5f, MainSceneSelectScreen.PointerOriginY / RectTransform.CanvasHeight),
            Vector2.Zero, new Vector2(350, 350));
        pointer.RectTransform.Pivot = new Vector2(0.5f, 0.5f); // its position names the ring's centre
        var ring = UiBuilder.RoundedImage(pointer, Color.Clear, 44);
        ring.BorderWidth = 12;
        ring.BorderColor = Palette.Sun;
        ring.RaycastTarget = false;
        var tag = UiBuilder.Card(pointer, "Tag", new Vector2(0.5f, 0), new Vector2(0, -40), new Vector2(220, 80), Palette.Sun, 40);
        tag.GetRequiredComponent<Image>().RaycastTarget = false;
        UiBuilder.Label(tag, "Text", "ここ!", 44, Palette.Ink, bold: true);
    }

    public static KeyboardPopup BuildDebug(GameObject root, QuizManager quiz)
    {
        var debug = UiBuilder.Modal(root, "DebugPanel");
        var window = UiBuilder.Window(debug, new Vector2(940, 1560), Palette.Grape);
        LabelIn(window, "Title", "デバッグ", 0, 690, 800, 110, 64, Palette.Grape, bold: true);
        var list = Dropdown.Create(window, [], "Dropdown", 600, 120, 46);
        list.RectTransform.AnchoredPosition = new Vector2(-130, 540);
        quiz.dropdown = list;
        void add(string name, string label, float x, float y, Action action) =>
            UiBuilder.ColorButton(window, name, label, Center, new Vector2(x, y), new Vector2(x == 0 ? 820 : 240, 120), Palette.Grape, 42)
                .OnClick.AddPersistentListener(action);
        // What cannot be undone asks first: the panel is reachable by any player who finds the corner.
        var (confirm, question, yes) = BuildDebugConfirm(debug, quiz);
        Action? pending = null;
        yes.OnClick.AddPersistentListener(() =>
        {
            confirm.SetActive(false);
            pending?.Invoke();
        });
        void risky(string name, string label, float y, string ask, Action action) =>
            add(name, label, 0, y, () =>
            {
                (question.Value, pending) = (ask, action);
                confirm.SetActive(true);
            });
        add("StageChangeButton", "ジャンプ", 300, 540, quiz.DebugStageChange);
        risky("StageAllClearButton", "パネルを ぜんぶ クリア", 380, "すべての ステージの パネルを\nクリアに しますか?", () => quiz.DebugStageAllClear(""));
        risky("StageAllClearAllButton", "むずかしい なぞも ぜんぶ クリア", 230, "むずかしい なぞも ふくめて\nぜんぶ クリアに しますか?",
            () => quiz.DebugStageAllClear("ALL"));
        add("EvolutionButton", "しんかを よぶ", 0, 80, quiz.DebugButtonChageEvolution);
        add("AllBookOpenButton", "ずかんを ぜんぶ ひらく", 0, -70, quiz.DebugAllBookOpen);
        add("ScenarioCheckButton", "クリア画面を かくす", 0, -220, quiz.DebugScenarioCheck);
        add("MsgQuestionButton", "メッセージ (なにもしない)", 0, -370, quiz.DebugMsgQuestion);
        risky("AllDeleteButton", "データを ぜんぶ けす", -520, "セーブデータを ぜんぶ けします。\nもとに もどせません。", quiz.AllDeleteData);
        var close = UiBuilder.PictureButton(window, quiz.Runtime, "CloseButton", "とじる", Center, new Vector2(0, -680),
            new Vector2(440, 130));
        close.OnClick.AddPersistentListener(quiz.DebugPanelClose);
        debug.SetActive(false);
        quiz.debugPanel = debug;

        var opener = root.AddComponent<DebugPanelOpener>();
        opener.quiz = quiz;
        // Held, not tapped: an empty spot of the header that an automation script can still reach by name.
        var corner = In(root.Find("Header")!, "DebugCorner", 333, 0, 100, 110);
        corner.AddComponent<Image>().Color = Color.Clear;
        opener.corner = corner.AddComponent<Button>();
        opener.corner.Focusable = false; // a secret is not on the Tab round
        return new KeyboardPopup(debug, close, close);
    }

    private static (GameObject Panel, Text Question, Button Yes) BuildDebugConfirm(GameObject debug, QuizManager quiz)
    {
        var confirm = UiBuilder.Modal(debug, "Confirm");
        var window = UiBuilder.Window(confirm, new Vector2(860, 560), Palette.Accent);
        var question = LabelIn(window, "Question", "", 0, 90, 760, 220, 48, Palette.Ink, bold: true);
        var no = UiBuilder.ColorButton(window, "NoButton", "やめる", Center, new Vector2(-200, -170), new Vector2(340, 130), Palette.InkSoft, 48);
        no.OnClick.AddPersistentListener(() => confirm.SetActive(false));
        confirm.AddComponent<PopupLayer>().Cancel = no;
        var yes = UiBuilder.PictureButton(window, quiz.Runtime, "YesButton", "はい", Center, new Vector2(200, -170), new Vector2(340, 130));
        confirm.SetActive(false);
        return (confirm, question, yes);
    }
}
