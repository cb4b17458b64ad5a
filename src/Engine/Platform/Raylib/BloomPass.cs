using System.Numerics;
using Keldra.Engine.Core;
using RL = Raylib_cs;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The bloom of one camera: its picture drawn into a screen-sized image, the bright parts kept in a half-size
/// image and blurred back and forth, then both laid on the screen, the glow added.
/// </summary>
internal sealed class BloomPass
{
    private const string BrightSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float threshold;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float brightness = max(c.r, max(c.g, c.b));
            float keep = smoothstep(threshold, threshold + 0.25, brightness);
            finalColor = vec4(c * keep, 1.0);
        }
        """;

    private const string BlurSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 step;
        out vec4 finalColor;
        void main()
        {
            vec3 sum = texture(texture0, fragTexCoord).rgb * 0.227;
            sum += texture(texture0, fragTexCoord + step * 1.385).rgb * 0.316;
            sum += texture(texture0, fragTexCoord - step * 1.385).rgb * 0.316;
            sum += texture(texture0, fragTexCoord + step * 3.231).rgb * 0.070;
            sum += texture(texture0, fragTexCoord - step * 3.231).rgb * 0.070;
            finalColor = vec4(sum, 1.0);
        }
        """;

    private readonly RL.Shader _bright = RL.Raylib.LoadShaderFromMemory(null, BrightSource);
    private readonly RL.Shader _blur = RL.Raylib.LoadShaderFromMemory(null, BlurSource);
    private RL.RenderTexture2D _scene, _glowA, _glowB;
    private int _width, _height;

    /// <summary>Starts drawing the camera into the off-screen picture.</summary>
    public void Begin(int width, int height)
    {
        Resize(width, height);
        RL.Raylib.BeginTextureMode(_scene);
    }

    /// <summary>Finishes the picture and puts it with its glow on the screen.</summary>
    public void End(BloomEffect bloom)
    {
        RL.Raylib.EndTextureMode();
        var half = new RL.Rectangle(0, 0, _glowA.Texture.Width, _glowA.Texture.Height);

        RL.Raylib.BeginTextureMode(_glowA);
        RL.Raylib.ClearBackground(RL.Color.Black);
        RL.Raylib.SetShaderValue(_bright, RL.Raylib.GetShaderLocation(_bright, "threshold"), bloom.threshold, RL.ShaderUniformDataType.Float);
        RL.Raylib.BeginShaderMode(_bright);
        RL.Raylib.DrawTexturePro(_scene.Texture, Flipped(_scene), half, Vector2.Zero, 0f, RL.Color.White);
        RL.Raylib.EndShaderMode();
        RL.Raylib.EndTextureMode();

        int step = RL.Raylib.GetShaderLocation(_blur, "step");
        for (int i = 0; i < Math.Max(bloom.blurIterations, 1); i++)
        {
            Blur(_glowA, _glowB, new Vector2(bloom.blurSize / half.Width, 0f), step, half);
            Blur(_glowB, _glowA, new Vector2(0f, bloom.blurSize / half.Height), step, half);
        }

        var screen = new RL.Rectangle(0, 0, _width, _height);
        RL.Raylib.DrawTexturePro(_scene.Texture, Flipped(_scene), screen, Vector2.Zero, 0f, RL.Color.White);
        RL.Raylib.BeginBlendMode(RL.BlendMode.Additive);
        byte glow = Color.ToByte(Mathf.Clamp01(bloom.intensity));
        RL.Raylib.DrawTexturePro(_glowA.Texture, Flipped(_glowA), screen, Vector2.Zero, 0f, new RL.Color(glow, glow, glow, (byte)255));
        RL.Raylib.EndBlendMode();
    }

    public void Unload()
    {
        Release();
        RL.Raylib.UnloadShader(_bright);
        RL.Raylib.UnloadShader(_blur);
    }

    private void Blur(RL.RenderTexture2D from, RL.RenderTexture2D to, Vector2 direction, int step, RL.Rectangle half)
    {
        RL.Raylib.BeginTextureMode(to);
        RL.Raylib.SetShaderValue(_blur, step, direction, RL.ShaderUniformDataType.Vec2);
        RL.Raylib.BeginShaderMode(_blur);
        RL.Raylib.DrawTexturePro(from.Texture, Flipped(from), half, Vector2.Zero, 0f, RL.Color.White);
        RL.Raylib.EndShaderMode();
        RL.Raylib.EndTextureMode();
    }

    /// <summary>Render textures are stored upside down; a negative height reads them the right way up.</summary>
    private static RL.Rectangle Flipped(RL.RenderTexture2D texture) => new(0, 0, texture.Texture.Width, -texture.Texture.Height);

    private void Resize(int width, int height)
    {
        if (width == _width && height == _height && _scene.Id != 0)
            return;
        Release();
        _width = width;
        _height = height;
        _scene = RL.Raylib.LoadRenderTexture(width, height);
        _glowA = RL.Raylib.LoadRenderTexture(Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        _glowB = RL.Raylib.LoadRenderTexture(Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        RL.Raylib.SetTextureFilter(_glowA.Texture, RL.TextureFilter.Bilinear);
        RL.Raylib.SetTextureFilter(_glowB.Texture, RL.TextureFilter.Bilinear);
    }

    private void Release()
    {
        if (_scene.Id == 0)
            return;
        RL.Raylib.UnloadRenderTexture(_scene);
        RL.Raylib.UnloadRenderTexture(_glowA);
        RL.Raylib.UnloadRenderTexture(_glowB);
        _scene = default;
    }
}
