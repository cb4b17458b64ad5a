using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.characters.hero_looks;

/// <summary>
/// A hero figure to dress and stand-in armour pieces and textures served under the paths the dressing asks for,
/// taken away again when the test ends. A stand-in piece is named after its path and has a "main" and a "trim"
/// layer, each showing a texture named after the layer ("fix_main", "fix_trim").
/// </summary>
internal sealed class DressingBench : IDisposable
{
    public const string BraPart = "HU_BRA";

    private readonly List<string> registered = [];

    public TestHost Host { get; } = new();

    public void Dispose()
    {
        foreach (var path in registered)
            Resources.Unregister(path);
        Host.Dispose();
    }

    /// <summary>The hero's body model, with a bra part as a female body may have.</summary>
    public static GameObject Figure(bool female)
    {
        var look = new HumanoidLook { female = female };
        look.accessories.Add(new FigureAccessory(BraPart, AccessoryKind.Belt, Color.white));
        return HeroFigure.Build(look);
    }

    public static Transform Model(GameObject figure) => figure.transform.Find(FigureBuilder.ModelName)!;

    public static Transform Container(GameObject figure) => Model(figure).Find("Equipment")!;

    public static GameObject Part(GameObject figure, string name) => Model(figure).Find(name)!.gameObject;

    public static List<GameObject> Pieces(GameObject figure)
    {
        var container = Container(figure);
        return [.. Enumerable.Range(0, container.childCount).Select(i => container.GetChild(i).gameObject)];
    }

    public static Hero Wearing(bool female, params GameCardEquipment[] cards)
    {
        var hero = new Hero();
        hero.SetFemale(female);
        foreach (var card in cards)
            hero.EquipmentSlots.Set(LevelHelper.GetEquipmentSlot(card), card);
        return hero;
    }

    /// <summary>A card of <paramref name="type"/> whose model fields are changed as the test needs.</summary>
    public static GameCardEquipment Card(EquipCardTypes type, Func<EquipmentDefinition, EquipmentDefinition>? change = null,
        int setNumber = 0, EquipRarities rarity = EquipRarities.A_Common)
    {
        var definition = GameCardEquipmentHelper.GetEquipmentDefinition(type);
        return new GameCardEquipment(change?.Invoke(definition) ?? definition) { SetNumber = setNumber, Rarity = rarity };
    }

    /// <summary>Serves a stand-in piece at every path the card asks for, for the sex, without and with the legs.</summary>
    public void ServePieces(GameCardEquipment card, bool female, Action<GameObject>? dress = null)
    {
        foreach (var path in LevelPrefabs.EquipmentPartPaths(card, female, false).Concat(LevelPrefabs.EquipmentPartPaths(card, female, true)))
            ServePiece(path, dress);
    }

    public void ServePiece(string path, Action<GameObject>? dress = null)
    {
        registered.Add(path);
        Resources.Register(path, () =>
        {
            var piece = new GameObject(path);
            Layer(piece, "main");
            Layer(piece, "trim");
            dress?.Invoke(piece);
            return piece;
        });
    }

    /// <summary>Covers whatever the content has at the path with nothing.</summary>
    public void Withhold(string path)
    {
        registered.Add(path);
        Resources.Register(path, () => null!);
    }

    /// <summary>A texture named after the last part of its path, in the card's armour family folder.</summary>
    public void ServeTexture(GameCardEquipment card, string name)
    {
        string path = LevelPrefabs.AvatarFolder + card.EquipmentMacroType + "/" + name;
        registered.Add(path);
        Resources.Register(path, () => new Texture2D(2, 2) { name = name });
    }

    private static void Layer(GameObject piece, string name)
    {
        var layer = new GameObject(name);
        layer.transform.SetParent(piece.transform, false);
        var renderer = layer.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMaterial = new Material(Shader.Find("Mobile/Diffuse")!) { mainTexture = new Texture2D(2, 2) { name = "fix_" + name } };
    }
}
