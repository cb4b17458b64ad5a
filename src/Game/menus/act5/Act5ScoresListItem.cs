using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>One line of a level's high scores: "#3 - name" and the score; the player's own line says so when the player has no name.</summary>
public class Act5ScoresListItem : BaseUI
{
    public Text? txtRank;
    public Text? txtScore;

    /// <summary>A player's name is shown as it was written, never read as markup.</summary>
    public void SetCurrentItem(string? displayName, int rank, int score, bool isPlayerScore)
    {
        try
        {
            SetText(txtRank, RankText(displayName, rank, isPlayerScore));
            SetText(txtScore, Act5Texts.Number(score));
            if (txtRank != null)
                txtRank.supportRichText = false;
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public static string RankText(string? displayName, int rank, bool isPlayerScore)
    {
        string place = "#" + Act5Texts.Number(rank);
        bool named = !string.IsNullOrWhiteSpace(displayName);
        if (isPlayerScore)
            return named ? place + " - " + displayName : GameText.Format(KUIRes.GetString("act5yourscore"), place);
        return named ? place + " - " + displayName : place;
    }
}
