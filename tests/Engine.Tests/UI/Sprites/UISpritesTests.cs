using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

public class UISpritesTests
{
    [Fact]
    public void AnIconAtlasAnswersByNameFromOneTexture()
    {
        SpriteAtlas atlas = UISprites.CreateIconAtlas("Databases/kd_items_db",
        [
            ("HealthPotion", new IconStyle(IconShape.Circle, Color.red, Color.white)),
            ("ManaPotion", new IconStyle(IconShape.Circle, Color.blue, Color.white)),
            ("Gem", new IconStyle(IconShape.Diamond, Color.green, Color.yellow)),
        ], iconSize: 32);

        Sprite health = atlas.GetSprite("HealthPotion")!;
        Sprite gem = atlas.GetSprite("Gem")!;
        Assert.Equal(3, atlas.spriteCount);
        Assert.Same(health.texture, gem.texture);
        Assert.NotEqual(health.rect, gem.rect);
        Assert.Equal("Gem", gem.name);
        Assert.Null(atlas.GetSprite("Missing"));
        Color centre = health.texture.GetPixel((int)health.rect.center.X, (int)health.rect.center.Y);
        Assert.True(centre.r > 0.9f && centre.b < 0.1f, "the glyph is drawn in its colour");
        Assert.Equal(0f, health.texture.GetPixel((int)health.rect.x, (int)health.rect.y).a, 2);
    }

    [Fact]
    public void ThePanelSpriteCarriesBordersForSlicing()
    {
        Sprite panel = UISprites.RoundedPanel;
        Assert.True(panel.border.X > 0f && panel.border.X < panel.rect.width / 2f);
        Assert.Equal(1f, panel.texture.GetPixel((int)panel.rect.center.X, (int)panel.rect.center.Y).a, 2);
    }

    [Fact]
    public void ASelfFillingAtlasMakesEachSpriteOnceAndAsksForAMissingNameOnce()
    {
        var asked = new List<string>();
        var atlas = new SpriteAtlas("Lazy", spriteName =>
        {
            asked.Add(spriteName);
            if (spriteName == "Unknown")
                return null;
            var texture = new Texture2D(4, 4) { name = spriteName };
            return Sprite.Create(texture);
        });

        Assert.Equal(0, atlas.spriteCount);
        Sprite first = atlas.GetSprite("Sword01")!;
        Assert.Same(first, atlas.GetSprite("Sword01"));
        Assert.Null(atlas.GetSprite("Unknown"));
        Assert.Null(atlas.GetSprite("Unknown"));
        Assert.NotNull(atlas.GetSprite("Axe01"));

        Assert.Equal(["Sword01", "Unknown", "Axe01"], asked);
        Assert.Equal(2, atlas.spriteCount);
        Assert.Equal(["Axe01", "Sword01"], atlas.names.Order(StringComparer.Ordinal));
    }
}
