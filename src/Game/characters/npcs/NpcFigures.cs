using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The generated figures of the friendly characters, "Npcs/&lt;kind&gt;", each on the humanoid animator (which knows
/// every gesture, talk, run and idle option they use): a merchant in an apron, a trainer in a blue robe, villagers,
/// a ragged prisoner, a grey zombie and a recruit in steel. A character placed without a figure of its own gets
/// the one of its kind when it is created.
/// </summary>
public static class NpcFigures
{
    public const string Folder = "Npcs/";
    public const string Merchant = "Merchant";
    public const string Trainer = "Trainer";
    public const string Villager = "Villager";
    public const string Villager2 = "Villager2";
    public const string Prisoner = "Prisoner";
    public const string Zombie = "Zombie";
    public const string Recruit = "Recruit";
    public const string FigureName = "Figure";

    public static void Register()
    {
        Add(Merchant, () => Look(Merchant, new Color(0.62f, 0.5f, 0.3f), new Color(0.35f, 0.25f, 0.15f), AccessoryKind.Belt, AccessoryKind.Cap));
        Add(Trainer, () => Look(Trainer, new Color(0.2f, 0.3f, 0.7f), new Color(0.15f, 0.2f, 0.45f), AccessoryKind.Robe, AccessoryKind.PointedHat));
        Add(Villager, () => Look(Villager, new Color(0.35f, 0.55f, 0.3f), new Color(0.4f, 0.32f, 0.2f), AccessoryKind.Scarf));
        Add(Villager2, () =>
        {
            var look = Look(Villager2, new Color(0.7f, 0.35f, 0.3f), new Color(0.35f, 0.3f, 0.3f), AccessoryKind.Skirt);
            look.female = true;
            look.hairStyle = HairStyle.Long;
            look.hair = new Color(0.55f, 0.3f, 0.12f);
            return look;
        });
        Add(Prisoner, () => Look(Prisoner, new Color(0.55f, 0.53f, 0.48f), new Color(0.42f, 0.4f, 0.36f)));
        Add(Zombie, () =>
        {
            var look = Look(Zombie, new Color(0.3f, 0.3f, 0.28f), new Color(0.25f, 0.22f, 0.2f));
            look.skin = new Color(0.5f, 0.6f, 0.45f);
            look.hairStyle = HairStyle.None;
            return look;
        });
        Add(Recruit, () => Look(Recruit, new Color(0.55f, 0.58f, 0.62f), new Color(0.3f, 0.3f, 0.34f), AccessoryKind.Helmet, AccessoryKind.ChestPlate));
    }

    /// <summary>The figure of the kind below the character, unless it already has an animator of its own.</summary>
    public static void Ensure(GameObject character, string kind)
    {
        if (character.GetComponentInChildren<Keldra.Engine.Animation.Animator>(true) != null)
            return;
        if (Resources.Load<GameObject>(Folder + kind) is not { } template)
            return;
        var figure = Keldra.Engine.Core.Object.Instantiate(template, character.transform);
        figure.name = FigureName;
        figure.transform.localPosition = System.Numerics.Vector3.Zero;
        figure.transform.localRotation = System.Numerics.Quaternion.Identity;
    }

    private static void Add(string kind, Func<HumanoidLook> look)
        => Resources.Register(Folder + kind, () =>
        {
            var figureLook = look();
            var figure = CharacterTemplates.Figure(HumanoidFigure.Build(figureLook), CharacterTemplates.Humanoid);
            Content.FigurePortrait.Attach(figure, figureLook);
            figure.name = kind;
            return figure;
        });

    private static HumanoidLook Look(string name, Color shirt, Color trousers, params AccessoryKind[] accessories)
    {
        var look = new HumanoidLook { name = name, shirt = shirt, trousers = trousers };
        foreach (var kind in accessories)
            look.accessories.Add(new FigureAccessory(kind.ToString().ToLowerInvariant(), kind, kind is AccessoryKind.Robe or AccessoryKind.Skirt ? trousers : Tint(shirt)));
        return look;
    }

    private static Color Tint(Color c) => new(c.r * 0.7f, c.g * 0.7f, c.b * 0.7f);
}
