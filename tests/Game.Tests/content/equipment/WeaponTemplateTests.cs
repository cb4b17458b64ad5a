using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Content.Equipment;
using static Vantor.KeldraARPG1.Common.KDConsts;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.Content.Equipment;

public class WeaponTemplateTests
{
    public static TheoryData<string, string> Held()
    {
        var data = new TheoryData<string, string>();
        foreach (var (path, definition) in EquipmentTables.Weapons().Concat(EquipmentTables.Shields()))
        {
            // The mount point the map's weapon mounting picks for the card.
            string point = definition.EquipmentSubCategory == EquipSubCategories.Bow ? "LHand"
                : definition.EquipmentCategory == EquipCategories.Shield ? "LShield" : "RHand";
            data.Add(path, point);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Held))]
    public void Every_weapon_and_shield_has_a_model_with_a_grip_that_joins_the_mount_point(string path, string point)
    {
        using var host = new TestHost();
        EquipmentTemplates.Register();
        var template = Resources.Load<GameObject>(path);
        Assert.NotNull(template);
        Assert.NotEmpty(template!.GetComponentsInChildren<MeshRenderer>(true));
        if (point != "LShield")
            Assert.NotNull(template.transform.Find("TIP"));

        var figure = HumanoidFigure.Build(new HumanoidLook());
        var model = Object.Instantiate(template, figure.transform.Find("Model"));
        var mount = model.GetComponent<EquipmentMount>() ?? model.GetComponentInChildren<EquipmentMount>();
        Assert.NotNull(mount);
        Assert.True(mount!.Connect(figure.GetComponent<CharacterMountPoints>()!, point));
        Assert.Equal(point, model.transform.parent!.name);
    }

    [Theory]
    [InlineData("Sword", 25)]
    [InlineData("SwordTH", 25)]
    [InlineData("Axe", 21)]
    [InlineData("AxeTH", 25)]
    [InlineData("Mace", 21)]
    [InlineData("MaceTH", 20)]
    [InlineData("Staff", 20)]
    [InlineData("StaffTH", 25)]
    [InlineData("Bow", 25)]
    public void The_last_tier_of_a_family_is_bigger_and_finer_than_the_first(string family, int tiers)
    {
        using var host = new TestHost();
        EquipmentTemplates.Register();
        GameObject Tier(int tier) => Resources.Load<GameObject>($"Equipment/Weapon/{family}/{family}{tier:00}")!;
        var (first, last) = (Tier(1), Tier(tiers));
        float Reach(GameObject weapon) => weapon.transform.Find("TIP")!.position.Length();
        Assert.True(Reach(last) > Reach(first) * 1.1f, $"{family}{tiers:00} reaches no further than {family}01");
        Assert.True(Vector3.Distance(MeanColour(first), MeanColour(last)) > 0.1f, $"{family}{tiers:00} is coloured like {family}01");
    }

    [Fact]
    public void Shields_grow_from_round_to_tower_up_the_tiers()
    {
        using var host = new TestHost();
        EquipmentTemplates.Register();
        float Height(int tier)
        {
            var shield = Resources.Load<GameObject>($"Equipment/Shield/Shield{tier:00}")!;
            return shield.GetComponentsInChildren<MeshRenderer>(true).Max(r => r.mesh!.bounds.size.Y);
        }
        Assert.True(Height(1) < Height(5) && Height(5) < Height(10));
    }

    private static Vector3 MeanColour(GameObject model)
    {
        var colours = model.GetComponentsInChildren<MeshRenderer>(true).SelectMany(r => r.mesh!.colors).ToList();
        return colours.Aggregate(Vector3.Zero, (s, c) => s + new Vector3(c.r, c.g, c.b)) / colours.Count;
    }
}
