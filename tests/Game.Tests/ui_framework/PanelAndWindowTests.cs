using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.services;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Items.Base;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.ui_framework;

public sealed class PanelAndWindowTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Canvas canvas = UIBuilder.Canvas("Canvas");

    public void Dispose() => host.Dispose();

    private T Window<T>() where T : BaseUIWindow
    {
        var holder = UIBuilder.Rect(canvas.transform, typeof(T).Name).gameObject;
        holder.SetActive(false);
        var field = UIBuilder.InputField(holder.transform, "Name", "");
        var window = holder.AddComponent<T>();
        typeof(T).GetField("txtEditName")!.SetValue(window, field);
        holder.SetActive(true);
        window.Show(true);
        return window;
    }

    [Fact]
    public void SetTextAndActiveHidesOnEmptyKeepingTheOldText()
    {
        var panel = new GameObject("Panel").AddComponent<BaseUI>();
        var text = UIBuilder.Label(canvas.transform, "Count", "7");
        panel.SetTextAndActive(text, "");
        Assert.False(text.gameObject.activeSelf);
        Assert.Equal("7", text.text);
        panel.SetTextAndActive(text, "12");
        Assert.True(text.gameObject.activeSelf);
        Assert.Equal("12", text.text);
        panel.SetText(null, "x");
        panel.SetActive((Component?)null, true);
    }

    [Fact]
    public void OnlyTheLastClickListenerStays()
    {
        var panel = new GameObject("Panel").AddComponent<BaseUI>();
        var button = UIBuilder.Button(canvas.transform, "Button", "Go");
        var calls = new List<string>();
        panel.AddButtonOnClickListener(button, () => calls.Add("first"));
        panel.AddButtonOnClickListener(button, () => calls.Add("second"));
        button.onClick.Invoke();
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void WithoutAnAdsServiceTheHandlerHearsFailedAtOnceAndTheRequestsStartGoesOut()
    {
        using var services = new ServicesScope();
        var panel = new GameObject("Panel").AddComponent<BaseUI>();
        KDConsts.AdsShowResult? outcome = null;
        panel.InitAds();
        panel.AdShowRewardedVideo("rewardedvideoingame", r => outcome = r);
        Assert.Equal(KDConsts.AdsShowResult.Failed, outcome);
        Assert.Equal(["AdStart"], services.Analytics.Names);
    }

    [Fact]
    public void AFadeInStartsFromInvisibleEvenWhenTheTextWasShown()
    {
        var panel = new GameObject("Panel").AddComponent<BaseUI>();
        var text = UIBuilder.Label(canvas.transform, "Title", "Saved");
        panel.FadeIn(text);
        Assert.Equal(0f, text.color.a);
        host.StepSeconds(0.3f);
        Assert.InRange(text.color.a, 0.3f, 0.7f);
        host.StepSeconds(0.4f);
        Assert.Equal(1f, text.color.a);
    }

    [Fact]
    public void ASoundFromAPanelOutsideAnySceneRootPlaysNothing()
    {
        var panel = new GameObject("Panel").AddComponent<BaseUI>();
        panel.PlaySfxFromParent(KDConsts.Sfx.General.Equip);
        Assert.Empty(Object.FindObjectsOfType<Keldra.Engine.Audio.AudioSource>());
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void ABlankNameIsNotAccepted(string typed)
    {
        var rename = Window<EditCharNameDialog>();
        var act5 = Window<Act5EditPlayerNameDialog>();
        int reports = 0;
        rename.EditCharNameDialogClosed += (_, _, _) => reports++;
        act5.EditNameDlg_EditCharNameDialogConfirmed += (_, _) => reports++;
        rename.SetCurrentCharName("Aldric");
        rename.txtEditName!.text = typed;
        act5.txtEditName!.text = typed;

        rename.ButtonConfirmClicked();
        act5.ButtonConfirmClicked();
        host.StepSeconds(0.5f);

        Assert.Equal(0, reports);
        Assert.True(rename.IsOpen && act5.IsOpen);
    }

    [Fact]
    public void TheHerosNewNameIsReportedAsTypedAndTheAct5NameTrimmed()
    {
        var rename = Window<EditCharNameDialog>();
        var act5 = Window<Act5EditPlayerNameDialog>();
        var names = new List<string?>();
        rename.EditCharNameDialogClosed += (_, result, name) => names.Add(result + ":" + name);
        act5.EditNameDlg_EditCharNameDialogConfirmed += (_, name) => names.Add(name);
        rename.SetCurrentCharName("Aldric");
        act5.SetCurrentCharName(null);
        Assert.Equal("", act5.txtEditName!.text);
        rename.txtEditName!.text = " Bren ";
        act5.txtEditName.text = " Bren ";

        act5.ButtonConfirmClicked();
        Assert.Equal(["Bren"], names);
        rename.ButtonConfirmClicked();
        host.StepSeconds(0.5f);
        Assert.Equal(["Bren", "True: Bren "], names);
    }

    [Fact]
    public void CancellingTheRenameReportsFalseWithTheNameGivenBefore()
    {
        var rename = Window<EditCharNameDialog>();
        string? reported = null;
        rename.EditCharNameDialogClosed += (_, result, name) => reported = result + ":" + name;
        rename.SetCurrentCharName("Aldric");
        rename.txtEditName!.text = "Bren";
        rename.ButtonCancelClicked();
        host.StepSeconds(0.5f);
        Assert.Equal("False:Aldric", reported);
    }

    [Fact]
    public void EnablingASpellButtonAfterACooldownRemovesTheMask()
    {
        var button = UIBuilder.Rect(canvas.transform, "Spell").gameObject;
        button.SetActive(false);
        var mask = UIBuilder.Panel(button.transform, "DisabledMask", Color.black);
        UIBuilder.Panel(button.transform, "ButtonImage", Color.white);
        var look = button.AddComponent<TouchButtonAnimatorExtended>();
        button.SetActive(true);

        look.SetDisabled(true);
        look.SetCooldownPct(0.5f);
        Assert.Equal(0.5f, mask.fillAmount);
        Assert.Equal(1f, look.pressedState.scale);
        look.SetDisabled(false);

        Assert.Equal(0f, mask.fillAmount);
        Assert.False(mask.gameObject.activeSelf);
        Assert.Equal(Color.white, look.neutralState.tint);
        Assert.Equal(1.25f, look.pressedState.scale);
    }
}
