using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Templates;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>Makes full-screen faders from their template.</summary>
public class FaderHelper : Behaviour
{
    public const string TemplatePath = "Common/Prefabs/SceneFader";

    /// <summary>A new fader object, below <paramref name="parent"/> (keeping its local placement) when given.</summary>
    public static SceneFader GetSimpleFader(Transform? parent)
    {
        UIFrameworkResources.Register();
        var template = Resources.Load<GameObject>(TemplatePath)
            ?? throw new InvalidOperationException("Missing template " + TemplatePath);
        var copy = Object.Instantiate(template);
        if (parent != null)
            copy.transform.SetParent(parent, false);
        return copy.GetComponent<SceneFader>()
            ?? throw new InvalidOperationException(TemplatePath + " carries no fader");
    }
}
