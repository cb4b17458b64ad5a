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
}
