using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// Builds an armour piece template: shaped on the skeleton of an ordinary body of its sex, one skinned renderer
/// per layer with an empty bone list, so that the hero's own bones are copied in when it is worn, each with a
/// material that shows the family's texture of that layer.
/// </summary>
internal static class ArmourPieceBuilder
{
    public const string ShaderName = "Mobile/Diffuse";

    /// <summary>The body the pieces are cut for: the humanoid figure of that sex at its ordinary height and build.</summary>
    public static HumanoidLook BodyOf(bool female) => new() { female = female };

    public static GameObject Build(ArmourPieceKey key)
    {
        var style = key.Style;
        var look = BodyOf(key.Female);
        string name = key.Path[(key.Path.LastIndexOf('/') + 1)..];
        var piece = HumanoidFigure.BuildPiece(look, name, f => ArmourShapes.Add(new ArmourShaper(f, look), style, key));
        foreach (var renderer in piece.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            string texture = ArmourTextures.Name(key.Family, Enum.Parse<ArmourLayer>(renderer.name, ignoreCase: true));
            renderer.sharedMaterial = new Material(Shader.Find(ShaderName)!)
            {
                name = texture,
                mainTexture = Resources.Load<Texture2D>(style.TextureFolder + "/" + texture),
            };
        }
        return piece;
    }
}
