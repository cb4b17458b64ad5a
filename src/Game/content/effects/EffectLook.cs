namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// How an effect looks, read from its name and the folder it is loaded from: its element (the colours), its
/// kind (the shape over time) and its size ("Small", "Medium", "Big", "Large" in the name).
/// </summary>
public readonly record struct EffectLook(string Name, Element Element, EffectKind Kind, float Size)
{
    public const string SpellsFolder = "Particles/Spells/";
    public const string EffectsFolder = "Particles/Effects/";
    public const string ProjectilesFolder = "Particles/Projectiles/";
    public const string ArrowsFolder = "Particles/Arrows/";
    public const string HitFolder = "Particles/Hit/";
    public const string FightingFolder = "Particles/Fighting/";
    public const string LevelUpPath = "Particles/LevelUpEffect";
    public const string HighlighterPath = "Particles/CharHighlighter";

    /// <summary>True for the kinds that play on until their owner ends them.</summary>
    public bool Loops => Kind is EffectKind.Aura or EffectKind.Debuff or EffectKind.Stun or EffectKind.Highlight
        or EffectKind.Projectile or EffectKind.Arrow or EffectKind.Bullet or EffectKind.AreaGround or EffectKind.AreaRain
        or EffectKind.AreaPillar or EffectKind.AreaSwirl or EffectKind.Cone or EffectKind.Line
        || (Kind == EffectKind.Heal && Folder(Name) == SpellsFolder);

    /// <summary>The look of the template at a resource path ("Particles/Spells/FrostMuzzleBig").</summary>
    public static EffectLook At(string path)
    {
        int slash = path.LastIndexOf('/');
        string folder = path[..(slash + 1)];
        string name = path[(slash + 1)..];
        var kind = KindOf(folder, path, name);
        var element = kind == EffectKind.Highlight ? Element.None : ElementKeywords.Of(name);
        return new EffectLook(path, element, kind, SizeOf(name));
    }

    private static string Folder(string path) => path[..(path.LastIndexOf('/') + 1)];

    private static EffectKind KindOf(string folder, string path, string name)
    {
        if (path == LevelUpPath)
            return EffectKind.LevelUp;
        if (path == HighlighterPath)
            return EffectKind.Highlight;
        if (folder == ArrowsFolder)
            return Has(name, "Bullet") ? EffectKind.Bullet : EffectKind.Arrow;
        if (folder is HitFolder or FightingFolder)
            return EffectKind.Hit;
        if (folder == ProjectilesFolder)
            return ProjectileKind(name);
        return NamedKind(name);
    }

    private static EffectKind ProjectileKind(string name)
    {
        if (name.StartsWith("Line", StringComparison.OrdinalIgnoreCase))
            return EffectKind.Line;
        if (name.StartsWith("Cone", StringComparison.OrdinalIgnoreCase) || Has(name, "Spray") || Has(name, "Claw"))
            return EffectKind.Cone;
        if (name.StartsWith("Area", StringComparison.OrdinalIgnoreCase))
        {
            if (Has(name, "Rain"))
                return EffectKind.AreaRain;
            if (Has(name, "Pillar"))
                return EffectKind.AreaPillar;
            if (Has(name, "Spinning") || Has(name, "Tornado") || Has(name, "Winds"))
                return EffectKind.AreaSwirl;
            return EffectKind.AreaGround;
        }
        return Has(name, "Spear") ? EffectKind.Arrow : EffectKind.Projectile;
    }

    private static EffectKind NamedKind(string name)
    {
        if (Has(name, "Stun"))
            return EffectKind.Stun;
        if (Has(name, "Muzzle"))
            return EffectKind.Muzzle;
        if (Has(name, "Hit"))
            return EffectKind.Hit;
        if (Has(name, "Smoke"))
            return EffectKind.Smoke;
        if (Has(name, "Openable") || Has(name, "Pickup") || Has(name, "Sparkle"))
            return EffectKind.Sparkle;
        if (Has(name, "Slash") || Has(name, "Cleave") || Has(name, "Spinning"))
            return EffectKind.Slash;
        if (Has(name, "Pillar"))
            return EffectKind.AreaPillar;
        if (Has(name, "Explosion") || Has(name, "Impact") || Has(name, "Blast") || Has(name, "Nova") || Has(name, "Crack")
            || Has(name, "WallCircle") || Has(name, "Firestorm") || name == "Default")
            return EffectKind.Explosion;
        if (Has(name, "Debuf") || Has(name, "Poisoned") || Has(name, "Slowed") || Has(name, "Curse"))
            return EffectKind.Debuff;
        if (Has(name, "Heal") || Has(name, "Restor") || Has(name, "Mana") || Has(name, "Life"))
            return EffectKind.Heal;
        return EffectKind.Aura;
    }

    private static float SizeOf(string name)
    {
        if (Has(name, "Small"))
            return 0.6f;
        if (Has(name, "Large"))
            return 1.7f;
        if (Has(name, "Big"))
            return 1.35f;
        return 1f;
    }

    private static bool Has(string name, string word) => name.Contains(word, StringComparison.OrdinalIgnoreCase);
}
