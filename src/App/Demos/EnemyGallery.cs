using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using static Vantor.KeldraARPG1.Common.KDConsts;
using Camera = Keldra.Engine.Rendering.Camera;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.App.Demos;

/// <summary>
/// Every enemy kind, the variants that change a kind's figure and the ally kinds, side by side in rows under their
/// names, built as the menus' enemy stage builds them. Twenty-one a page; KELDRA_LINEUP_PAGE picks the page.
/// </summary>
public sealed class EnemyGallery : IDemoScene
{
    public const int Columns = 7;
    public const int Rows = 3;
    public const int PerPage = Columns * Rows;
    private const float Cell = 2.9f;
    private const float RowHeight = 3.7f;
    private const float Fit = 2.7f;

    public string Name => "EnemyGallery";

    /// <summary>What the line-up shows, in order: the kinds, then the variants with figures of their own, then the allies.</summary>
    public static IReadOnlyList<(string Label, Func<Transform, GameObject?> Build)> Entries()
    {
        var entries = new List<(string, Func<Transform, GameObject?>)>();
        void Enemy(EnemiesTypes type, EnemiesVariants variant, EnemiesGrades grade, string label)
            => entries.Add((label, c => EnemyDisplayEnv.BuildModel(new Enemy(type, variant, grade, 1), c)));
        foreach (var type in Enum.GetValues<EnemiesTypes>().Where(t => t != EnemiesTypes.none))
            Enemy(type, EnemiesVariants.warrior, type.ToString().StartsWith("boss_", StringComparison.Ordinal) ? EnemiesGrades.boss : EnemiesGrades.normal, type.ToString());
        foreach (var type in new[] { EnemiesTypes.goblin, EnemiesTypes.skeleton, EnemiesTypes.orc, EnemiesTypes.ratkin, EnemiesTypes.elven })
        {
            Enemy(type, EnemiesVariants.archer, EnemiesGrades.normal, type + " archer");
            Enemy(type, EnemiesVariants.wizard, EnemiesGrades.normal, type + " wizard");
        }
        Enemy(EnemiesTypes.skeleton, EnemiesVariants.warrior, EnemiesGrades.leader, "skeleton leader");
        Enemy(EnemiesTypes.demon_dog, EnemiesVariants.warrior, EnemiesGrades.leader, "demon_dog leader");
        foreach (var type in Enum.GetValues<AllyTypes>().Where(t => t != AllyTypes.None))
            entries.Add(("ally " + type, c => Ally(type, c)));
        return entries;
    }

    private static GameObject? Ally(AllyTypes type, Transform container)
    {
        var template = LevelPrefabs.GetAllyPrefab(new Ally(type, 1));
        if (template == null)
            return null;
        var model = Object.Instantiate(template, container);
        model.transform.localRotation = QuaternionEx.Euler(0f, 180f, 0f);
        return model;
    }

    public void Build(Scene scene)
    {
        MapResources.Register();
        var entries = Entries();
        int pages = (entries.Count + PerPage - 1) / PerPage;
        int page = int.TryParse(Environment.GetEnvironmentVariable("KELDRA_LINEUP_PAGE"), out int asked) ? Math.Clamp(asked, 1, pages) : 1;

        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.26f, 0.3f, 0.36f);
        camera.orthographic = true;
        camera.orthographicSize = Rows * RowHeight / 2f + 0.6f;
        cameraObject.transform.rotation = QuaternionEx.Euler(12f, 0f, 0f);
        var centre = new Vector3(0f, -RowHeight * (Rows - 1) / 2f + 1.2f, 0f);
        cameraObject.transform.position = centre - Vector3.Transform(Vector3.UnitZ, cameraObject.transform.rotation) * 30f;
        RenderSettings.ambientLight = new Color(0.5f, 0.5f, 0.55f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = new Color(1f, 0.96f, 0.9f);
        sun.transform.rotation = QuaternionEx.Euler(40f, -30f, 0f);

        float viewHeight = camera.orthographicSize * 2f;
        for (int i = 0; i < PerPage; i++)
        {
            int index = (page - 1) * PerPage + i;
            if (index >= entries.Count)
                break;
            var (label, build) = entries[index];
            int column = i % Columns, row = i / Columns;
            var slot = new GameObject("Slot_" + label).transform;
            slot.position = new Vector3((column - (Columns - 1) / 2f) * Cell, -row * RowHeight, 0f);
            var model = build(slot);
            if (model != null)
                FitInCell(model);
            Label(label, slot.position, cameraObject.transform, viewHeight);
        }
        var caption = new GameObject("Caption").AddComponent<ScreenLabel>();
        caption.text = $"Enemy and ally kinds, page {page} of {pages}  (KELDRA_LINEUP_PAGE=1..{pages})";
        caption.position = new Vector2(12f, 8f);
        caption.fontSize = 18;
    }

    /// <summary>Large kinds are shrunk to fit their cell, so a dragon stands beside a goblin; the others keep their size.</summary>
    private static void FitInCell(GameObject model)
    {
        var renderers = model.GetComponentsInChildren<Renderer>();
        if (renderers.Length == 0)
            return;
        var bounds = renderers[0].bounds;
        foreach (var renderer in renderers)
            bounds.Encapsulate(renderer.bounds);
        float largest = MathF.Max(bounds.size.Y, MathF.Max(bounds.size.X, bounds.size.Z));
        if (largest > Fit)
            model.transform.localScale *= Fit / largest;
    }

    private static void Label(string text, Vector3 at, Transform camera, float viewHeight)
    {
        var offset = at - camera.position;
        var right = Vector3.Transform(Vector3.UnitX, camera.rotation);
        var up = Vector3.Transform(Vector3.UnitY, camera.rotation);
        float unitsToPixels = Screen.height / viewHeight;
        var label = new GameObject("Label_" + text).AddComponent<ScreenLabel>();
        label.text = text;
        label.fontSize = 14;
        label.position = new Vector2(Screen.width / 2f + Vector3.Dot(offset, right) * unitsToPixels - text.Length * 3.5f,
            Screen.height / 2f - Vector3.Dot(offset, up) * unitsToPixels + 6f);
    }
}
