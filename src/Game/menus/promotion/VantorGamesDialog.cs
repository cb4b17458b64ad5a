using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Templates;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>The maker's other games, one button each: a press opens the game's store page and reports which game it was.</summary>
public class VantorGamesDialog : BaseUIWindow
{
    public Transform? GridGames;
    public Button? btnClose;

    protected override void Awake()
    {
        base.Awake();
        Connect(btnClose, () => Hide());
    }

    /// <summary>Adds one button per game, in the catalogue's order.</summary>
    public void SetGames(IReadOnlyList<PromotedGame> games)
    {
        foreach (var game in games)
        {
            var button = MenuWidgets.ColumnButton(GridGames!, "btnGame" + game.Code, game.TitleKey, MenuLook.SecondaryButton);
            button.onClick.AddListener(() => GameButtonClicked(game));
        }
    }

    public static void GameButtonClicked(PromotedGame game)
    {
        try
        {
            if (!string.IsNullOrEmpty(game.StoreLink))
                Application.OpenURL(game.StoreLink);
            AnalyticsHelper.LogEvent(PromotionCatalogue.OtherGameEvent,
                [new KeyValuePair<string, object?>(PromotionCatalogue.OtherGameParameter, game.Code)]);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }
}
