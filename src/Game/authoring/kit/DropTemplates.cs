using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Maps.Authoring.Tint;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The loot that falls on a map, "Pickable/&lt;item type&gt;" for gold, Ithral stones, potions and the scroll, and
/// the items a mercenary job sends the hero to collect, "Pickable/Sack01" and "Pickable/WeaponsHolder" for equipment (the holder's "Weapon" child takes the weapon's
/// model). Each stands on the pickables' layer with a small touch sphere and a glint above it; the map makes it a pickable.
/// </summary>
internal static class DropTemplates
{
    public const string Folder = "Pickable/";
    public const string Sack = Folder + "Sack01";
    public const string WeaponsHolder = Folder + "WeaponsHolder";
    public const string WeaponChild = "Weapon";

    private static readonly Color Coin = Rgb(0.95f, 0.76f, 0.2f);
    private static readonly Color CoinDark = Rgb(0.7f, 0.52f, 0.12f);
    private static readonly Color Ithral = Rgb(0.45f, 0.85f, 1f);
    private static readonly Color Red = Rgb(0.85f, 0.12f, 0.12f);
    private static readonly Color Blue = Rgb(0.16f, 0.32f, 0.92f);
    private static readonly Color Glass = Rgb(0.85f, 0.85f, 0.8f);
    private static readonly Color Cork = Rgb(0.5f, 0.34f, 0.18f);
    private static readonly Color Parchment = Rgb(0.9f, 0.83f, 0.62f);
    private static readonly Color Burlap = Rgb(0.62f, 0.5f, 0.3f);
    private static readonly Color Rope = Rgb(0.4f, 0.3f, 0.16f);
    private static readonly Color Emerald = Rgb(0.1f, 0.7f, 0.3f);
    private static readonly Color Ivory = Rgb(0.92f, 0.88f, 0.76f);
    private static readonly Color Spark = Rgb(1f, 0.95f, 0.7f);

    public static void Register(Action<string, Func<GameObject>> add)
    {
        add(Folder + KDConsts.ItemCardTypes.GoldCoins, Coins);
        add(Folder + KDConsts.ItemCardTypes.IthralStone, Stone);
        add(Folder + KDConsts.ItemCardTypes.ScrollOfTeleportation, Scroll);
        for (var hp = KDConsts.ItemCardTypes.PotionHP01; hp <= KDConsts.ItemCardTypes.PotionHP05; hp++)
        {
            var type = hp;
            add(Folder + type, () => Potion(type, Red));
        }
        for (var mp = KDConsts.ItemCardTypes.PotionMP01; mp <= KDConsts.ItemCardTypes.PotionMP05; mp++)
        {
            var type = mp;
            add(Folder + type, () => Potion(type, Blue));
        }
        add(Folder + KDConsts.ItemCardTypes.QuestRubyRing, Ring);
        add(Folder + KDConsts.ItemCardTypes.QuestEmeraldNecklace, Necklace);
        add(Folder + KDConsts.ItemCardTypes.QuestSpellBook, Book);
        add(Folder + KDConsts.ItemCardTypes.QuestMap, MapRoll);
        add(Folder + KDConsts.ItemCardTypes.QuestHorn, Horn);
        add(Sack, SackLook);
        add(WeaponsHolder, Holder);
    }

    private static GameObject Coins()
    {
        var m = new PropMesh();
        for (int i = 0; i < 5; i++)
        {
            float a = i * 1.3f;
            m.Cylinder(new Vector3(MathF.Cos(a) * 0.12f, 0.02f * i, MathF.Sin(a) * 0.12f), 0.1f, 0.03f, i % 2 == 0 ? Coin : CoinDark, 10);
        }
        return Pickable(KDConsts.ItemCardTypes.GoldCoins.ToString(), m, 0.5f);
    }

    private static GameObject Stone()
    {
        var m = new PropMesh().Cone(new Vector3(0f, 0.05f, 0f), 0.14f, 0.35f, Ithral, 5)
            .Cone(new Vector3(0f, 0.06f, 0f), 0.14f, -0.12f, Ithral, 5);
        return Pickable(KDConsts.ItemCardTypes.IthralStone.ToString(), m, 0.6f);
    }

    private static GameObject Scroll()
    {
        var m = new PropMesh().Cylinder(new Vector3(-0.2f, 0.08f, 0f), 0.07f, 0.4f, Parchment, 8, new Vector3(0f, 0f, -90f))
            .Cylinder(new Vector3(-0.02f, 0.08f, 0f), 0.075f, 0.04f, Red, 8, new Vector3(0f, 0f, -90f));
        return Pickable(KDConsts.ItemCardTypes.ScrollOfTeleportation.ToString(), m, 0.5f);
    }

