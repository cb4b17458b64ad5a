using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Templates;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// The credits of the game, what it keeps on this computer, and the pages of the engine's libraries, opened in
/// the browser through the engine's link opener (which opens web addresses only). The back key returns to the menu.
/// </summary>
public class AboutScene : BaseUIScene
{
    public const string SceneName = "AboutScene";

    /// <summary>The libraries the game's engine is built on, each with its project's own page.</summary>
    public static readonly IReadOnlyList<CreditLink> Links =
    [
        new("aboutLinkRaylib", "https://www.raylib.com"),
        new("aboutLinkRaylibCs", "https://github.com/raylib-cs/raylib-cs"),
        new("aboutLinkJitter", "https://github.com/notgiven688/jitterphysics2"),
        new("aboutLinkNewtonsoft", "https://www.newtonsoft.com/json"),
        new("aboutLinkDotnet", "https://dotnet.microsoft.com"),
        new("aboutLinkDejaVu", "https://dejavu-fonts.github.io"),
    ];

    public Text? txtInfo;
    public Button? btnBack;

    /// <summary>The link buttons, in the order of <see cref="Links"/>.</summary>
    public Button[] linkButtons = [];

    public override string? SceneMusic => KDConsts.Musics.MainMenu;

    public override float GetLowRatioScaler(string canvasName) => MenuLook.NarrowScreenMatch;

    protected override void Awake()
    {
        base.Awake();
        if (btnBack != null)
            AddButtonOnClickListener(btnBack, ButtonBackClicked);
        for (int i = 0; i < linkButtons.Length && i < Links.Count; i++)
        {
            var url = Links[i].Url;
            AddButtonOnClickListener(linkButtons[i], () => OpenLink(url));
        }
    }

    protected override void Start()
    {
        base.Start();
        try
        {
            txtInfo!.text = KRes.GetString("infoCreditsText");
        }
        catch (Exception ex)
        {
            // The credits keep the text they were built with.
            LogHelper.LogCaught(ex);
        }
    }

    public static void OpenLink(string url)
    {
        try
        {
            Application.OpenURL(url);
        }
        catch (Exception ex)
        {
            // A page that does not open changes nothing in the game.
            LogHelper.LogCaught(ex);
        }
    }
}
