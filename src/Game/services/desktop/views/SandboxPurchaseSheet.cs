using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;
using Color = Keldra.Engine.Core.Color;
using EngineObject = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>
/// The sandbox store's purchase sheet: names the pack, its contents and its (free) price, says plainly that
/// this is a sandbox and no money is charged, and lets the player complete the purchase, fail it or cancel.
/// It answers once; closed any other way (destroyed), it counts as cancelled.
/// </summary>
public sealed class SandboxPurchaseSheet : Behaviour
{
    private Action<SandboxPurchaseChoice>? answered;

    public Button? CompleteButton { get; private set; }
    public Button? FailButton { get; private set; }
    public Button? CancelButton { get; private set; }

    public static SandboxPurchaseSheet Show(StoreProduct product, Action<SandboxPurchaseChoice> answered)
    {
        var sheet = ServiceOverlay.Open<SandboxPurchaseSheet>("SandboxPurchaseSheet");
        sheet.answered = answered;
        sheet.Build(sheet.transform, product);
        return sheet;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Answer(SandboxPurchaseChoice.Cancel);
    }

    private void Build(Transform root, StoreProduct product)
    {
        UIBuilder.Stretch(UIBuilder.Panel(root, "Backdrop", new Color(0f, 0f, 0f, 0.6f), rounded: false));
        UIWindow window = UIBuilder.Window(root, "Sheet", KIAPRes.GetString("sandboxSheetTitle"), new Vector2(1000f, 640f));
        Transform body = window.transform;

        Line(body, "Note", KIAPRes.GetString("sandboxSheetNote"), 26, 170f, 120f).color = UIBuilder.FrameColor;
        Line(body, "Product", IAPHelper.GetProductTitle(product), 40, 60f, 60f).fontStyle = FontStyle.Bold;
        Line(body, "Contents", Contents(product), 30, -10f, 50f);
        Line(body, "Price", IAPHelper.GetProductPrice(product), 30, -70f, 50f);

        CompleteButton = SheetButton(body, "CompleteButton", "sandboxSheetComplete", -320f, new Color(0.2f, 0.45f, 0.22f));
        FailButton = SheetButton(body, "FailButton", "sandboxSheetFail", 0f, new Color(0.5f, 0.18f, 0.16f));
        CancelButton = SheetButton(body, "CancelButton", "sandboxSheetCancel", 320f, null);
        CompleteButton.onClick.AddListener(() => Choose(SandboxPurchaseChoice.Complete));
        FailButton.onClick.AddListener(() => Choose(SandboxPurchaseChoice.Fail));
        CancelButton.onClick.AddListener(() => Choose(SandboxPurchaseChoice.Cancel));
        window.Show(true);
    }

    private static Text Line(Transform body, string name, string text, int size, float y, float height) =>
        UIBuilder.Place(UIBuilder.Label(body, name, text, size, TextAnchor.MiddleCenter), new Vector2(0.5f, 0.5f), new Vector2(900f, height), new Vector2(0f, y));

    private static Button SheetButton(Transform body, string name, string textKey, float x, Color? color) =>
        UIBuilder.Place(UIBuilder.Button(body, name, KIAPRes.GetString(textKey), color), new Vector2(0.5f, 0f), new Vector2(290f, 80f), new Vector2(x, 80f));

    private static string Contents(StoreProduct product) =>
        GameText.Format(KIAPRes.GetString("sandboxSheetContents"), IAPHelper.GetGoldByProduct(product.Definition.Id), IAPHelper.GetIthralsByProduct(product.Definition.Id));

    private void Choose(SandboxPurchaseChoice choice)
    {
        Answer(choice);
        EngineObject.Destroy(gameObject);
    }

    private void Answer(SandboxPurchaseChoice choice)
    {
        var callback = answered;
        answered = null;
        callback?.Invoke(choice);
    }
}
