using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>A row of the save-slot list: the hero's name and level, when the slot was saved, and its difficulty in its colour.</summary>
public class SavedSlotsListItem : ListRow<SaveSlotInfo>
{
    public Text? txtHeroName;
    public Text? txtHeroLevel;
    public Text? txtSaveTime;
    public Text? txtDifficulty;
    public Image? imgHolderSelected;

    protected override Image? SelectedHighlight => imgHolderSelected;

    protected override void Fill(SaveSlotInfo? item)
    {
        if (item?.Hero is not { } hero)
            return;
        SetText(txtHeroName, hero.Name);
        SetText(txtHeroLevel, GameText.Format(KRes.GetString("charLevel"), hero.CharLevel));
        SetText(txtSaveTime, GetSaveTimeString(item.SaveTime));
        if (txtDifficulty == null)
            return;
        SetActive(txtDifficulty, true);
        var (key, colour) = DifficultyLabel(item.GameDifficulty);
        txtDifficulty.text = GameText.Upper(KUIRes.GetString(key));
        if (ColorUtility.TryParseHtmlString(colour, out var parsed))
            txtDifficulty.color = parsed;
    }

    public static string GetSaveTimeString(DateTime saveTime)
        => KDHelper.DateToShortDateString(saveTime) + " " + KDHelper.DateToShortTimeString(saveTime);

    /// <summary>The text key and colour of a difficulty; an unknown value reads as Normal.</summary>
    public static (string Key, string Colour) DifficultyLabel(int difficulty) => difficulty switch
    {
        KDConsts.GameDifficulties.HARDCORE => ("herocreationbtndiffhard", "#F16131"),
        KDConsts.GameDifficulties.NIGHTMARE => ("herocreationbtndiffnightmare", "#FB2FDD"),
        KDConsts.GameDifficulties.EASY => ("herocreationbtndiffeasy", "#1ee2e4"),
        _ => ("herocreationbtndiffnormal", "#6EC15F"),
    };
}
