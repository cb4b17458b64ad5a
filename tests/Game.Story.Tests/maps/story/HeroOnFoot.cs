using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Navigation;
using Keldra.Engine.Rendering;
using KeldraSaga.Game.Tests.scene.input;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// Walks the hero as a player steers him: the pad's stick points, relative to the camera, at the next corner of
/// the way the map's navigation mesh gives to a place; he is never set down. A walk that makes no headway for
/// a while is reported with where he stands and how far the way still is.
/// </summary>
public sealed class HeroOnFoot : IDisposable
{
    public const float NoHeadwaySeconds = 6f;
    public const float CornerReach = 0.35f;
    public const float ReplanSeconds = 1f;

    private readonly ScriptedPad pad = new();
    private readonly NavMeshPath path = new();
    private int framesInWindow;

    public HeroOnFoot() => VirtualInput.Source = pad;

    public void Dispose()
    {
        pad.Sticks.Clear();
        VirtualInput.Source = NullInputSource.Instance;
    }

    /// <summary>Reads on through what the map opens with (cut-scene, dialogue) until the hero is free to move.</summary>
    public static void WaitUntilFree(StoryMapBed bed, GameScene map)
        => new StoryDriver(bed) { KeepsHeroAlive = true }.WaitFor(
            () => map.IsInputEnabled && !StoryDriver.IsCutscenePlaying() && map.currentDialogue == null, "for the hero to be free to move");

    /// <summary>The hero's health filled, for a walk through fights he does not take up.</summary>
    public static void KeepAlive(GameScene map)
    {
        if (map.heroController is { IsDead: false, Char: { } hero })
            hero.IncreaseCurrentHealthPoints(hero.GetMaxHealthPoints());
    }

    /// <summary>
    /// Steers until <paramref name="arrived"/> holds; false when the hero stalls or the time runs out, with
    /// <paramref name="report"/> saying where. Each frame <paramref name="everyFrame"/> runs first (reading a
    /// dialogue, keeping the hero alive).
    /// </summary>
    public bool WalkTo(StoryMapBed bed, Vector3 place, Func<bool> arrived, float maxSeconds, Action? everyFrame, out string report)
    {
        float best = float.MaxValue, sinceHeadway = 0f, sincePlan = ReplanSeconds;
        Vector3[] corners = [];
        int next = 0;
        bool stalled = false;
        bool done = bed.Host.RunUntil(() =>
        {
            everyFrame?.Invoke();
            if (arrived())
                return true;
            if (GameScene.Instance is not { heroController: { } hero } map || ClosesWindow(map) || !map.IsInputEnabled)
            {
                pad.Sticks.Clear();
                return false;
            }
            Vector3 at = hero.transform.position;
            sincePlan += Time.deltaTime;
            if (sincePlan >= ReplanSeconds || next >= corners.Length)
            {
                sincePlan = 0f;
                corners = NavMesh.CalculatePath(at, place, NavMesh.AllAreas, path) ? path.corners : [place];
                next = corners.Length > 1 ? 1 : 0;
                float left = WayLength(at, corners, next);
                if (left < best - 0.3f)
                {
                    best = left;
                    sinceHeadway = 0f;
                }
            }
            sinceHeadway += Time.deltaTime;
            if (sinceHeadway > NoHeadwaySeconds)
            {
                stalled = true;
                return true;
            }
            while (next < corners.Length - 1 && Flat(corners[next] - at).Length() < CornerReach)
                next++;
            Steer(Flat(corners[Math.Min(next, corners.Length - 1)] - at));
            return false;
        }, maxSeconds);
        pad.Sticks.Clear();
        var heroAt = GameScene.Instance?.heroController?.transform.position ?? Vector3.Zero;
        report = $"the hero stands at ({heroAt.X:0.0}, {heroAt.Y:0.00}, {heroAt.Z:0.0}), {Flat(place - heroAt).Length():0.0} m from ({place.X:0.0}, {place.Z:0.0})"
            + (stalled ? $", no headway for {NoHeadwaySeconds} s" : done ? "" : $", out of time after {maxSeconds} s")
            + (GameScene.Instance is { IsInputEnabled: false } ? ", the map holding his input" : "") + Blockers(heroAt);
        return done && !stalled;
    }

    /// <summary>
    /// A window a character opened when the hero walked by (a merchant's, a trainer's) is closed, and a dialogue
    /// that started is read on with its next button, as a player walking on does.
    /// </summary>
    private bool ClosesWindow(GameScene map)
    {
        if (map.currentDialogue is { } dialogue)
        {
            if (++framesInWindow % StoryDriver.FramesPerLine == 0)
            {
                if (dialogue.IsConfirmDialogOpen)
                    dialogue.AutoAcceptQuest();
                else
                    dialogue.DialogueSkipClicked();
            }
            return true;
        }
        if (map.GetComponentsInChildren<HudResultWindow>(false).FirstOrDefault(w => w.IsOpen) is not { } window)
            return false;
        if (++framesInWindow % StoryDriver.FramesPerLine == 0)
            window.ButtonCloseClicked();
        return true;
    }

    /// <summary>The stick held towards a direction on the floor, as seen through the map's camera.</summary>
    private void Steer(Vector3 direction)
    {
        var camera = Camera.main;
        if (camera == null || direction.LengthSquared() < 1e-6f)
        {
            pad.Sticks.Clear();
            return;
        }
        Vector3 forward = Flat(camera.transform.forward);
        if (forward.LengthSquared() < 1e-6f)
            return;
        forward = Vector3.Normalize(forward);
        Vector3 d = Vector3.Normalize(direction);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        pad.Sticks[GamepadAxis.LeftX] = Vector3.Dot(d, right);
        pad.Sticks[GamepadAxis.LeftY] = Vector3.Dot(d, forward);
    }

    private static float WayLength(Vector3 from, Vector3[] corners, int next)
    {
        float length = 0f;
        Vector3 last = from;
        for (int i = next; i < corners.Length; i++)
        {
            length += Flat(corners[i] - last).Length();
            last = corners[i];
        }
        return length;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>The solid colliders within a step of the hero, by object path, for a report of where he stuck.</summary>
    private static string Blockers(Vector3 at)
    {
        var near = Keldra.Engine.Physics.Physics.OverlapSphere(at + new Vector3(0f, 0.9f, 0f), 1.2f)
            .Where(c => !c.isTrigger && c.gameObject.layer != KDContext.Layers.Hero)
            .Select(c => PathOf(c.gameObject)).Distinct().Take(8).ToList();
        return near.Count == 0 ? "" : "; near him: " + string.Join(", ", near);
    }

    private static string PathOf(GameObject go)
    {
        string path = go.name;
        for (Transform? t = go.transform.parent; t is not null; t = t.parent)
            path = t.name + "/" + path;
        return path;
    }
}
