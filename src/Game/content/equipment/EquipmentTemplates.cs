using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// Registers every equipment model the equipment tables can ask for: the armour pieces of every armour card for
/// both sexes (with a robe's pieces for the legs), each family's textures with their set variants, the starting
/// clothes as each class wears them, and the weapons and shields. Registering only names a path; a model or texture is built the first time it is loaded
/// and then kept. The engine runs this before the first scene loads; tests call it too (it runs once).
/// </summary>
public static class EquipmentTemplates
{
    private static readonly List<string> Templates = [];
    private static readonly List<string> Textures = [];

    /// <summary>Every template path registered (armour pieces, weapons, shields), in registration order.</summary>
    public static IReadOnlyList<string> TemplatePaths
    {
        get
        {
            Register();
            return Templates;
        }
    }

    /// <summary>Every texture path registered: each family's layers, plain and in every set's colours.</summary>
    public static IReadOnlyList<string> TexturePaths
    {
        get
        {
            Register();
            return Textures;
        }
    }

    [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.BeforeSceneLoad)]
    public static void Register()
    {
        if (Templates.Count > 0)
            return;
        foreach (var key in ArmourPieces.All())
            Add(Templates, key.Path, () => ArmourPieceBuilder.Build(key));
        foreach (var family in ArmourPieces.Definitions().GroupBy(d => d.EquipmentMacroType))
            RegisterTextures(ArmourStyles.Get(family.Key), family.Max(d => d.AvailableSetsCount));
        foreach (var key in StarterOutfits.Pieces())
            Add(Templates, key.Path, () => ArmourPieceBuilder.Build(key));
        foreach (var style in StarterOutfits.Styles())
            RegisterTextures(style, 0);
        foreach (var definition in Enum.GetValues<EquipCardTypes>().Select(GameCardEquipmentHelper.GetEquipmentDefinition))
        {
            if (definition.EquipmentCategory == EquipCategories.Weapon && definition.EquipmentSubCategory != EquipSubCategories.None)
                Add(Templates, EquipmentPaths.Weapon(definition.EquipmentSubCategory, definition.Type), () => WeaponTemplates.Weapon(definition));
            else if (definition.EquipmentCategory == EquipCategories.Shield)
                Add(Templates, EquipmentPaths.Shield(definition.Type), () => WeaponTemplates.Shield(definition));
        }
    }

    private static void RegisterTextures(ArmourStyle style, int sets)
    {
        foreach (var layer in Enum.GetValues<ArmourLayer>())
        {
            string name = ArmourTextures.Name(style.Family, layer);
            for (int set = 0; set <= sets; set++)
            {
                int setNumber = set;
                string file = set == 0 ? name : EquipmentPaths.SetTextureName(name, set);
                Add(Textures, style.TextureFolder + "/" + file, () => ArmourTextures.Build(style, layer, setNumber));
            }
        }
    }

    private static void Add(List<string> paths, string path, Func<object> build)
    {
        Resources.Register(path, build);
        paths.Add(path);
    }
}
