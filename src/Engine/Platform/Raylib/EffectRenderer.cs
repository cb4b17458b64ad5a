using System.Numerics;
using Keldra.Engine.Core;
using RL = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Draws particles as camera-facing soft discs and trails as camera-facing ribbons, unlit, after a camera's
/// see-through pass: depth tested against the scene, writing no depth, blended as each effect asks.
/// </summary>
internal sealed class EffectRenderer
{
    private readonly Texture2D _soft = SoftDisc(64);

    public void Draw(Camera camera)
    {
        if (!GpuResources.TryGetTexture(_soft, out var texture))
            return;
        var rotation = camera.transform.rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var eye = camera.transform.position;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var mode in BlendModes)
        {
            RL.Raylib.BeginBlendMode(mode == EffectBlendMode.Additive ? RL.BlendMode.Additive : RL.BlendMode.Alpha);
            Rlgl.SetTexture(texture.Id);
            var systems = EffectSystem.particleSystems;
            for (int i = 0; i < systems.Count; i++)
            {
                var system = systems[i];
                if (system.blendMode == mode && system.isActiveAndEnabled && Visible(camera, system.gameObject))
                    DrawParticles(system, right, up);
            }
            var trails = EffectSystem.trails;
            for (int i = 0; i < trails.Count; i++)
            {
                var trail = trails[i];
                if (trail.blendMode == mode && trail.isActiveAndEnabled && Visible(camera, trail.gameObject))
                    DrawTrail(trail, eye);
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetTexture(0);
            RL.Raylib.EndBlendMode();
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static readonly EffectBlendMode[] BlendModes = [EffectBlendMode.Alpha, EffectBlendMode.Additive];

    private static bool Visible(Camera camera, GameObject go) => (camera.cullingMask & (1 << go.layer)) != 0;

    private static void DrawParticles(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var particles = system.Particles;
        if (particles.Length == 0)
            return;
        var space = system.Space;
        var toWorld = space is null ? Matrix4x4.Identity : space.localToWorldMatrix;
        float scale = space is null ? 1f : space.lossyScale.X;
        var gradient = system.colorOverLifetime;
        Rlgl.Begin(RL.DrawMode.Quads);
        foreach (ref readonly var p in particles)
        {
            float life = p.age / p.lifetime;
            var color = gradient is null ? p.color : p.color * gradient.Evaluate(life);
            float half = p.size * Mathf.Lerp(1f, system.sizeOverLifetime, life) * scale * 0.5f;
            var centre = space is null ? p.position : Vector3.Transform(p.position, toWorld);
            float angle = p.rotation * Mathf.Deg2Rad;
            var r = (right * MathF.Cos(angle) + up * MathF.Sin(angle)) * half;
            var u = (up * MathF.Cos(angle) - right * MathF.Sin(angle)) * half;
            Rlgl.Color4ub(Color.ToByte(color.r), Color.ToByte(color.g), Color.ToByte(color.b), Color.ToByte(color.a));
            Corner(centre - r - u, 0f, 0f);
            Corner(centre + r - u, 1f, 0f);
            Corner(centre + r + u, 1f, 1f);
            Corner(centre - r + u, 0f, 1f);
        }
        Rlgl.End();
    }

    private static void DrawTrail(TrailRenderer trail, Vector3 eye)
    {
        int count = trail.positionCount;
        if (count < 2 || trail.time <= 0f)
            return;
        var tint = trail.sharedMaterial?.color ?? Color.white;
        Rlgl.Begin(RL.DrawMode.Quads);
        var previous = trail.GetPosition(0);
        var previousSide = Side(trail.GetPosition(1) - previous, previous, eye);
        for (int i = 1; i < count; i++)
        {
            var point = trail.GetPosition(i);
            var side = Side(point - previous, point, eye);
            float t0 = Mathf.Clamp01(trail.AgeOf(i - 1) / trail.time), t1 = Mathf.Clamp01(trail.AgeOf(i) / trail.time);
            float w0 = Mathf.Lerp(trail.startWidth, trail.endWidth, t0) * 0.5f, w1 = Mathf.Lerp(trail.startWidth, trail.endWidth, t1) * 0.5f;
            var c0 = trail.colorGradient.Evaluate(t0) * tint;
            var c1 = trail.colorGradient.Evaluate(t1) * tint;
            Tinted(c0);
            Corner(previous - previousSide * w0, 0.5f, 0f);
            Corner(previous + previousSide * w0, 0.5f, 1f);
            Tinted(c1);
            Corner(point + side * w1, 0.5f, 1f);
            Corner(point - side * w1, 0.5f, 0f);
            previous = point;
            previousSide = side;
        }
        Rlgl.End();
    }

    /// <summary>Across the ribbon: square to its direction and to the line of sight.</summary>
    private static Vector3 Side(Vector3 along, Vector3 at, Vector3 eye)
    {
        var side = Vector3.Cross(along, eye - at);
        return side.LengthSquared() < 1e-10f ? Vector3.UnitY : Vector3.Normalize(side);
    }

    private static void Tinted(Color c) => Rlgl.Color4ub(Color.ToByte(c.r), Color.ToByte(c.g), Color.ToByte(c.b), Color.ToByte(c.a));

    private static void Corner(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    /// <summary>White with opacity falling smoothly from the centre to the rim.</summary>
    private static Texture2D SoftDisc(int size)
    {
        var texture = new Texture2D(size, size) { name = "SoftDisc" };
        float half = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - half) * (x - half) + (y - half) * (y - half)) / half;
                float a = Mathf.Clamp01(1f - d);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        }
        texture.Apply();
        return texture;
    }
}