    private static GameObject Potion(KDConsts.ItemCardTypes type, Color liquid)
    {
        var m = new PropMesh().Sphere(new Vector3(0f, 0.14f, 0f), new Vector3(0.22f, 0.22f, 0.22f), liquid, 10, 8)
            .Cylinder(new Vector3(0f, 0.22f, 0f), 0.04f, 0.12f, Glass, 8)
            .Cylinder(new Vector3(0f, 0.33f, 0f), 0.045f, 0.05f, Cork, 8);
        return Pickable(type.ToString(), m, 0.6f);
    }

    private static GameObject Ring()
    {
        var m = new PropMesh().Cylinder(new Vector3(0f, 0.02f, 0f), 0.12f, 0.03f, Coin, 12)
            .Sphere(new Vector3(0.12f, 0.07f, 0f), new Vector3(0.08f, 0.08f, 0.08f), Red, 6, 4);
        return Pickable(KDConsts.ItemCardTypes.QuestRubyRing.ToString(), m, 0.5f);
    }

    private static GameObject Necklace()
    {
        var m = new PropMesh().Cylinder(new Vector3(0f, 0.01f, 0f), 0.2f, 0.02f, Coin, 14)
            .Sphere(new Vector3(0f, 0.06f, 0.2f), new Vector3(0.1f, 0.1f, 0.1f), Emerald, 6, 4);
        return Pickable(KDConsts.ItemCardTypes.QuestEmeraldNecklace.ToString(), m, 0.5f);
    }

    private static GameObject Book()
    {
        var m = new PropMesh().Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.35f, 0.1f, 0.45f), Blue)
            .Box(new Vector3(0.01f, 0.05f, 0f), new Vector3(0.34f, 0.08f, 0.42f), Parchment);
        return Pickable(KDConsts.ItemCardTypes.QuestSpellBook.ToString(), m, 0.55f);
    }

    private static GameObject MapRoll()
    {
        var m = new PropMesh().Cylinder(new Vector3(-0.25f, 0.07f, 0f), 0.06f, 0.5f, Parchment, 8, new Vector3(0f, 0f, -90f))
            .Cylinder(new Vector3(-0.02f, 0.07f, 0f), 0.065f, 0.04f, Rope, 8, new Vector3(0f, 0f, -90f));
        return Pickable(KDConsts.ItemCardTypes.QuestMap.ToString(), m, 0.5f);
    }

    private static GameObject Horn()
    {
        var m = new PropMesh().Cone(new Vector3(0f, 0.1f, 0f), 0.12f, 0.45f, Ivory, 8, new Vector3(0f, 0f, -70f))
            .Cylinder(new Vector3(0f, 0.1f, 0f), 0.13f, 0.04f, CoinDark, 8, new Vector3(0f, 0f, -70f));
        return Pickable(KDConsts.ItemCardTypes.QuestHorn.ToString(), m, 0.55f);
    }

    private static GameObject SackLook()
    {
        var m = new PropMesh().Blob(new Vector3(0f, 0.2f, 0f), new Vector3(0.45f, 0.4f, 0.4f), Burlap, 8, 6, 0.1f, 3)
            .Cylinder(new Vector3(0f, 0.38f, 0f), 0.08f, 0.06f, Rope, 8)
            .Cone(new Vector3(0f, 0.43f, 0f), 0.12f, 0.12f, Burlap, 8);
        return Pickable("Sack01", m, 0.8f);
    }

    private static GameObject Holder()
    {
        var go = Pickable("WeaponsHolder", new PropMesh().Cylinder(Vector3.Zero, 0.35f, 0.02f, Rope, 12), 0.9f);
        var weapon = new GameObject(WeaponChild) { layer = go.layer };
        weapon.transform.SetParent(go.transform, false);
        weapon.transform.localPosition = new Vector3(0f, 0.08f, 0f);
        return go;
    }

    private static GameObject Pickable(string name, PropMesh body, float glintHeight)
    {
        var glint = new PropMesh().Sphere(new Vector3(0f, glintHeight, 0f), new Vector3(0.07f, 0.07f, 0.07f), Spark, 6, 4);
        var go = PropObjects.Make(name, body, glint, LayerMask.NameToLayer(KDConsts.LayersNames.Pickable));
        foreach (var child in go.GetComponentsInChildren<Transform>(true))
            child.gameObject.layer = go.layer;
        var touch = go.AddComponent<SphereCollider>();
        touch.radius = 0.5f;
        touch.center = new Vector3(0f, 0.3f, 0f);
        touch.isTrigger = true;
        return go;
    }
}
