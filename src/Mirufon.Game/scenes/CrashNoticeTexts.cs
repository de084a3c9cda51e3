using Mirufon.Game.Title;

namespace Mirufon.Game.Scenes;

/// <summary>
/// The crash notice's words in the four languages. They live here, not in the language table, so the
/// notice still reads when what failed was the table or its lookup.
/// </summary>
public sealed record CrashNoticeTexts(string Title, string Apology, string ReportHeading, string Close)
{
    public static CrashNoticeTexts For(string languageCode) => languageCode switch
    {
        LanguageCodes.English => new("The game has stopped",
            "We are sorry.\nAn error stopped the game.\nYour save is kept as it was at its last save.", "Error report:", "Close"),
        LanguageCodes.TraditionalChinese => new("遊戲已停止",
            "非常抱歉。\n發生錯誤，遊戲已停止。\n存檔保留在最後一次儲存時的狀態。", "錯誤紀錄：", "關閉"),
        LanguageCodes.Korean => new("게임이 멈췄어요",
            "죄송해요.\n오류가 생겨서 게임을 멈췄어요.\n저장 데이터는 마지막으로 저장한\n상태 그대로 남아 있어요.", "오류 기록:", "닫기"),
        _ => new("ゲームが とまりました",
            "ごめんなさい。\nエラーが おきたので ゲームを とめました。\nセーブデータは 最後に 保存したところまで 残っています。", "エラーの きろく:", "とじる"),
    };
}
