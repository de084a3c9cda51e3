using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.MainSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>
/// The claw machine's controls on the portrait canvas, below and around the machine: the top bar (back,
/// coins, music), the start button or the two claw buttons with their covers, the book and coin buttons,
/// and the panels over them. Labels are filled in the chosen language when the scene starts.
/// </summary>
internal static class ClawSceneUi
{
    public const float ControlsY = 420f;
    public const float BottomY = 130f;
    public const float TopY = 1840f;
    public static readonly Color CoverColor = new(0.16f, 0.12f, 0.24f, 0.72f);

    public static void Build(Runtime runtime, Manager_ClawMovement manager)
    {
        var canvas = UiBuilder.Canvas(runtime, "Canvas");
        BuildTopBar(canvas, manager);
        BuildPlayControls(canvas, runtime, manager);
        BuildBottomRow(canvas, manager);

        manager.BookPanel = ClawScenePanels.Book(canvas, manager);
        manager.CoinPlusConfPanel = ClawScenePanels.Confirm(canvas, "CoinPlusConfPanel", Palette.Sun, twoButtons: true);
        manager.CoinPlusEndPanel = ClawScenePanels.Confirm(canvas, "CoinPlusEndPanel", Palette.Sun, twoButtons: false);
        manager.BackConfPanel = ClawScenePanels.Confirm(canvas, "BackConfPanel", Palette.Sky, twoButtons: true);
        // Prizes stack here, under the review popup that may follow them.
        manager.createParent = UiBuilder.Fill(canvas, "ItemGetLayer").Transform;
        manager.popupStoreReview = ClawScenePanels.Confirm(canvas, "PopupStoreReview", Palette.Rose, twoButtons: true);
        manager.popupStoreReviewEnd = ClawScenePanels.Confirm(canvas, "PopupStoreReviewEnd", Palette.Rose, twoButtons: false);
        ClawScenePanels.Bind(manager);
        DeclareFocus(canvas, manager);
    }

    // Tab and the arrows (and the pad) reach every control, but Space, → and ↑ stay the claw's, as do the pad's
    // right, up and, while a claw button is live, A; Esc or B with no panel open asks to go back, but never while the
    // claw or a prize is still out.
    private static void DeclareFocus(GameObject canvas, Manager_ClawMovement manager)
    {
        var area = canvas.AddComponent<FocusArea>();
        area.StartAt = () => manager.startButton.GameObject.ActiveInHierarchy ? manager.startButton : null;
        area.Keys = manager.GameObject.GetRequiredComponent<ClawButtonKeys>().Take;
        area.Back = () =>
        {
            if (!manager.IsPlaying && manager.createParent.GameObject.ChildCount == 0) manager.OpenPopupBackConf();
        };
        FocusRingLook.Build(canvas);
    }

    private static void BuildTopBar(GameObject canvas, Manager_ClawMovement manager)
    {
        var back = UiBuilder.ColorButton(canvas, "BackButton", "‹", Center, new Vector2(100 - 540, TopY - 960),
            new Vector2(150, 110), Palette.AccentDeep, 72);
        Cover(back.GameObject, 40);
        back.OnClick.AddPersistentListener(manager.OpenPopupBackConf);
        manager.BackButton = back;

        var coins = At(canvas, "CoinLabel", 520, TopY, 520, 110);
        var frame = UiBuilder.RoundedImage(coins, Palette.Card, 55);
        frame.BorderWidth = 6;
        frame.BorderColor = Palette.Sun;
        var label = UiBuilder.Label(coins, "Text", "", 56, Palette.Ink, bold: true);
        label.GameObject.RectTransform.Stretch(30, 6, 30, 6);
        manager.coinsTextLabel = label;

        var plus = UiBuilder.ColorButton(canvas, "CoinPlusButton2", "+", Center, new Vector2(845 - 540, TopY - 960),
            new Vector2(100, 100), Palette.Mint, 64);
        Cover(plus.GameObject, 50);
        plus.OnClick.AddPersistentListener(manager.OpenPopupPlusCoinConf);
        manager.CoinPlusButton2 = plus;

        var music = UiBuilder.Card(canvas, "BGMButton", Center, new Vector2(975 - 540, TopY - 960), new Vector2(110, 110),
            Palette.AccentDeep, 55);
        var icon = UiBuilder.Fill(music, "Icon");
        icon.RectTransform.Stretch(12, 12, 12, 12);
        UiBuilder.Picture(icon, manager.Runtime, MusicSwitch.OnIcon).RaycastTarget = false;
        Cover(music, 55);
        var musicButton = music.AddComponent<Button>();
        musicButton.OnClick.AddPersistentListener(manager.ChangeBGM);
        manager.BGMButton = musicButton;
    }

