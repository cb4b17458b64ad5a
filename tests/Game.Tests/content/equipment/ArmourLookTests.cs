using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Content.Equipment;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.Content.Equipment;

public class ArmourLookTests
{
    /// <summary>Outfits of each material, lightest first: cloth, leather, mail, plate.</summary>
    private static readonly EquipmentMacroTypes[] ByWeight =
        [EquipmentMacroTypes.Wanderer, EquipmentMacroTypes.Leather, EquipmentMacroTypes.Chainmail, EquipmentMacroTypes.SteelArmor];

    [Fact]
    public void Cloth_leather_mail_and_plate_differ_in_their_material_and_their_bulk()
    {
        using var host = new TestHost();
        EquipmentTemplates.Register();
        var looks = ByWeight.Select(family => (Family: family, Look: LookOf(Resources.Load<GameObject>($"Equipment/Avatar/{family}/M/body")!))).ToList();
        for (int a = 0; a < looks.Count; a++)
        {
            for (int b = a + 1; b < looks.Count; b++)
            {
                var (x, y) = (looks[a].Look, looks[b].Look);
                bool differ = Vector3.Distance(x.Colour, y.Colour) > 0.1f || MathF.Abs(x.Contrast - y.Contrast) > 0.03f;
                Assert.True(differ, $"{looks[a].Family} and {looks[b].Family} are painted alike");
                Assert.True(y.Depth > x.Depth, $"{looks[b].Family} is no bulkier than {looks[a].Family} ({y.Depth:0.000} against {x.Depth:0.000})");
            }
        }
    }

    [Theory]
    [InlineData(EquipmentMacroTypes.Fighter, true)]
    [InlineData(EquipmentMacroTypes.Chainmail, true)]
    [InlineData(EquipmentMacroTypes.Rogue, true)]
    [InlineData(EquipmentMacroTypes.Ranger, true)]
    [InlineData(EquipmentMacroTypes.Mage, true)]
    [InlineData(EquipmentMacroTypes.SteelArmor, false)]
    [InlineData(EquipmentMacroTypes.MithrilArmor, false)]
    public void Open_head_pieces_leave_the_eyes_free_and_closed_helms_cover_them(EquipmentMacroTypes family, bool eyesShow)
    {
        using var host = new TestHost();
        EquipmentTemplates.Register();
        float front = Resources.Load<GameObject>($"Equipment/Avatar/{family}/M/head")!
            .GetComponentsInChildren<SkinnedMeshRenderer>(true)
            .SelectMany(r => r.sharedMesh!.vertices)
            .Where(v => MathF.Abs(v.X - 0.045f) < 0.03f && MathF.Abs(v.Y - EyeHeight) < 0.02f)
            .Select(v => v.Z).DefaultIfEmpty(float.MinValue).Max();
        Assert.Equal(eyesShow, front < EyeFront);
    }

    /// <summary>Where a man's eyes are on the ordinary body: 0.135 above the head bone (at 1.48), 0.122 in front of it.</summary>
    private const float EyeHeight = 1.615f;
    private const float EyeFront = 0.122f;

    private static (Vector3 Colour, float Contrast, float Depth) LookOf(GameObject piece)
    {
        var main = piece.GetComponentsInChildren<SkinnedMeshRenderer>(true).First(r => r.name == "main");
        var pixels = main.sharedMaterial!.mainTexture!.GetPixels();
        var luminance = pixels.Select(p => 0.3f * p.r + 0.59f * p.g + 0.11f * p.b).ToArray();
        float mean = luminance.Average();
        float contrast = MathF.Sqrt(luminance.Select(l => (l - mean) * (l - mean)).Average());
        var colour = pixels.Aggregate(Vector3.Zero, (s, p) => s + new Vector3(p.r, p.g, p.b)) / pixels.Length;
        var chest = main.sharedMesh!.vertices.Where(v => MathF.Abs(v.X) < 0.05f && v.Y is > 1.1f and < 1.4f).ToList();
        return (colour, contrast, chest.Max(v => v.Z) - chest.Min(v => v.Z));
    }
}
