using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The hero's body model: the humanoid figure whose hair and underwear are the parts "HU_HAIR" and
/// "HU_UNDERWEAR" that armour cards name among their disabled parts (a helmet hides the hair, leg armour the
/// underwear). Anything else a hero look wears should be given to a clothes part ("body", "lower", "head") as an
/// accessory of that name, so that the armour that replaces the part takes it off too.
/// </summary>
public static class HeroFigure
{
    public const string Hair = "HU_HAIR";
    public const string Underwear = "HU_UNDERWEAR";

    public static GameObject Build(HumanoidLook look)
    {
        var figure = HumanoidFigure.Build(look);
        var model = figure.transform.Find(FigureBuilder.ModelName)!;
        Rename(model, HumanoidFigure.Hair, Hair);
        Rename(model, HumanoidFigure.Underwear, Underwear);
        return figure;
    }

    private static void Rename(Transform model, string part, string name)
    {
        if (model.Find(part) is { } found)
            found.name = name;
    }
}
