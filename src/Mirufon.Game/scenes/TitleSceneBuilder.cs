using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.Title;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.TitleSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>
/// The title screen: coins, music and language along the top, the game's name with a few prize friends, the
/// start button, the ways to the claw machine and the prize book, and the dialogs over them.
/// </summary>
public static class TitleSceneBuilder
{
    public const string ManagerName = "TitleManager";
    public static readonly Color CoinGold = Color.FromHex("#f0a020");

    // The coin's star is stamped in a deep amber, the game's name in a deep vermilion: both stand out on what lies behind.
    public static readonly Color CoinStar = Color.FromHex("#8a5200");
    private static readonly Color NameInk = Color.FromHex("#b43c1e");

    // Bottom to top; the login bonus greets the player over all of them.
    private static readonly string[] DialogOrder =
    [
        "BookPanel", "PrizeDetailArea", "SaleConfPanel", "SaleEndPanel", "PrizeCompPanel", "ConfirmPanel", "LanguageSettingPanel",
        "LoginBonusConfPanel", "LoginBonusEndPanel",
    ];

    public static void Build(Runtime runtime)
    {
        var content = GameSetup.TablesFor(runtime);
        var manager = new GameObject(runtime, ManagerName);
        var title = manager.AddComponent<Manager_Title>();
        var bonus = manager.AddComponent<LoginBonus>();
        var language = manager.AddComponent<LanguageSetting>();
        manager.AddComponent<LocalPushLogin>();
        var sceneMove = manager.AddComponent<SceneMove>();
        var book = manager.AddComponent<Manager_Book>();
        var fade = manager.AddComponent<FadeSample>();
        var grant = manager.AddComponent<CoinGrant>();
        bonus.managerTitle = title;
        grant.managerTitle = title;
        language.DataScriptable = content.PrizeTable;
        language.LanguageDataScriptable = content.LanguageTable;
        book.DataScriptable = content.PrizeTable;
        book.PrizeSaveDatas = PrizeSaveDataTable.Unnumbered(Manager_Book.PrizeCount);

        var canvas = UiBuilder.Canvas(runtime, "Canvas");
        canvas.AddComponent<FocusArea>().StartAt = () => canvas.Find("LoadButton")?.GetComponent<Button>();
        BuildBackdrop(canvas, runtime);
        BuildTopBar(canvas, runtime, title, sceneMove);

        var titleBox = In(canvas, "Title", 0, 560, 1000, 240);
        title.titleTextLabel = UiBuilder.Label(titleBox, "Text", "", 150, NameInk, bold: true);
        title.titleTextLabel.OutlineWidth = 7;
        title.titleTextLabel.OutlineColor = Color.White;

        var start = UiBuilder.PictureButton(canvas, runtime, "LoadButton", "", Center, new Vector2(0, -250), new Vector2(640, 200),
            fontSize: 64);
        start.OnClick.AddPersistentListener(sceneMove.onLoadClick);
        sceneMove.LoadButton = start;

        title.buttonCollection = BigButton(canvas, "CollectionButton", -255, Palette.Mint, Palette.MintDeep);
        title.buttonCollection.OnClick.AddPersistentListener(fade.FadeScene);
        var bookButton = BigButton(canvas, "BookButton", 255, Palette.Sky, Palette.SkyDeep);
        Relabel(bookButton, 13);
        bookButton.OnClick.AddPersistentListener(book.OpenBookPanel);
        title.buttonOtherGame = UiBuilder.ColorButton(canvas, "OtherGameButton", "", Center, new Vector2(0, -660), new Vector2(460, 110),
            Palette.Grape, 44);
        title.buttonOtherGame.OnClick.AddPersistentListener(sceneMove.onClickConf);

        TitleSceneBook.Build(canvas, runtime, title, book);
        TitleScenePanels.Build(canvas, runtime, title, sceneMove, grant);
        CreditsPanel.Build(canvas); // after the other-games dialog, whose links it wires
        // The title's own dialogs lie over everything, the settings corner's button included.
        foreach (var name in DialogOrder) canvas.Find(name)?.SetAsLastSibling();
        // The focus ring over all of them, so the keyboard and the pad show where they are.
        FocusRingLook.Build(canvas);
    }

