/*
 * Builds the ally hire scene in code and registers it by name with the SceneManager. Build creates
 * the canvas, the paging buttons, the stats frame and the stage, and stores each in the
 * AllySelectionScene that drives them. Stats fills an AllyStatsPanel in the same way and uses
 * Stars for the rating rows. Texts and star sprites are left empty here, since the panel sets them
 * whenever an ally is shown.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;
using S = Vantor.KeldraARPG1.Templates.ShopWidgets;
using W = Vantor.KeldraARPG1.Templates.HeroManagementWidgets;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// Builds "AllySelectionScene": the title and counters along the top, the ally on its stage at the left between
/// the paging buttons, and at the right its stats, ratings and the price with the hire button.
/// </summary>
public static class AllySelectionSceneBuilder
{
    /// <summary>
    /// A star is worth two points, so four of them are full at a rating of 8. AllyStatsPanel counts
    /// the images in the row, so another number here also moves that limit.
    /// </summary>
    public const int StarsPerRating = 4;

    public static readonly StageLayout Stage = new(0.26f, 0.18f, 0.62f);

    public static void Register()
    {
        // The shared widgets and the star sprites are registered along with the scene, so their
        // paths are known by the time the panel loads a star.
        S.Register();
        RatingStarIcons.Register();
        SceneManager.RegisterScene(GameScene.AllySelectionSceneName, _ => Build());
    }

    public static void Build()
    {
        var (root, c) = S.Scene<AllySelectionScene>(GameScene.AllySelectionSceneName, out var hire);
        S.Title(c, "serviceAllyHire");
        hire.btnPrev = W.KeyButton(c, "btnPrev", "allyHirePrev", MenuLook.SecondaryButton, 360f, 990f, 240f, 70f, 28);
        hire.btnNext = W.KeyButton(c, "btnNext", "allyHireNext", MenuLook.SecondaryButton, 640f, 990f, 240f, 70f, 28);
        var frame = W.Panel(c, "PanelStats", "allyHireStatsTitle", 1060f, 150f, 800f, 820f);
        hire.statsPanel = Stats(frame, 800f, 820f);
        hire.displayEnv = DisplayStageTemplates.BuildAllyStage(Stage);
        // Puts the stage under the scene's root so that it belongs to the scene, and keeps its
        // world position while doing so.
        hire.displayEnv.transform.SetParent(root.transform, true);
        // Comes after all the fields are filled: the scene's Awake connects only the paging
        // buttons it finds set.
        S.Finish(root, hire);
    }

    private static AllyStatsPanel Stats(RectTransform frame, float width, float height)
    {
        var body = UIBuilder.Stretch(UIBuilder.Rect(frame, "Stats"));
        var panel = body.gameObject.AddComponent<AllyStatsPanel>();
        var t = body.transform;
        float top = MenuLook.HeaderHeight + 20f;
        panel.txtCharName = W.Text(t, "txtCharName", 38, 40f, top, width - 80f, 56f, TextAnchor.MiddleLeft, MenuLook.Gold);
        panel.txtCharName.fontStyle = FontStyle.Bold;
        panel.txtCharDescription = W.Text(t, "txtCharDescription", 24, 40f, top + 56f, width - 80f, 36f, TextAnchor.MiddleLeft, MenuLook.Muted);
        string[] keys = ["allyHireHealth", "allyHireMana", "allyHireAttack", "allyHireDefense"];
        var values = new Text[4];
        for (int i = 0; i < 4; i++)
        {
            // Four rows in steps of 46, at 110, 156, 202 and 248 below top. The last ends at 292,
            // clear of the ratings, which begin at 310.
            float y = top + 110f + i * 46f;
            W.Keyed(t, "Label" + i, keys[i], 26, 40f, y, 300f, 44f);
            values[i] = W.Text(t, "Value" + i, 28, 340f, y, 200f, 44f, TextAnchor.MiddleLeft, MenuLook.Text);
        }
        (panel.txtCharHp, panel.txtCharMp, panel.txtCharAttack, panel.txtCharDefense) = (values[0], values[1], values[2], values[3]);
        // Keys and rows are paired by index, so a new order here needs the same order in the
        // assignment to the rating panels below.
        string[] ratings = ["allyHireOffense", "allyHireDefenseRating", "allyHireSupport"];
        var rows = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            float y = top + 310f + i * 56f;
            W.Keyed(t, "RatingLabel" + i, ratings[i], 26, 40f, y, 300f, 50f);
            // The stars are 46 high in a line of 50, so 2 more on y centres them beside their
            // label.
            rows[i] = Stars(t, "Rating" + i, 340f, y + 2f);
        }
        (panel.RatingOffensePanel, panel.RatingDefensePanel, panel.RatingSupportPanel) = (rows[0], rows[1], rows[2]);

        // The purchase and current ally panels both stretch over the same body and share its lower
        // part. AllyStatsPanel shows one and hides the other.
        var purchase = UIBuilder.Stretch(UIBuilder.Rect(t, "purchasePanel"));
        panel.purchasePanel = purchase.gameObject;
        float priceY = height - 220f;
        W.Keyed(purchase, "PriceLabel", "allyHirePrice", 26, 40f, priceY, 200f, 50f);
        (_, panel.txtGoldCost) = ShopIdentifySceneBuilder.Price(purchase, "Gold", priceY, width - 240f, MenuLook.Gold);
        (_, panel.txtIthralsCost) = ShopIdentifySceneBuilder.Price(purchase, "Ithral", priceY, width, S.Ithral);
        panel.btnHire = W.KeyButton(purchase, "btnHire", "allyHireButton", MenuLook.PrimaryButton, 40f, height - 130f, width - 80f, 84f, 32);

        var current = UIBuilder.Stretch(UIBuilder.Rect(t, "currentAllyPanel"));
        panel.currentAllyPanel = current.gameObject;
        W.Keyed(current, "txtCurrent", "allyHireCurrent", 28, 40f, height - 170f, width - 80f, 110f, TextAnchor.MiddleCenter, MenuLook.Gold);
        return panel;
    }

    /// <summary>
    /// Makes a row of 4 * 52 = 208, each star 46 wide with a gap of 6. The row itself must not get
    /// an Image, nor may other images go under it: LoadAllyRating takes all images from the row
    /// downwards as stars and would give them star sprites.
    /// </summary>
    private static GameObject Stars(Transform parent, string name, float x, float y)
    {
        var row = UIBuilder.Rect(parent, name);
        MenuWidgets.AtTopLeft(row, x, y, StarsPerRating * 52f, 46f);
        for (int k = 0; k < StarsPerRating; k++)
        {
            var star = UIBuilder.Rect(row, "Star" + k).gameObject.AddComponent<Image>();
            star.raycastTarget = false;
            MenuWidgets.AtTopLeft(star, k * 52f, 0f, 46f, 46f);
        }
        return row.gameObject;
    }
}
