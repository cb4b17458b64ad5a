using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Maps;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The development scene "ContactSheet": opens every story place in turn on a fresh development slot of its act
/// and puts two frames of each into one picture, the arrival view (once the hero is the player's again, or after a
/// while) and the place from straight above the hero without fog, then saves it and quits. The picture goes to the path in
/// <see cref="PathVariable"/> ("contact-sheet.png" when unset); <see cref="MapsVariable"/> may name the places, comma
/// separated. The places that only play one story moment and send the hero on at any other time open at that
/// moment. It needs a window.
/// </summary>
public sealed class ContactSheet : Behaviour
{
    public const string SceneName = "ContactSheet";
    public const string PathVariable = "KELDRA_SHEET";
    public const string MapsVariable = "KELDRA_SHEET_MAPS";
    public const int Columns = 8;
    public const int CellWidth = 480;
    public const int CellHeight = 270;
    public const float LongestWait = 12f;
    public const float AboveHeight = 42f;

    /// <summary>The places shown at their quest's task there, since at any other time they send the hero on.</summary>
    public static readonly IReadOnlyDictionary<string, string> MomentQuests = new Dictionary<string, string>
    {
        [KDConsts.QuestLocations.A4O3P1_DEATH] = A4O3P1DeathScene.QuestId,
        [KDConsts.QuestLocations.A4O4P1_FINAL] = A4O4P1_FinalScene.QuestId,
    };

    /// <summary>The "quest/task" stage a place opens at, or none for a place shown as a fresh slot finds it.</summary>
    public static string? MomentOf(string place)
    {
        if (!MomentQuests.TryGetValue(place, out var quest))
            return null;
        var task = QuestsHelper.GetQuestInfo(quest).Tasks.FirstOrDefault(t => t.TaskLocationId == place);
        return task == null ? null : quest + "/" + task.Id;
    }

    public static void Register() => SceneManager.RegisterScene(SceneName, _ =>
    {
        var runner = new GameObject(SceneName);
        runner.AddComponent<ContactSheet>();
        DontDestroyOnLoad(runner);
    });

    /// <summary>The places to show: those named in the variable, else every story place that has a layout.</summary>
    public static List<string> Places()
    {
        var asked = Environment.GetEnvironmentVariable(MapsVariable);
        if (!string.IsNullOrWhiteSpace(asked))
            return [.. asked.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
        var story = QuestsHelper.GetLocations();
        return [.. MapCatalog.All.Select(d => d.LocationId).Where(story.ContainsKey)];
    }

    protected override void Start()
    {
        base.Start();
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        var places = Places();
        int rows = (places.Count * 2 + Columns - 1) / Columns;
        if (!PictureSheet.Begin(Columns, rows, CellWidth, CellHeight))
        {
            Console.Error.WriteLine("The contact sheet needs a window");
            Application.Quit(1);
            yield break;
        }
        for (int i = 0; i < places.Count; i++)
        {
            KDContext.Slot = null;
            DevSlot.EnsureSlot(places[i]);
            if (MomentOf(places[i]) is { } moment && DevSlot.StandAtTask(moment) && KDContext.Slot?.Hero is { } hero)
            {
                // The levels the quests before the moment gave would open the level-up help over the place.
                hero.AvailableStatsPoints = 0;
                hero.AvailableSpellPoints = 0;
            }
            SceneManager.LoadScene(places[i]);
            float waited = 0f;
            while (waited < LongestWait && !(GameScene.Instance is { IsInputEnabled: true } map && map.gameObject.scene.name == places[i]))
            {
                waited += Time.unscaledDeltaTime;
                yield return null;
            }
            yield return new WaitForSecondsRealtime(1f);
            yield return Capture(2 * i, places[i] + "  arrival");
            var above = LookFromAbove();
            bool fog = RenderSettings.fog;
            RenderSettings.fog = false;
            yield return null;
            yield return Capture(2 * i + 1, places[i] + "  from above");
            RenderSettings.fog = fog;
            if (above != null)
                Destroy(above);
        }
        string path = Environment.GetEnvironmentVariable(PathVariable) is { Length: > 0 } set ? set : "contact-sheet.png";
        if (PictureSheet.Save(path) is { } problem)
        {
            Console.Error.WriteLine("Contact sheet not saved: " + problem);
            Application.Quit(1);
            yield break;
        }
        Console.WriteLine("Contact sheet of " + places.Count + " places written to " + Path.GetFullPath(path));
        Application.Quit();
    }

    private static IEnumerator Capture(int cell, string caption)
    {
        PictureSheet.Capture(cell, caption);
        while (!PictureSheet.IsCaptured)
            yield return null;
    }

    /// <summary>A camera drawn over the map's own (and over a cut-scene's) looking straight down on the hero from high above.</summary>
    private static GameObject? LookFromAbove()
    {
        if (GameScene.Instance is not { } map)
            return null;
        var hero = map.heroController != null ? map.heroController.transform.position : Vector3.Zero;
        var holder = new GameObject("ContactSheetCamera");
        holder.transform.position = hero + new Vector3(0f, AboveHeight, -0.01f);
        holder.transform.rotation = QuaternionEx.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        var view = holder.AddComponent<Camera>();
        view.depth = 100f;
        view.fieldOfView = 60f;
        view.clearFlags = CameraClearFlags.SolidColor;
        view.backgroundColor = map.camera?.RenderingCamera?.backgroundColor ?? Color.black;
        if (map.camera?.RenderingCamera is { } own)
            view.cullingMask = own.cullingMask;
        return holder;
    }
}
