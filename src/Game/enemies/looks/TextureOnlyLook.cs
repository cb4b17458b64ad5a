namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>A kind that only draws one of its body's colourings.</summary>
public sealed class TextureOnlyLook(TextureSwap swap, string textureName, params string[] alternatives) : IKindLook
{
    public void Apply(LookContext look) => swap.ApplyRandom(look.Visual, textureName, alternatives);
}
