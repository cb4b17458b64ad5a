using System.Numerics;
using Keldra.Engine.Core;
using RL = Raylib_cs;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The finished picture of a screen camera, worked on before it reaches the screen. For the glow, the picture's
/// bright parts are kept in a smaller image (a quarter or an eighth of the size) and blurred back and forth. A look
/// with the glow alone lets the camera draw straight onto the screen, copies the screen down into the small image
/// and adds the glow back over it. Any other look has the camera draw into a screen-sized image; one pass then lays
/// it on the screen with its edges smoothed, the glow added, the colours graded and the corners darkened.
/// </summary>
internal sealed class PostProcessPass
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

    private const string CompositeSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D glow;
        uniform float glowIntensity;
        uniform vec2 texel;
        uniform int smoothEdges;
        uniform int grading;
        uniform float exposure;
        uniform float saturation;
        uniform float contrast;
        uniform vec3 filterColor;
        uniform int vignette;
        uniform vec3 vignetteColor;
        uniform float vignetteIntensity;
        uniform float vignetteSmoothness;
        out vec4 finalColor;
        const vec3 luma = vec3(0.299, 0.587, 0.114);
        vec3 smoothed(vec2 uv)
        {
            vec3 m = texture(texture0, uv).rgb;
            vec3 nw = texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb;
            vec3 ne = texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb;
            vec3 sw = texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb;
            vec3 se = texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb;
            float lm = dot(m, luma), lnw = dot(nw, luma), lne = dot(ne, luma), lsw = dot(sw, luma), lse = dot(se, luma);
            float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
            if (hi - lo < max(0.0312, hi * 0.125))
                return m;
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = dot(b, luma);
            return lb < lo || lb > hi ? a : b;
        }
        void main()
        {
            vec3 c = smoothEdges != 0 ? smoothed(fragTexCoord) : texture(texture0, fragTexCoord).rgb;
            if (glowIntensity > 0.0)
                c += texture(glow, fragTexCoord).rgb * glowIntensity;
            if (grading != 0)
            {
                c *= exp2(exposure) * filterColor;
                c = mix(vec3(dot(c, luma)), c, saturation);
                c = max((c - 0.5) * contrast + 0.5, 0.0);
            }
            if (vignette != 0)
            {
                float d = length(fragTexCoord - 0.5) * 1.41421;
                float v = smoothstep(1.0 - vignetteSmoothness * 0.8 - 0.05, 1.0, d) * vignetteIntensity;
                c = mix(c, vignetteColor, clamp(v, 0.0, 1.0));
            }
            finalColor = vec4(c, 1.0);
        }
        """;

    private readonly RL.Shader _bright = RL.Raylib.LoadShaderFromMemory(null, BrightSource);
    private readonly RL.Shader _blur = RL.Raylib.LoadShaderFromMemory(null, BlurSource);
    private readonly RL.Shader _composite = RL.Raylib.LoadShaderFromMemory(null, CompositeSource);
    private readonly int _threshold, _step;
    private readonly int _glow, _glowIntensity, _texel, _smoothEdges, _grading, _exposure, _saturation, _contrast, _filter;
    private readonly int _vignette, _vignetteColor, _vignetteIntensity, _vignetteSmoothness;
    private RL.RenderTexture2D _scene, _glowA, _glowB;
    private int _width, _height, _divisor;
    private bool _onScreen;

    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    // The binding of the library exposes this call without its arguments.
    [System.Runtime.InteropServices.DllImport("raylib")]
    private static extern void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public PostProcessPass()
    {
        _threshold = RL.Raylib.GetShaderLocation(_bright, "threshold");
        _step = RL.Raylib.GetShaderLocation(_blur, "step");
        _glow = RL.Raylib.GetShaderLocation(_composite, "glow");
        _glowIntensity = RL.Raylib.GetShaderLocation(_composite, "glowIntensity");
        _texel = RL.Raylib.GetShaderLocation(_composite, "texel");
        _smoothEdges = RL.Raylib.GetShaderLocation(_composite, "smoothEdges");
        _grading = RL.Raylib.GetShaderLocation(_composite, "grading");
        _exposure = RL.Raylib.GetShaderLocation(_composite, "exposure");
        _saturation = RL.Raylib.GetShaderLocation(_composite, "saturation");
        _contrast = RL.Raylib.GetShaderLocation(_composite, "contrast");
        _filter = RL.Raylib.GetShaderLocation(_composite, "filterColor");
        _vignette = RL.Raylib.GetShaderLocation(_composite, "vignette");
        _vignetteColor = RL.Raylib.GetShaderLocation(_composite, "vignetteColor");
        _vignetteIntensity = RL.Raylib.GetShaderLocation(_composite, "vignetteIntensity");
        _vignetteSmoothness = RL.Raylib.GetShaderLocation(_composite, "vignetteSmoothness");
    }

    /// <summary>Starts the camera's picture: on the screen for the glow alone, else into the off-screen picture.</summary>
    public void Begin(int width, int height, in PostProcessLook look)
    {
        Resize(width, height, look.GlowDivisor);
        _onScreen = look.Bloom && !look.SmoothEdges && !look.Grading && !look.Vignette;
        if (!_onScreen)
            RL.Raylib.BeginTextureMode(_scene);
    }

    /// <summary>Finishes the picture and puts it on the screen as the look asks.</summary>
    public void End(in PostProcessLook look)
    {
        if (_onScreen)
        {
            GlowOverScreen(look);
            return;
        }
        RL.Raylib.EndTextureMode();
        if (look.Bloom)
            Glow(look, _scene);
        // Edge smoothing reads between pixels; otherwise the picture is copied pixel for pixel, which is fastest unfiltered.
        RL.Raylib.SetTextureFilter(_scene.Texture, look.SmoothEdges ? RL.TextureFilter.Bilinear : RL.TextureFilter.Point);

        RL.Raylib.BeginShaderMode(_composite);
        Float(_glowIntensity, look.Bloom ? Mathf.Clamp01(look.Intensity) : 0f);
        RL.Raylib.SetShaderValue(_composite, _texel, new Vector2(1f / _width, 1f / _height), RL.ShaderUniformDataType.Vec2);
        Int(_smoothEdges, look.SmoothEdges ? 1 : 0);
        Int(_grading, look.Grading ? 1 : 0);
        Float(_exposure, look.Exposure);
        Float(_saturation, look.Saturation);
        Float(_contrast, look.Contrast);
        RL.Raylib.SetShaderValue(_composite, _filter, new Vector3(look.Filter.r, look.Filter.g, look.Filter.b), RL.ShaderUniformDataType.Vec3);
        Int(_vignette, look.Vignette ? 1 : 0);
        RL.Raylib.SetShaderValue(_composite, _vignetteColor, new Vector3(look.VignetteColor.r, look.VignetteColor.g, look.VignetteColor.b), RL.ShaderUniformDataType.Vec3);
        Float(_vignetteIntensity, look.VignetteIntensity);
        Float(_vignetteSmoothness, look.VignetteSmoothness);
        RL.Raylib.SetShaderValueTexture(_composite, _glow, _glowA.Texture);
        RL.Raylib.DrawTexturePro(_scene.Texture, Flipped(_scene), new RL.Rectangle(0, 0, _width, _height), Vector2.Zero, 0f, RL.Color.White);
        RL.Raylib.EndShaderMode();
    }

    public void Unload()
    {
        Release();
        RL.Raylib.UnloadShader(_bright);
        RL.Raylib.UnloadShader(_blur);
        RL.Raylib.UnloadShader(_composite);
    }

    /// <summary>The screen copied down into the small image, its glow worked out there and added over the screen.</summary>
    private void GlowOverScreen(in PostProcessLook look)
    {
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        RL.Rlgl.BindFramebuffer(DrawFramebuffer, _glowB.Id);
        rlBlitFramebuffer(0, 0, _width, _height, 0, 0, _glowB.Texture.Width, _glowB.Texture.Height, ColorBufferBit);
        RL.Rlgl.BindFramebuffer(Framebuffer, 0);
        Glow(look, _glowB);
        RL.Raylib.BeginBlendMode(RL.BlendMode.Additive);
        byte glow = Color.ToByte(Mathf.Clamp01(look.Intensity));
        RL.Raylib.DrawTexturePro(_glowA.Texture, Flipped(_glowA), new RL.Rectangle(0, 0, _width, _height), Vector2.Zero, 0f, new RL.Color(glow, glow, glow, (byte)255));
        RL.Raylib.EndBlendMode();
    }

    /// <summary>The bright parts of <paramref name="source"/> in the first small image, blurred.</summary>
    private void Glow(in PostProcessLook look, RL.RenderTexture2D source)
    {
        var small = new RL.Rectangle(0, 0, _glowA.Texture.Width, _glowA.Texture.Height);
        RL.Raylib.BeginTextureMode(_glowA);
        RL.Raylib.ClearBackground(RL.Color.Black);
        Float(_bright, _threshold, look.Threshold);
        RL.Raylib.BeginShaderMode(_bright);
        RL.Raylib.DrawTexturePro(source.Texture, Flipped(source), small, Vector2.Zero, 0f, RL.Color.White);
        RL.Raylib.EndShaderMode();
        RL.Raylib.EndTextureMode();

        // The blur spread is given in pixels of a half-size image; a smaller image steps less far per pixel.
        float spread = look.BlurSize * 2f / _divisor;
        for (int i = 0; i < look.BlurIterations; i++)
        {
            Blur(_glowA, _glowB, new Vector2(spread / small.Width, 0f), small);
            Blur(_glowB, _glowA, new Vector2(0f, spread / small.Height), small);
        }
    }

    private void Blur(RL.RenderTexture2D from, RL.RenderTexture2D to, Vector2 direction, RL.Rectangle small)
    {
        RL.Raylib.BeginTextureMode(to);
        RL.Raylib.SetShaderValue(_blur, _step, direction, RL.ShaderUniformDataType.Vec2);
        RL.Raylib.BeginShaderMode(_blur);
        RL.Raylib.DrawTexturePro(from.Texture, Flipped(from), small, Vector2.Zero, 0f, RL.Color.White);
        RL.Raylib.EndShaderMode();
        RL.Raylib.EndTextureMode();
    }

    private void Int(int location, int value) => RL.Raylib.SetShaderValue(_composite, location, value, RL.ShaderUniformDataType.Int);

    private void Float(int location, float value) => Float(_composite, location, value);

    private static void Float(RL.Shader shader, int location, float value) => RL.Raylib.SetShaderValue(shader, location, value, RL.ShaderUniformDataType.Float);

    /// <summary>Render textures are stored upside down; a negative height reads them the right way up.</summary>
    private static RL.Rectangle Flipped(RL.RenderTexture2D texture) => new(0, 0, texture.Texture.Width, -texture.Texture.Height);

    private void Resize(int width, int height, int divisor)
    {
        if (width == _width && height == _height && divisor == _divisor && _scene.Id != 0)
            return;
        Release();
        _width = width;
        _height = height;
        _divisor = divisor;
        _scene = RL.Raylib.LoadRenderTexture(width, height);
        _glowA = RL.Raylib.LoadRenderTexture(Math.Max(width / divisor, 1), Math.Max(height / divisor, 1));
        _glowB = RL.Raylib.LoadRenderTexture(Math.Max(width / divisor, 1), Math.Max(height / divisor, 1));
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