    private static void BuildPlayControls(GameObject canvas, Runtime runtime, Manager_ClawMovement manager)
    {
        // The standard picture button, with a shine first and the label second.
        var start = At(canvas, "StartButton", 540, ControlsY, 620, 230);
        UiBuilder.Picture(start, runtime, ButtonAnime.ReleasedSpritePath, preserveAspect: false);
        var shine = UiBuilder.Fill(start, "Shine");
        shine.RectTransform.Stretch(50, 184, 50, 22); // a thin band along the top, clear of the two lines of the label
        UiBuilder.RoundedImage(shine, Color.White.WithAlpha(0.2f), 28).RaycastTarget = false;
        var text = UiBuilder.Label(start, "Text", "", 60, ButtonAnime.ReleasedLabelColor, bold: true);
        text.OutlineWidth = 3;
        text.OutlineColor = Palette.AccentDeep;
        text.LineSpacing = 1.05f;
        var anime = start.AddComponent<ButtonAnime>();
        anime.buttonText = text.GameObject;
        var startButton = start.AddComponent<Button>();
        startButton.OnPress.AddPersistentListener(anime.onButtonDown);
        startButton.OnRelease.AddPersistentListener(() => anime.onButtonUp(false));
        startButton.OnClick.AddPersistentListener(manager.OnClickPlayStart);
        manager.startButton = startButton;

        var area = At(canvas, "PlayButtonArea", 540, ControlsY, 1080, 360);
        var right = ClawButton(area, "ClawButton1", "1", "→", -210, Palette.Sky);
        right.OnPress.AddPersistentListener(manager.UI_MoveClawRight);
        right.OnRelease.AddPersistentListener(manager.UI_MoveClawRight_Off);
        var back = ClawButton(area, "ClawButton2", "2", "↑", 210, Palette.Accent);
        back.OnPress.AddPersistentListener(manager.UI_MoveClawUp);
        back.OnRelease.AddPersistentListener(manager.UI_MoveClawUp_Off);
        var keys = manager.GameObject.GetRequiredComponent<ClawButtonKeys>();
        (keys.button1, keys.button2) = (right, back);
        // The covers lie over the buttons as siblings, so a covered button cannot be pressed at all.
        manager.button1Filter = ButtonCover(area, "Button1Filter", -210);
        manager.button2Filter = ButtonCover(area, "Button2Filter", 210);
        manager.button1Filter.SetActive(false);
        manager.playButtonArea = area;
    }

    private static Button ClawButton(GameObject area, string name, string number, string arrow, float x, Color color)
    {
        var rim = UiBuilder.Card(area, name, Center, new Vector2(x, 0), new Vector2(320, 320), Palette.Ink, 160);
        var face = UiBuilder.Card(rim, "Face", Center, new Vector2(0, 8), new Vector2(280, 280), color, 140);
        face.GetRequiredComponent<Image>().RaycastTarget = false;
        UiBuilder.Label(UiBuilder.Box(face, "Number", Center, new Vector2(0, 50), new Vector2(200, 120)), "Text",
            number, 110, Contrast.LabelOn(color), bold: true);
        UiBuilder.Label(UiBuilder.Box(face, "Arrow", Center, new Vector2(0, -65), new Vector2(200, 100)), "Text", arrow, 90,
            Contrast.LabelOn(color), bold: true);
        var button = rim.AddComponent<Button>();
        button.TargetGraphic = face.GetRequiredComponent<Image>();
        return button;
    }

    private static GameObject ButtonCover(GameObject area, string name, float x)
    {
        var cover = UiBuilder.Card(area, name, Center, new Vector2(x, 0), new Vector2(330, 330), CoverColor, 165);
        cover.AddComponent<PressBlocker>();
        return cover;
    }

    private static void BuildBottomRow(GameObject canvas, Manager_ClawMovement manager)
    {
        // The book button's label lives in the "collection" object, its first child.
        var book = At(canvas, "BookButton", 260, BottomY, 400, 150);
        UiBuilder.RoundedImage(book, Palette.Grape, 40);
        var collection = UiBuilder.Fill(book, "ButtonCollection");
        collection.RectTransform.Stretch(16, 6, 16, 6);
        UiBuilder.Label(collection, "Text", "", 48, Contrast.LabelOn(Palette.Grape), bold: true);
        var bookButton = book.AddComponent<Button>();
        bookButton.OnClick.AddPersistentListener(() => ClawScenePanels.OpenBook(manager));
        manager.BookButton = bookButton;
        manager.buttonCollection = collection;

        // First child a coin mark, second the label.
        var coin = At(canvas, "CoinPlusButton1", 820, BottomY, 400, 150);
        UiBuilder.RoundedImage(coin, Palette.MintDeep, 40);
        var mark = UiBuilder.Box(coin, "CoinMark", new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(84, 84));
        UiBuilder.RoundedImage(mark, Palette.Sun, 42).RaycastTarget = false;
        UiBuilder.Label(mark, "Text", "+", 64, Palette.AccentDeep, bold: true);
        var label = UiBuilder.Label(coin, "Label", "", 44, Contrast.LabelOn(Palette.MintDeep), bold: true);
        label.GameObject.RectTransform.Stretch(112, 6, 16, 6);
        var coinButton = coin.AddComponent<Button>();
        coinButton.OnClick.AddPersistentListener(manager.OpenPopupPlusCoinConf);
        manager.CoinPlusButton1 = coinButton;
    }

    /// <summary>The overlay that covers a top-bar button while a play runs (its second child); it takes the taps.</summary>
    private static void Cover(GameObject button, float radius)
    {
        var cover = UiBuilder.Fill(button, "Cover");
        UiBuilder.RoundedImage(cover, CoverColor, radius);
        cover.AddComponent<PressBlocker>();
        cover.SetActive(false);
    }
}
