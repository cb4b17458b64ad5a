/*
 * Works out the sprite names the game asks for from cards and enums, then checks that the atlases
 * paint a sprite for them. NamesAsked picks the source of names by atlas path, with EquipmentNames
 * covering armour sets and weapons. The remaining tests pin down the naming rule, the reuse of
 * painted sprites, the single log line for an unknown name, and the look of icons and rarity
 * frames. CoveredShare and Difference reduce pixels to one number that can be held against a
 * threshold.
 */
using Stopwatch = System.Diagnostics.Stopwatch;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Domain.Cards;
using Xunit.Abstractions;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.content;

/// <summary>
/// Every sprite name the game can ask an atlas for, worked out here from the cards the tables build (not from
/// the atlases' own lists), gets a painted icon of its own; a name no table produces gets none.
/// </summary>
public sealed class IconAtlasTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly ITestOutputHelper output;

    public IconAtlasTests(ITestOutputHelper output)
    {
        this.output = output;
        // Must run before a test loads an atlas or a frame by its path.
        ContentResources.Register();
    }

    public void Dispose() => host.Dispose();

    /// <summary>The icon rule of the equipment screens, as the scene resources state it.</summary>
    private static string EquipmentIconName(GameCardEquipment card) => card.EquipmentCategory switch
    {
        EquipCategories.Body => card.IconName + "-set" + (card.SetNumber + 1) + "-a",
        EquipCategories.Gloves => card.IconName + "-set" + (card.SetNumber + 1) + "-g",
        EquipCategories.Head => card.IconName + "-set" + (card.SetNumber + 1) + "-h",
        EquipCategories.Boots => card.IconName + "-set" + (card.SetNumber + 1) + "-b",
        EquipCategories.Lower => card.IconName + "-set" + (card.SetNumber + 1) + "-l",
        _ => card.EquipmentType.ToString(),
    };

    /// <summary>
    /// Joins the names of each type in its available sets with those of the full card list. The two
    /// overlap, so the caller removes repeats.
    /// </summary>
    private static IEnumerable<string> EquipmentNames()
    {
        foreach (var type in Enum.GetValues<EquipCardTypes>())
        {
            // A first card is built only to learn how many sets its type has. At least one pass is
            // made, so a type that reports no sets still yields its name. Sets count from 0 here
            // but from 1 in the name: set 2 becomes set3.
            var plain = new GameCardEquipment(type);
            for (int set = 0; set < Math.Max(plain.AvailableSetsCount, 1); set++)
                yield return EquipmentIconName(new GameCardEquipment(type, EquipRarities.A_Common, set));
        }
        foreach (var card in Vantor.KeldraARPG1.Engine.CardsHelper.GetAllEquipmentCards())
            yield return EquipmentIconName(card);
    }

    /// <summary>
    /// The None members are skipped because they stand for no item or gem, and another test expects
    /// the atlases to return null for them. Paths without an arm of their own get the minimap
    /// names.
    /// </summary>
    private static IEnumerable<string> NamesAsked(string atlas) => atlas switch
    {
        IconAtlases.EquipPath => EquipmentNames(),
        IconAtlases.SpellsPath => Enum.GetValues<SpellCardTypes>().Select(t => new GameCardSpell(t).GetImageFileNameNoPath()),
        IconAtlases.ItemsPath => Enum.GetValues<ItemCardTypes>().Where(t => t != ItemCardTypes.None).Select(t => new GameCardItem(t).GetImageFileNameNoPath()),
        IconAtlases.GemsPath => Enum.GetValues<EquipmentAffixesTypes>().Where(t => t != EquipmentAffixesTypes.none).Select(t => t.ToString()),
        _ =>
        [
            "hero", "ally", "enemy", "enemy_leader", "enemy_boss", "chest", "save_point", "mercenary_quest", "merchant", "respec",
            "hire_allies", "quest_activator", "fight_quest", "quest_task", "direction_indicator", "direction_indicator_side",
            "location", "no_quest_location",
        ],
    };

    /// <summary>
    /// The last number is the least count of distinct names, so a source that shrinks cannot pass
    /// unnoticed. For the minimap it equals the 18 names written out above.
    /// </summary>
    [Theory]
    [InlineData(IconAtlases.EquipPath, IconAtlases.IconSize, 500)]
    [InlineData(IconAtlases.SpellsPath, IconAtlases.IconSize, 60)]
    [InlineData(IconAtlases.ItemsPath, IconAtlases.IconSize, 22)]
    [InlineData(IconAtlases.GemsPath, IconAtlases.IconSize, 34)]
    [InlineData(IconAtlases.MinimapPath, IconAtlases.MinimapIconSize, 18)]
    public void EveryNameTheTablesProduceHasAPaintedIcon(string atlasPath, int size, int atLeast)
    {
        var names = NamesAsked(atlasPath).Distinct().ToList();
        var atlas = Resources.Load<SpriteAtlas>(atlasPath)!;

        // The clock covers the first request for each name, as sprites are painted when asked for.
        // The time is only reported, never asserted.
        var clock = Stopwatch.StartNew();
        var missing = names.Where(n => atlas.GetSprite(n) is null).ToList();
        output.WriteLine($"{atlasPath}: {names.Count} icons painted in {clock.ElapsedMilliseconds} ms");

        // Checked before the loop, which relies on each sprite being there.
        Assert.Empty(missing);
        Assert.True(names.Count >= atLeast, $"only {names.Count} names were asked of {atlasPath}");
        foreach (var name in names)
        {
            var sprite = atlas.GetSprite(name)!;
            // The sprite must carry the name it was asked by, which shows that no shared
            // substitute was handed out.
            Assert.Equal(name, sprite.name);
            Assert.Equal(size, sprite.texture.width);
            // Asks for more than 8 percent of the pixels to be mostly opaque, so a blank or nearly
            // blank picture fails.
            Assert.True(CoveredShare(sprite) > 0.08f, name + " is (almost) empty");
        }
    }

    [Fact]
    public void TheArmourRuleNamesAHeadPieceByItsOutfitAndSetAndABeltByItsTypeWhateverItsSet()
    {
        // Four cases of the rule: armour in its first set, armour in a later set, and a belt and a
        // sword whose set number must leave no mark on the name.
        var helmet = new GameCardEquipment(EquipCardTypes.HeadChainmail, EquipRarities.C_Rare, 0);
        var thirdSet = new GameCardEquipment(EquipCardTypes.BootsWarlock, EquipRarities.A_Common, 2);
        var belt = new GameCardEquipment(EquipCardTypes.Belt3, EquipRarities.A_Common, 2);
        var sword = new GameCardEquipment(EquipCardTypes.Sword07, EquipRarities.E_Legendary, 1);

        Assert.Equal(helmet.IconName + "-set1-h", EquipmentIconNames.NameOf(helmet));
        // Written out in full to fix the outfit name as well as the number: set 2 is shown as
        // set3.
        Assert.Equal("magic5-set3-b", EquipmentIconNames.NameOf(thirdSet));
        Assert.Equal("Belt3", EquipmentIconNames.NameOf(belt));
        Assert.Equal("Sword07", EquipmentIconNames.NameOf(sword));
        var atlas = Resources.Load<SpriteAtlas>(IconAtlases.EquipPath)!;
        Assert.NotNull(atlas.GetSprite(EquipmentIconNames.NameOf(helmet)));
        Assert.NotNull(atlas.GetSprite(EquipmentIconNames.NameOf(belt)));
    }

    [Fact]
    public void AnAtlasPaintsASpriteOnceAndKeepsIt()
    {
        var atlas = Resources.Load<SpriteAtlas>(IconAtlases.SpellsPath)!;
        Assert.Same(atlas, Resources.Load<SpriteAtlas>(IconAtlases.SpellsPath));
        // The count is taken before the requests, so the test measures growth: two requests for
        // one name may add a single sprite.
        int before = atlas.spriteCount;

        var first = atlas.GetSprite("elemental_Fireball");
        var again = atlas.GetSprite("elemental_Fireball");

        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.Equal(before + 1, atlas.spriteCount);
    }

    [Fact]
    public void ANameNoTableProducesGivesNoneWithOneLogLine()
    {
        var lines = new List<string>();
        // The sink is shared by the whole process, so it is swapped for a list here and put back
        // in the finally block even when an assertion fails.
        Debug.Sink = (_, text) => lines.Add(text);
        try
        {
            var atlas = Resources.Load<SpriteAtlas>(IconAtlases.EquipPath)!;
            // Six requests use five different names, with Sword99 asked twice. The others try a
            // set, a piece letter and the None members that have no icon.
            Assert.Null(atlas.GetSprite("Sword99"));
            Assert.Null(atlas.GetSprite("Sword99"));
            Assert.Null(atlas.GetSprite("poor1-set2-a"));
            Assert.Null(atlas.GetSprite("heavy2-set1-x"));
            Assert.Null(Resources.Load<SpriteAtlas>(IconAtlases.GemsPath)!.GetSprite("none"));
            Assert.Null(Resources.Load<SpriteAtlas>(IconAtlases.ItemsPath)!.GetSprite("None"));
        }
        finally
        {
            Debug.ResetSink();
        }
        Assert.Single(lines, l => l.Contains("Sword99", StringComparison.Ordinal));
        // One line for each of the five names; the repeated request must stay silent, or a screen
        // asking again and again would flood the log.
        Assert.Equal(5, lines.Count);
    }

    /// <summary>
    /// The pairs differ in one respect at a time where they can: the weapon type under the same
    /// number, the number, the set, the outfit or the armour piece.
    /// </summary>
    [Theory]
    [InlineData("Sword05", "Axe05")]
    [InlineData("Sword05", "SwordTH05")]
    [InlineData("Mace05", "MaceTH05")]
    [InlineData("Staff03", "Staff04")]
    [InlineData("heavy2-set1-a", "heavy2-set2-a")]
    [InlineData("heavy2-set1-a", "light2-set1-a")]
    [InlineData("heavy2-set1-h", "heavy2-set1-g")]
    [InlineData("Accessory1", "Accessory2")]
    public void PiecesOfDifferentKindsOrSetsLookDifferent(string one, string other)
    {
        var atlas = Resources.Load<SpriteAtlas>(IconAtlases.EquipPath)!;
        // The threshold is an average over all pixels and channels, so small details that touch
        // few pixels do not make two icons count as different.
        Assert.True(Difference(atlas.GetSprite(one)!, atlas.GetSprite(other)!) > 0.02f, one + " and " + other + " look alike");
    }

    [Theory]
    [InlineData("PotionHP03", 0.6f, 0f, 0f)]
    [InlineData("PotionMP03", 0f, 0.2f, 0.6f)]
    public void PotionsShowTheirDraughtsColour(string potion, float red, float green, float blue)
    {
        var sprite = Resources.Load<SpriteAtlas>(IconAtlases.ItemsPath)!.GetSprite(potion)!;
        // Samples one pixel on the middle column at a third of the height, where the liquid is
        // expected.
        var liquid = sprite.texture.GetPixel(sprite.texture.width / 2, sprite.texture.height / 3);
        Assert.True(liquid.r >= red && liquid.g >= green && liquid.b >= blue && liquid.a > 0.9f, potion + " shows " + liquid);
        // The stronger channel is checked as well, since a pale or white pixel could pass the
        // minimums alone. A row with a red minimum wants red above blue, the other row the
        // reverse.
        Assert.True(red > 0f ? liquid.r > liquid.b : liquid.b > liquid.r, potion + " shows " + liquid);
    }

    [Fact]
    public void TheRarityFramesAreRingsInTheRaritysColourWithAClearMiddle()
    {
        foreach (var rarity in Enum.GetValues<EquipRarities>())
        {
            // Only the first letter of the rarity goes into the path: A_Common loads rarity-A. Two
            // rarities sharing a first letter would share a frame.
            var frame = Resources.Load<Sprite>("Icons/Rarity/rarity-" + rarity.ToString()[0])!;
            var colour = Vantor.KeldraARPG1.Engine.CardsHelper.GetColorByRarity(rarity);
            // The edge sample lies a few pixels inside the border, on the ring itself; the middle
            // sample must let the icon show through.
            var edge = frame.texture.GetPixel(frame.texture.width / 2, frame.texture.height - 4);
            var middle = frame.texture.GetPixel(frame.texture.width / 2, frame.texture.height / 2);
            Assert.True(middle.a < 0.3f, rarity + " covers the icon");
            // The three channel differences are added, so 0.5 is the limit for all of them
            // together, which leaves room for shading.
            Assert.True(MathF.Abs(edge.r - colour.r) + MathF.Abs(edge.g - colour.g) + MathF.Abs(edge.b - colour.b) < 0.5f, rarity + " frame is " + edge);
        }
    }

    /// <summary>
    /// Counts pixels that are more than half opaque, so soft shadows and faint glows do not make an
    /// icon look filled.
    /// </summary>
    private static float CoveredShare(Sprite sprite)
    {
        var pixels = sprite.texture.GetPixels();
        return pixels.Count(p => p.a > 0.5f) / (float)pixels.Length;
    }

    /// <summary>
    /// Gives 0 for equal pictures and 1 for opaque white against full transparency. Both textures
    /// need the same size, because pixels are paired by index.
    /// </summary>
    private static float Difference(Sprite a, Sprite b)
    {
        var pa = a.texture.GetPixels();
        var pb = b.texture.GetPixels();
        double sum = 0;
        // Colours are multiplied by alpha first, so the hidden colour of a transparent pixel adds
        // nothing to the difference.
        for (int i = 0; i < pa.Length; i++)
            sum += MathF.Abs(pa[i].r * pa[i].a - pb[i].r * pb[i].a) + MathF.Abs(pa[i].g * pa[i].a - pb[i].g * pb[i].a) + MathF.Abs(pa[i].b * pa[i].a - pb[i].b * pb[i].a);
        return (float)(sum / (pa.Length * 3));
    }
}