    // Wide, friendly buttons side by side under the start button.
    private static Button BigButton(GameObject canvas, string name, float x, Color face, Color rim)
    {
        var button = UiBuilder.ColorButton(canvas, name, "", Center, new Vector2(x, -480), new Vector2(470, 150), face, 50);
        var image = button.GameObject.GetRequiredComponent<Image>();
        image.BorderWidth = 6;
        image.BorderColor = rim;
        return button;
    }

    // Soft coloured bubbles, a warm band behind the name and three prize friends in front of it.
    private static void BuildBackdrop(GameObject canvas, Runtime runtime)
    {
        UiBuilder.Fill(canvas, "Background", Palette.Background);
        var decor = UiBuilder.Fill(canvas, "Decor");
        (float X, float Y, float D, Color C)[] bubbles =
        [
            (-430, 640, 260, Palette.Sun), (450, 760, 200, Palette.Rose), (-470, -80, 180, Palette.Mint),
            (470, -20, 240, Palette.Sky), (-380, -860, 220, Palette.Grape), (420, -820, 160, Palette.Sun),
        ];
        var i = 0;
        foreach (var (x, y, d, c) in bubbles)
            UiBuilder.RoundedImage(In(decor, "Bubble" + i++, x, y, d, d), c.WithAlpha(0.28f), d / 2).RaycastTarget = false;
        var band = UiBuilder.RoundedImage(In(decor, "Band", 0, 400, 1180, 620), Palette.BackgroundDeep, 120);
        band.RaycastTarget = false;
        (int Prize, float X, float Y, float Size)[] friends = [(1, -300, 250, 250), (38, 0, 280, 300), (25, 300, 250, 250)];
        foreach (var (prize, x, y, size) in friends)
        {
            var friend = In(decor, "Friend" + prize, x, y, size, size);
            UiBuilder.Picture(friend, runtime, Manager_Book.PicturePath(prize - 1)).RaycastTarget = false;
            friend.AddComponent<Bobbing>().phase = x / 300f * 2.1f;
        }
    }

    private static void BuildTopBar(GameObject canvas, Runtime runtime, Manager_Title title, SceneMove sceneMove)
    {
        var coins = UiBuilder.Card(canvas, "CoinCard", new Vector2(0, 1), new Vector2(32, -36), new Vector2(470, 124), Palette.Card, 62);
        var face = coins.GetRequiredComponent<Image>();
        face.BorderWidth = 6;
        face.BorderColor = Palette.Line;
        var coin = Disc(coins, "Coin", -175, 0, 88, Palette.Sun, CoinGold);
        UiBuilder.Label(coin.GameObject, "Mark", "★", 44, CoinStar, bold: true);
        var label = UiBuilder.Box(coins, "Text", Center, new Vector2(50, 0), new Vector2(350, 110)).AddComponent<Text>();
        label.FontSize = 60;
        label.Bold = true;
        label.Color = Palette.Ink;
        title.coinsTextLabel = label;

        var music = UiBuilder.Card(canvas, "BGMButton", new Vector2(1, 1), new Vector2(-32, -36), new Vector2(124, 124), Palette.Accent, 62);
        var icon = UiBuilder.Fill(music, "Icon");
        icon.RectTransform.Stretch(14, 14, 14, 14);
        UiBuilder.Picture(icon, runtime, MusicSwitch.OnIcon).RaycastTarget = false;
        var musicButton = music.AddComponent<Button>();
        musicButton.OnClick.AddPersistentListener(sceneMove.ChangeTitleBGM);
        sceneMove.TitleBGMButton = musicButton;

        title.buttonLanguage = UiBuilder.ColorButton(canvas, "LanguageButton", "", new Vector2(1, 1), new Vector2(-176, -36),
            new Vector2(300, 124), Palette.Sky, 44);
        title.buttonLanguage.OnClick.AddPersistentListener(title.OpenLanguageSettingPnale);
    }
}
