using System.Globalization;
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.MainSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>
/// The claw scene's panels. Each is a dimmed layer whose first child is the window; the window holds the title
/// bar (its label first), the message, and one or two buttons (each with its label first), in that order.
/// </summary>
internal static class ClawScenePanels
{
    private static readonly Vector2 WindowSize = new(900, 700);

    public static GameObject Confirm(GameObject canvas, string name, Color rim, bool twoButtons)
    {
        var panel = UiBuilder.Modal(canvas, name);
        var window = UiBuilder.Window(panel, WindowSize, rim, 120);
        TitleBar(window, rim);
        var message = UiBuilder.Label(In(window, "Message", 0, 40, 800, 300), "Text", "", 50, Palette.Ink);
        message.LineSpacing = 1.3f;
        if (twoButtons)
        {
            UiBuilder.ColorButton(window, "OkButton", "", Center, new Vector2(-200, -240), new Vector2(360, 140), rim == Palette.Sun ? Palette.Accent : rim, 46);
            UiBuilder.ColorButton(window, "CancelButton", "", Center, new Vector2(200, -240), new Vector2(360, 140), Palette.InkSoft, 46);
        }
        else
        {
            UiBuilder.ColorButton(window, "OkButton", "", Center, new Vector2(0, -240), new Vector2(420, 140), rim == Palette.Sun ? Palette.Accent : rim, 46);
        }
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The scene's own book panel: how many prizes are collected, and that selling happens on the title.</summary>
    public static GameObject Book(GameObject canvas, Manager_ClawMovement manager)
    {
        _ = manager;
        var panel = UiBuilder.Modal(canvas, "BookPanel");
        var window = UiBuilder.Window(panel, WindowSize, Palette.Grape, 120);
        var header = In(window, "Header", 0, 260, 800, 130);
        UiBuilder.RoundedImage(header, Palette.Grape, 40);
        UiBuilder.Label(UiBuilder.Fill(header, "Title"), "Text", "", 60, Contrast.LabelOn(Palette.Grape), bold: true);
        UiBuilder.Label(In(window, "Message", 0, 60, 800, 200), "Text", "", 72, Palette.Ink, bold: true);
        UiBuilder.ColorButton(window, "CloseButton", "", Center, new Vector2(0, -240), new Vector2(420, 140), Palette.Grape, 46);
        UiBuilder.Label(In(window, "SellNote", 0, -90, 800, 80), "Text", "", 40, Palette.InkSoft);
        panel.SetActive(false);
        return panel;
    }

    public static void OpenBook(Manager_ClawMovement manager)
    {
        var won = manager.PrizeSaveDatas.Prizes.Count(p => p.get_flag);
        var total = manager.DataScriptable.param.Count;
        var message = manager.BookPanel.GetChild(0).GetChild(1).GetComponentInChildren<Text>(includeInactive: true)!;
        message.Value = string.Create(CultureInfo.InvariantCulture, $"★ {won} / {total}");
        manager.BookPanel.SetActive(true);
    }

    public static void Bind(Manager_ClawMovement manager)
    {
        Close(manager.BookPanel, 2);
        Close(manager.CoinPlusConfPanel, 3);
        Close(manager.CoinPlusEndPanel, 2);
        ButtonAt(manager.BackConfPanel, 2).OnClick.AddPersistentListener(manager.OnButtonBackOK);
        Close(manager.BackConfPanel, 3);
        // Writing the review is what earns the reward.
        var review = ButtonAt(manager.popupStoreReview, 2);
        review.OnClick.AddPersistentListener(manager.RequestStoreReview);
        review.OnClick.AddPersistentListener(manager.RewardReviewCoin);
        Close(manager.popupStoreReview, 3);
        Close(manager.popupStoreReviewEnd, 2);

        // Each panel is a popup for the keyboard: Enter accepts, Esc takes its other button (or its only one).
        Popup(manager.BookPanel, cancel: 2);
        Popup(manager.CoinPlusConfPanel, cancel: 3);
        Popup(manager.CoinPlusEndPanel, cancel: 2);
        Popup(manager.BackConfPanel, cancel: 3);
        Popup(manager.popupStoreReview, cancel: 3);
        Popup(manager.popupStoreReviewEnd, cancel: 2);
    }

    private static void Popup(GameObject panel, int cancel)
    {
        var layer = panel.AddComponent<PopupLayer>();
        layer.Confirms.Add(ButtonAt(panel, 2));
        layer.Cancel = ButtonAt(panel, cancel);
    }

    /// <summary>The accepting button of a panel (window child 2) or its other one (child 3).</summary>
    public static Button ButtonAt(GameObject panel, int child) => panel.GetChild(0).GetChild(child).GetRequiredComponent<Button>();

    private static void Close(GameObject panel, int child)
    {
        var close = panel.AddComponent<CloseButton>();
        close.panel = panel;
        ButtonAt(panel, child).OnClick.AddPersistentListener(close.ClosePanel);
    }

    private static void TitleBar(GameObject window, Color rim)
    {
        var bar = In(window, "TitleBar", 0, 260, 800, 130);
        UiBuilder.RoundedImage(bar, rim, 40);
        UiBuilder.Label(bar, "Text", "", 60, Contrast.LabelOn(rim), bold: true);
    }
}
