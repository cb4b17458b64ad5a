using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.ui_framework;

public sealed class CanvasMatchingTests : IDisposable
{
    private const string Scene = "ScaledMenu";

    private readonly SceneTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>A menu with a plain canvas and one whose ratio override keeps 0.25 on every screen.</summary>
    private (CanvasScaler Plain, CanvasScaler Overridden) OpenOn(int width, int height)
    {
        Screen.SetResolution(width, height);
        SceneManager.RegisterScene(Scene, _ =>
        {
            var root = new GameObject(Scene);
            Scaler(root, "CanvasMain");
            var overridden = Scaler(root, "CanvasFixed");
            overridden.gameObject.AddComponent<CanvasScalerByRatio>().On18_9 = CanvasScalerByRatio.BucketAction.UseValue;
            var byRatio = overridden.GetComponent<CanvasScalerByRatio>()!;
            byRatio.Match18_9 = 0.25f;
            byRatio.Match4_3 = 0.25f;
            root.AddComponent<OtherScene>();
        });
        SceneManager.LoadScene(Scene);
        bed.Host.Step(2);
        var scalers = Object.FindObjectsOfType<CanvasScaler>();
        return (scalers.Single(s => s.name == "CanvasMain"), scalers.Single(s => s.name == "CanvasFixed"));
    }

    private static CanvasScaler Scaler(GameObject root, string name)
    {
        var canvas = UIBuilder.Canvas(name);
        canvas.transform.SetParent(root.transform);
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.matchWidthOrHeight = 0.5f;
        return scaler;
    }

    [Theory]
    [InlineData(2400, 1080, 0.9f)]
    [InlineData(1024, 768, 0.4f)]
    [InlineData(1920, 1080, 0.5f)]
    public void PlainCanvasesTakeTheScenesFactorOnWideAndSquareScreens(int width, int height, float match)
        => Assert.Equal(match, OpenOn(width, height).Plain.matchWidthOrHeight);

    [Theory]
    [InlineData(2400, 1080)]
    [InlineData(1024, 768)]
    public void ACanvasWhoseOverrideAppliesItselfKeepsItsValue(int width, int height)
        => Assert.Equal(0.25f, OpenOn(width, height).Overridden.matchWidthOrHeight);
}
