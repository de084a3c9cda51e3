using System.Globalization;
using Mirufon.Engine;
using Mirufon.Game.Claw;
using Mirufon.Game.UI;

namespace Mirufon.Game.Title;

/// <summary>
/// The prize book on the title screen: every prize of the claw machine, won ones in colour with their spare
/// copies, a detail view with the odds, the sale of all spares for coins and the completion notice, once.
/// </summary>
public sealed partial class Manager_Book : Component
{
    public const int PrizeCount = 40;
    public static readonly Color WonTint = new(1, 1, 1, 1);
    public static readonly Color LockedTint = new(0, 0, 0, 0.7f);

    // Panels (scene data).
    public GameObject BookPanel = null!;
    public GameObject BookPanelPrizeArea = null!;
    public GameObject SalePrizeConfPanel = null!;
    public GameObject SalePrizeEndPanel = null!;
    public GameObject PrizeDetailArea = null!;
    public GameObject PrizeCompPanel = null!;

    // Content and records (scene data).
    public Data DataScriptable = new();
    public PrizeSaveDataTable PrizeSaveDatas = new();
    public bool comp_flag;
    public int prize_get_num;
    public ScrollRect scrollRect = null!;
    public Text? prizeCountLabel;

    private LanguageSetting Language => GameObject.GetRequiredComponent<LanguageSetting>();

    private Manager_Title Title => GameObject.GetRequiredComponent<Manager_Title>();

    private string? _repaired;

    protected override void Start()
    {
        LoadData();
        if (_repaired is { } problem) Runtime.Services.Get<IGameLog>()?.Write("prize book: the save " + problem);
        if (PrizeSaveDatas.NeedsFirstUse) CreatePrizeInitSaveData();
    }

    public void LoadData()
    {
        comp_flag = Save.GetBool(PrizeSaveKeys.CompFlag, false);
        prize_get_num = Save.GetInt(PrizeSaveKeys.PrizeGetNum, 0);
        // A saved list of the wrong length is brought back to one record per prize, keeping every prize won.
        _repaired = PrizeSaveDatas.LoadFrom(Save, DataScriptable.param.Count);
    }

    public void SaveData()
    {
        Save.Batch(() =>
        {
            Save.SetBool(PrizeSaveKeys.CompFlag, comp_flag);
            Save.SetList(PrizeSaveKeys.PrizeSaveDatas, PrizeSaveDatas.Prizes);
        });
    }

    internal void CreatePrizeInitSaveData() => PrizeSaveDatas.NumberAll();

    public void OpenBookPanel()
    {
        LoadData();
        UpdateBook();
        BookPanel.SetActive(true);
        if (!comp_flag && prize_get_num == PrizeCount)
        {
            comp_flag = true;
            Label(PrizeCompPanel, 0, 0, 0).Value = Language.ViewTextMsg(43);
            Label(PrizeCompPanel, 0, 1).Value = Language.ViewTextMsg(44);
            PrizeCompPanel.SetActive(true);
            SaveData();
        }
    }

    public void UpdateBook()
    {
        FillSlots();
        scrollRect.VerticalNormalizedPosition = 1;
    }

    private void FillSlots()
    {
        // A slot without a record (or the other way round) is left alone rather than read past the end.
        var count = Math.Min(PrizeSaveDatas.Prizes.Count, BookPanelPrizeArea.ChildCount);
        for (var i = 0; i < count; i++)
        {
            var record = PrizeSaveDatas.Prizes[i];
            var slot = BookPanelPrizeArea.GetChild(i);
            slot.SetActive(false);
            var picture = slot.GetChild(0).GetRequiredComponent<Image>();
            picture.Sprite = Resources.LoadSprite(PicturePath(i));
            picture.SetNativeSize();
            var button = slot.GetRequiredComponent<Button>();
            button.OnClick.RemoveAllListeners();
            var label = slot.GetChild(1).GetRequiredComponent<Text>();
            if (record.get_flag)
            {
                picture.Color = WonTint;
                label.Value = Language.ViewTextMsg(2) + " " + record.surplus_num.ToString(CultureInfo.InvariantCulture);
                BookButtonExtension.AddEventLis(button, i, PanelClicked);
            }
            else
            {
                picture.Color = LockedTint;
                label.Value = Language.ViewTextMsg(37);
            }
            slot.SetActive(true);
        }
        if (prizeCountLabel is not null)
            prizeCountLabel.Value = PrizeSaveDatas.Prizes.Count(p => p.get_flag).ToString(CultureInfo.InvariantCulture) + "/"
                + PrizeCount.ToString(CultureInfo.InvariantCulture);
    }

    public static string PicturePath(int index) => PrizePicture.PathOf(index + 1);

    private static Text Label(GameObject root, params int[] path) => TitleLabels.At(root, path);
}
