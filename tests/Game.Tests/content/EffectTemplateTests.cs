/*
 * Gathers the effects that the game's tables name, loads them as templates and checks that they
 * exist, emit or show a mesh, and suit their names. The Of methods turn spells, shots and
 * characters into Asked records, which EveryEffectAsked joins with names used by the map, combat,
 * level up and highlight. Other tests take chosen paths and check colour, looping and lifetime on
 * the template, or instantiate copies and step the host to watch live particles. The colour check
 * runs from MainColour through Hsv to FamilyOf.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;
using Xunit.Abstractions;
using static Vantor.KeldraARPG1.Common.KDConsts;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.content;

/// <summary>
/// Every particle effect the spell, enemy, ally and weapon tables name (read from the records they build,
/// not from the content's own list) loads from the folder its caller loads it from, as a template that
/// plays; and a template looks like its name: its colours belong to its element, its life to its kind.
/// </summary>
public sealed class EffectTemplateTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a case steps its own host
    /// and leaves no objects to the next.
    /// </summary>
    private readonly TestHost host = new();
    private readonly ITestOutputHelper output;

    public EffectTemplateTests(ITestOutputHelper output)
    {
        this.output = output;
        // Registration comes before the test body because the tests fetch their templates by path
        // through Resources.Load.
        ContentResources.Register();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Who names the table entry that asked for the path, so that a missing template can be traced
    /// back to its user.
    /// </summary>
    private sealed record Asked(string Path, string Who);

    private static IEnumerable<Asked> OfSpell(GameCardSpell spell, string who)
    {
        // Caster effects and the target effects of each spell effect load from the same folder, so
        // they are walked as one sequence.
        foreach (var particle in spell.CasterEffects.Concat(spell.Effects.SelectMany(e => e.TargetEffects)))
        {
            if (!string.IsNullOrEmpty(particle.EffectName))
                yield return new Asked("Particles/Spells/" + particle.EffectName, who);
        }
        foreach (var asked in OfShot(spell.ProjectileStats, who))
            yield return asked;
    }

    private static IEnumerable<Asked> OfShot(ProjectileStats shot, string who)
    {
        if (!string.IsNullOrEmpty(shot.ProjectileType))
        {
            // Arrows and bullets have a folder of their own, chosen by prefix without regard to
            // case. ProjectileArrowStd becomes Particles/Arrows/ProjectileArrowStd, while
            // ProjectileAcid becomes Particles/Projectiles/ProjectileAcid.
            bool flies = shot.ProjectileType.StartsWith("ProjectileArrow", StringComparison.OrdinalIgnoreCase)
                || shot.ProjectileType.StartsWith("ProjectileBullet", StringComparison.OrdinalIgnoreCase);
            yield return new Asked((flies ? "Particles/Arrows/" : "Particles/Projectiles/") + shot.ProjectileType, who);
        }
        if (!string.IsNullOrEmpty(shot.ProjectileExplosion))
            yield return new Asked("Particles/Spells/" + shot.ProjectileExplosion, who);
    }

    /// <summary>
    /// Spells and weapon shots are joined into one sequence; a character without a weapon adds an
    /// empty one.
    /// </summary>
    private static IEnumerable<Asked> OfCharacter(LevelCharacter character, string who)
        => character.Spells.SelectMany(s => OfSpell(s, who + " " + s.SpellType))
            .Concat(character.Weapon is { } weapon ? OfShot(weapon.RangedStats.ProjectileStats, who + " weapon") : []);

    /// <summary>
    /// The list keeps repeats, as many spells and levels share an effect. Callers that need
    /// distinct paths must group them.
    /// </summary>
    private static List<Asked> EveryEffectAsked()
    {
        var asked = new List<Asked>();
        foreach (var type in Enum.GetValues<SpellCardTypes>())
        {
            for (int level = 1; level <= Spells.DefaultMaxLevel; level++)
                asked.AddRange(OfSpell(new GameCardSpell(type, level), "spell " + type));
        }
        foreach (var key in EnemyRowKey.All())
            asked.AddRange(OfCharacter(new Enemy(key.Type, key.Variant, EnemiesGrades.normal, 20), key.Type + "/" + key.Variant));
        // Ally types without a stat row are filtered out before a character is built from them.
        foreach (var type in Enum.GetValues<AllyTypes>().Where(t => AllyStatTable.GetRow(t) != null))
            asked.AddRange(OfCharacter(new Ally(type, 20), type.ToString()));
        foreach (var type in Enum.GetValues<EquipCardTypes>())
            asked.AddRange(OfShot(new GameCardEquipment(type).RangedStats.ProjectileStats, type.ToString()));
        // These names are written out here because the table walk above does not supply them, and
        // each group has its own folder.
        foreach (var name in new[] { Particles.EffectHeal, Particles.EffectMana, "SpawnSmokeSmall", "SpawnSmokeLarge", "OpenableOpen" })
            asked.Add(new Asked("Particles/Effects/" + name, "map"));
        foreach (var name in new[] { "HitEffectRed", "HitEffectGreen", "HitEffectBlue", "HitEffectWhite", "HitEffectStd1" })
            asked.Add(new Asked("Particles/Hit/" + name, "combat without blood"));
        asked.Add(new Asked("Particles/LevelUpEffect", "level up"));
        asked.Add(new Asked("Particles/CharHighlighter", "target highlight"));
        return asked;
    }

    [Fact]
    public void EveryEffectTheTablesNameLoadsFromItsFolderAsATemplateThatPlays()
    {
        var asked = EveryEffectAsked();
        var wrong = new List<string>();
        // Grouping by path loads each template once, however many entries ask for it. Problems are
        // collected rather than asserted at once, so one run reports them all.
        foreach (var group in asked.GroupBy(a => a.Path))
        {
            var template = Resources.Load<GameObject>(group.Key);
            // The name is what follows the last slash: Particles/Spells/FrostNova gives FrostNova.
            string name = group.Key[(group.Key.LastIndexOf('/') + 1)..];
            // The null check must stay first, since the later branches read the template. A
            // template needs a particle system on its root, but what it shows may come from an
            // emitting child or a mesh.
            if (template is null)
                wrong.Add("missing " + group.Key + " (" + group.First().Who + ")");
            else if (template.name != name || template.GetComponent<ParticleSystem>() is null)
                wrong.Add("not an effect template: " + group.Key);
            else if (!template.GetComponentsInChildren<ParticleSystem>(true).Any(Emits) && template.GetComponentsInChildren<MeshRenderer>(true).Length == 0)
                wrong.Add("shows nothing: " + group.Key);
        }

        // Guards against a hollow pass: if the tables yielded few or no names, the list of
        // problems would be empty too.
        Assert.True(asked.Select(a => a.Path).Distinct().Count() > 120, "only " + asked.Count + " effects were asked for");
        Assert.Empty(wrong);
    }

    /// <summary>
    /// The possible answers of FamilyOf. A new member needs a hue band there before a test row can
    /// expect it.
    /// </summary>
    public enum Family
    {
        Fire,
        Holy,
        Earth,
        Poison,
        Heal,
        Ice,
        Mana,
        Lightning,
        Shadow,
    }

    /// <summary>
    /// Names that give a colour instead of an element are matched to the element of that colour:
    /// HitEffectRed must read as fire, HitEffectBlue as ice and HitEffectWhite as lightning.
    /// </summary>
    [Theory]
    [InlineData("Particles/Spells/FireballExplosion", Family.Fire)]
    [InlineData("Particles/Spells/FireMuzzleBig", Family.Fire)]
    [InlineData("Particles/Hit/HitEffectRed", Family.Fire)]
    [InlineData("Particles/Projectiles/ProjectileSpellFireball", Family.Fire)]
    [InlineData("Particles/Projectiles/AreaFireCircle8", Family.Fire)]
    [InlineData("Particles/Spells/Firestorm", Family.Fire)]
    [InlineData("Particles/Spells/IceExplosion", Family.Ice)]
    [InlineData("Particles/Spells/FrostMuzzleBig", Family.Ice)]
    [InlineData("Particles/Hit/HitEffectBlue", Family.Ice)]
    [InlineData("Particles/Projectiles/AreaBlizzard8", Family.Ice)]
    [InlineData("Particles/Spells/IceSlowed", Family.Ice)]
    [InlineData("Particles/Spells/GreenSmallExplosion", Family.Poison)]
    [InlineData("Particles/Projectiles/ProjectileAcid", Family.Poison)]
    [InlineData("Particles/Projectiles/AreaPlagueRain8", Family.Poison)]
    [InlineData("Particles/Spells/Poisoned", Family.Poison)]
    [InlineData("Particles/Spells/LightBallExplosion", Family.Holy)]
    [InlineData("Particles/Spells/SacredGround", Family.Holy)]
    [InlineData("Particles/Spells/LightMuzzleBig", Family.Holy)]
    [InlineData("Particles/Spells/DarknessPurpleExplosion", Family.Shadow)]
    [InlineData("Particles/Spells/DebufDark", Family.Shadow)]
    [InlineData("Particles/Projectiles/AreaSoulRain8", Family.Shadow)]
    [InlineData("Particles/Spells/LightningExplosion", Family.Lightning)]
    [InlineData("Particles/Spells/StormMuzzleLarge", Family.Lightning)]
    [InlineData("Particles/Hit/HitEffectWhite", Family.Lightning)]
    [InlineData("Particles/Projectiles/AreaTeslaRain8", Family.Lightning)]
    [InlineData("Particles/Spells/GroundImpact", Family.Earth)]
    [InlineData("Particles/Spells/EarthShield", Family.Earth)]
    [InlineData("Particles/Spells/Healing", Family.Heal)]
    [InlineData("Particles/Effects/EffectHeal", Family.Heal)]
    [InlineData("Particles/Effects/EffectMana", Family.Mana)]
    public void AnEffectsColoursBelongToTheElementItsNameSays(string path, Family family)
    {
        var (hue, saturation, value) = MainColour(Resources.Load<GameObject>(path)!);
        // The measured values go to the test output, so a failing row shows how far its colour
        // lies from the wanted band.
        output.WriteLine($"{path}: hue {hue:0}, saturation {saturation:0.00}, value {value:0.00}");
        // The first matching band wins. Hue 30 with saturation 0.5 and value 0.6 is earth, but
        // with value 0.9 it is fire. At hue 40 the dull colour is still earth, while the bright
        // one falls through to holy. Hues from 320 up wrap round to fire.
        Assert.Equal(family, FamilyOf(hue, saturation, value));
    }

    /// <summary>
    /// The rows cover three lifetimes: bursts that end and remove themselves, loops with a timer
    /// such as Stun, and loops without one, which last until something else removes them.
    /// </summary>
    [Theory]
    [InlineData("Particles/Hit/HitEffectRed", false, true)]
    [InlineData("Particles/Spells/FireballExplosion", false, true)]
    [InlineData("Particles/Effects/SpawnSmokeLarge", false, true)]
    [InlineData("Particles/LevelUpEffect", false, true)]
    [InlineData("Particles/Spells/Stun", true, true)]
    [InlineData("Particles/Spells/BuffSpeed", true, true)]
    [InlineData("Particles/Projectiles/AreaIceRain8", true, false)]
    [InlineData("Particles/Projectiles/ProjectileSpellFireball", true, false)]
    [InlineData("Particles/Arrows/ProjectileArrowStd", true, false)]
    [InlineData("Particles/CharHighlighter", true, false)]
    public void BurstsEndBySelvesWhileLoopsLastAsLongAsTheirOwner(string path, bool loops, bool removesItself)
    {
        var template = Resources.Load<GameObject>(path)!;
        var timer = template.GetComponent<DestroyTimed>();

        // All is true only if each emitting layer loops, so a row expecting false needs at least
        // one layer that ends. Layers that emit nothing are left out because their loop flag has
        // no visible effect.
        Assert.Equal(loops, template.GetComponentsInChildren<ParticleSystem>(true).Where(Emits).All(p => p.loop));
        Assert.Equal(removesItself, timer != null);
        // Only bursts have their time checked, in seconds; a looping effect with a timer may use
        // another span.
        if (!loops && timer != null)
            Assert.InRange(timer.DestroyTime, 0.3f, 4f);
    }

    [Fact]
    public void AHitFlaresThenRemovesItselfWhileARainKeepsFalling()
    {
        var hit = Object.Instantiate(Resources.Load<GameObject>("Particles/Hit/HitEffectBlue")!);
        var rain = Object.Instantiate(Resources.Load<GameObject>("Particles/Projectiles/AreaIceRain8")!);
        // Particles appear as the host steps, so the copies need a little time before they are
        // counted.
        host.Step(2);
        Assert.True(Live(hit) > 10, "the hit throws its sparks at once");

        // A destroyed object converts to false, which is how the wait sees that the hit is gone.
        // The sparks have to be counted before this point.
        Assert.True(host.RunUntil(() => !hit, 2f), "the hit is gone within two seconds");
        // Four more seconds pass for the same rain object, and it is tested for being alive before
        // its particles are counted.
        host.StepSeconds(4f);
        Assert.True(rain && Live(rain) > 20, "the rain still falls after five seconds");
    }

    [Fact]
    public void AProjectilesTrailStaysBehindItInTheWorld()
    {
        var shot = Object.Instantiate(Resources.Load<GameObject>("Particles/Projectiles/ProjectileStaffFire")!);
        for (int i = 0; i < 30; i++)
        {
            // The shot moves 0.2 units before each step, 5.8 units by the last one, which gives
            // emission by distance something to work on.
            shot.transform.position = new Vector3(i * 0.2f, 1f, 0f);
            host.Step();
        }
        // World space keeps dropped particles where they were emitted instead of carrying them
        // along with the shot. Single also fails the test if there is no such layer or more than
        // one.
        var trail = shot.GetComponentsInChildren<ParticleSystem>().Single(p => p.simulationSpace == ParticleSystemSimulationSpace.World);
        Assert.True(trail.particleCount > 10, "the trail drops particles along the way");
    }

    [Fact]
    public void ATemplateIsBuiltOnceAndItsCopiesAreFresh()
    {
        var template = Resources.Load<GameObject>("Particles/Spells/FrostNova")!;
        // A second load must return the very same object, so changing a loaded template would
        // change it for later users; work on copies instead.
        Assert.Same(template, Resources.Load<GameObject>("Particles/Spells/FrostNova"));
        // The template itself stays inactive in the scene, yet the copies made below must come to
        // life and emit.
        Assert.False(template.activeInHierarchy);

        var one = Object.Instantiate(template);
        var two = Object.Instantiate(template);
        host.Step(3);
        Assert.True(Live(one) > 0 && Live(two) > 0);
        // Each copy needs its own particle system, or two effects on screen would share their
        // particles and timing.
        Assert.NotSame(one.GetComponent<ParticleSystem>(), two.GetComponent<ParticleSystem>());
    }

    /// <summary>
    /// A system with emission on but no rate and no burst throws nothing, so it counts as silent
    /// just like one that is switched off.
    /// </summary>
    private static bool Emits(ParticleSystem p) => p.emissionEnabled && (p.rateOverTime > 0f || p.rateOverDistance > 0f || p.bursts.Count > 0);

    /// <summary>
    /// Adds up the layers, since the particles may belong to children while the root system stays
    /// empty.
    /// </summary>
    private static int Live(GameObject effect) => effect.GetComponentsInChildren<ParticleSystem>().Sum(p => p.particleCount);

    /// <summary>
    /// The colour an effect reads as: the start colours of its layers, each weighted by how many particles it
    /// throws and how large they are (the eye takes in area, not count).
    /// </summary>
    private static (float Hue, float Saturation, float Value) MainColour(GameObject template)
    {
        float r = 0f, g = 0f, b = 0f, total = 0f;
        foreach (var layer in template.GetComponentsInChildren<ParticleSystem>(true).Where(Emits))
        {
            // Estimates the particles thrown: full bursts, at most one second of steady emission,
            // and the rate for one unit of distance. A burst of 10 with a rate of 20 gives 30 over
            // a duration of 3 seconds, but 20 over half a second. The cap keeps long loops from
            // outweighing the rest.
            float count = layer.bursts.Sum(x => x.maxCount) + layer.rateOverTime * MathF.Min(layer.duration, 1f) + layer.rateOverDistance;
            float size = (layer.startSize.min + layer.startSize.max) / 2f;
            var colour = Color.Lerp(layer.startColor.min, layer.startColor.max, 0.5f);
            // Squaring the mean size turns it into area: sizes from 1 to 3 average 2 and weigh
            // four times as much as size 1. Alpha lets faint layers count for less.
            float weight = count * size * size * colour.a;
            r += colour.r * weight;
            g += colour.g * weight;
            b += colour.b * weight;
            total += weight;
        }
        // Dividing by the summed weight gives the average colour. The template must have an
        // emitting layer of nonzero weight, otherwise this is zero divided by zero and no hue
        // results.
        return Hsv(r / total, g / total, b / total);
    }

    /// <summary>Hue bands of the elements; earth is the dull, darker orange (fire is bright or strongly coloured).</summary>
    private static Family FamilyOf(float hue, float saturation, float value) => hue switch
    {
        < 45f when value < 0.8f && saturation < 0.65f => Family.Earth,
        < 38f => Family.Fire,
        < 70f => Family.Holy,
        < 115f => Family.Poison,
        < 170f => Family.Heal,
        < 212f => Family.Ice,
        < 238f => Family.Mana,
        < 262f => Family.Lightning,
        < 320f => Family.Shadow,
        _ => Family.Fire,
    };

    /// <summary>
    /// Converts red, green and blue to hue in degrees, and saturation and value from 0 to 1, the
    /// scales that FamilyOf expects.
    /// </summary>
    private static (float, float, float) Hsv(float r, float g, float b)
    {
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b));
        float delta = max - min;
        // The largest channel picks the sector. Orange (1, 0.5, 0) gives 60 * 0.5 = 30. For (1, 0,
        // 0.5) the quotient is -0.5, which the added 6 turns into 5.5 and so 330 instead of a
        // negative hue. Grey has no spread between channels and gets hue 0, which avoids a
        // division by zero.
        float hue = delta <= 0f ? 0f
            : max == r ? 60f * (((g - b) / delta % 6f + 6f) % 6f)
            : max == g ? 60f * ((b - r) / delta + 2f)
            : 60f * ((r - g) / delta + 4f);
        // Black has a maximum of 0, so its saturation is set to 0 rather than divided.
        return (hue, max <= 0f ? 0f : delta / max, max);
    }
}
