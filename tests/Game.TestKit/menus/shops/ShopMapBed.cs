using System.Numerics;
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.shops;

/// <summary>The authored test map, headless, with a merchant whose window opens the shops.</summary>
internal sealed class ShopMapBed : IDisposable
{
    public readonly MapTestBed Bed = new(false);
    public readonly GameScene Map;

    /// <summary>The map, its interface in the language given (English without one).</summary>
    public ShopMapBed(string? language = null)
    {
        ServiceScenes.Register();
        if (language != null)
        {
            KDContext.Settings.AppLanguage = language;
            KDContext.CurrentCulture = language;
            KDContext.CultureChanged();
        }
        SceneManager.LoadScene(TestMapScene.SceneName);
        Bed.Host.Step(2);
        Map = GameScene.Instance!;
    }

    public void Dispose() => Bed.Dispose();

    /// <summary>A merchant placed on the map, with the place the hero is set down at when a shop closes.</summary>
    public NpcMerchantController Merchant()
    {
        var holder = new GameObject("Merchant");
        holder.transform.SetParent(Map.transform, false);
        holder.transform.position = new Vector3(4f, 0f, -6f);
        var merchant = holder.AddComponent<NpcMerchantController>();
        merchant.HeroPlaceholder = MapTestBed.Marker(holder, "HeroPlaceholder", new Vector3(0f, 0f, -2f), false);
        return merchant;
    }

    /// <summary>Opens the merchant's window, picks its choice there and waits for the scene it loads.</summary>
    public T Open<T>(Action<Vantor.KeldraARPG1.Controls.GameMerchantWindow> choice) where T : ShopBaseScene
    {
        Map.MerchantActivated(Merchant());
        choice(Map.merchantDlg!);
        Assert.True(Bed.Host.RunUntil(() => Keldra.Engine.Core.Object.FindObjectOfType<T>() != null, 5f), typeof(T).Name + " did not open");
        Bed.Host.Step(2);
        return Keldra.Engine.Core.Object.FindObjectOfType<T>()!;
    }

    /// <summary>Touches a recruiter, confirms the hire question and waits for the ally hire.</summary>
    public AllySelectionScene OpenHire()
    {
        var recruiter = new GameObject("Recruiter").AddComponent<NpcAlliesController>();
        recruiter.transform.SetParent(Map.transform, false);
        recruiter.HeroPlaceholder = MapTestBed.Marker(recruiter.gameObject, "HeroPlaceholder", new Vector3(0f, 0f, 2f), false);
        Map.AlliesNpcActivated(recruiter);
        Map.alliesConfirmDlg!.ButtonConfirmClicked();
        Assert.True(Bed.Host.RunUntil(() => Keldra.Engine.Core.Object.FindObjectOfType<AllySelectionScene>() != null, 5f), "the ally hire did not open");
        Bed.Host.Step(2);
        return Keldra.Engine.Core.Object.FindObjectOfType<AllySelectionScene>()!;
    }

    /// <summary>Answers the scene's confirm dialog and lets its window close.</summary>
    public void Answer(Vantor.KeldraARPG1.Controls.ConfirmDialog? dialog, bool yes)
    {
        Assert.NotNull(dialog);
        if (yes)
            dialog!.ButtonConfirmClicked();
        else
            dialog!.ButtonCancelClicked();
        Bed.Host.StepSeconds(1f);
    }
}
