using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Timeline;

namespace Keldra.Engine.Tests.Timeline;

public class PlayableDirectorTests
{
    /// <summary>Records when its object's Start ran, as a cut-scene completion marker does.</summary>
    private sealed class Marker : Behaviour
    {
        public float StartedAt = -1f;

        protected override void Start() => StartedAt = Time.time;
    }

    private sealed class Note : ActorEvent
    {
        public Note(float at, List<(float Time, string? Actor)> log)
        {
            time = at;
            Log = log;
        }

        private List<(float Time, string? Actor)> Log { get; }

        public override void Trigger(GameObject? actor) => Log.Add((Time.time, actor?.name));
    }

    private static PlayableDirector Director(TimelineAsset timeline)
    {
        var director = new GameObject("Cutscene").AddComponent<PlayableDirector>();
        director.playableAsset = timeline;
        return director;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(15f)]
    public void ActivationsAndEventsHappenAtTheirTimelineTimes(float timeScale)
    {
        using var host = new TestHost();
        Time.timeScale = timeScale;
        var log = new List<(float Time, string? Actor)>();
        var timeline = new TimelineAsset();
        timeline.fixedDuration = 6f;
        var activation = timeline.AddTrack<ActivationTrack>("marker").AddClip(4f, 2f);
        var events = timeline.AddTrack<ActorEventTrack>("hero");
        events.Add(new Note(0f, log));
        events.Add(new Note(1.5f, log));
        events.Add(new Note(3f, log));
        var markerObject = new GameObject("CutsceneFinalCompleteTrigger");
        var marker = markerObject.AddComponent<Marker>();
        markerObject.SetActive(false);
        var hero = new GameObject("Hero");
        var director = Director(timeline);
        director.SetGenericBinding(activation, markerObject);
        director.SetGenericBinding(events, hero);

        float start = Time.time;
        director.Play();
        host.RunUntil(() => director.state == PlayState.Paused, 20f);

        float frame = timeScale / 60f + 1e-3f;
        Assert.Equal(3, log.Count);
        float[] at = [0f, 1.5f, 3f];
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal("Hero", log[i].Actor);
            Assert.InRange(log[i].Time - start, at[i], at[i] + frame);
        }
        Assert.InRange(marker.StartedAt - start, 4f, 4f + 2f * frame);
        Assert.InRange(director.time, 0f, 0f);
    }

    [Fact]
    public void ObjectsOfAnActivationTrackAreOffOutsideTheirClipsAndRevertWhenStopped()
    {
        using var host = new TestHost();
        var timeline = new TimelineAsset();
        var track = timeline.AddTrack<ActivationTrack>("walls").AddClip(1f, 1f);
        track.postPlaybackState = PostPlaybackState.Revert;
        var wall = new GameObject("Wall");
        var director = Director(timeline);
        director.SetGenericBinding(track, wall);
        director.Play();
        host.Step();
        Assert.False(wall.activeSelf);
        host.StepSeconds(1.2f);
        Assert.True(wall.activeSelf);
        director.Stop();
        Assert.True(wall.activeSelf);
        Assert.Equal(PlayState.Paused, director.state);
    }

    [Fact]
    public void TransformTrackMovesTheActorThroughItsKeys()
    {
        using var host = new TestHost();
        var timeline = new TimelineAsset();
        var track = timeline.AddTrack<TransformTrack>("walk")
            .AddKey(0f, Vector3.Zero, Quaternion.Identity)
            .AddKey(2f, new Vector3(4f, 0f, 0f), QuaternionEx.Euler(0f, 90f, 0f));
        var actor = new GameObject("Actor");
        var director = Director(timeline);
        director.SetGenericBinding(track, actor.transform);
        director.Play();
        host.StepSeconds(1f);
        Assert.InRange(actor.transform.position.X, 1.8f, 2.2f);
        host.StepSeconds(1.5f);
        Assert.Equal(new Vector3(4f, 0f, 0f), actor.transform.position);
    }

    [Fact]
    public void RebindingMidPlayMovesTheNextEventsToTheNewActor()
    {
        using var host = new TestHost();
        var log = new List<(float Time, string? Actor)>();
        var timeline = new TimelineAsset();
        var track = timeline.AddTrack<ActorEventTrack>("actor");
        track.Add(new Note(0.5f, log));
        track.Add(new Note(1.5f, log));
        var director = Director(timeline);
        director.SetBinding("actor", new GameObject("First"));
        director.Play();
        host.StepSeconds(1f);
        director.SetBinding("actor", new GameObject("Second"));
        host.StepSeconds(1f);
        Assert.Equal(["First", "Second"], log.Select(l => l.Actor));
        Assert.False(director.SetBinding("missing", null));
    }

    [Fact]
    public void CameraSwitchEnablesOnlyTheShotCameraAndPutsCamerasBack()
    {
        using var host = new TestHost();
        var main = new GameObject("Main").AddComponent<Camera>();
        var close = new GameObject("Close").AddComponent<Camera>();
        close.enabled = false;
        var timeline = new TimelineAsset();
        timeline.AddTrack<CameraSwitchTrack>("shots").AddShot(0f, 1f, close).AddShot(1f, 1f, main);
        var director = Director(timeline);
        director.Play();
        host.StepSeconds(0.5f);
        Assert.True(close.enabled);
        Assert.False(main.enabled);
        host.StepSeconds(1f);
        Assert.False(close.enabled);
        Assert.True(main.enabled);
        host.StepSeconds(1f);
        Assert.Equal(PlayState.Paused, director.state);
        Assert.True(main.enabled);
        Assert.False(close.enabled);
    }

    [Fact]
    public void PausedGameAndPausedDirectorHoldTheClock()
    {
        using var host = new TestHost();
        var timeline = new TimelineAsset { fixedDuration = 10f };
        var director = Director(timeline);
        director.Play();
        host.StepSeconds(1f);
        Time.timeScale = 0f;
        host.StepSeconds(1f);
        Assert.InRange(director.time, 0.99f, 1.01f);
        Time.timeScale = 1f;
        director.Pause();
        host.StepSeconds(1f);
        Assert.InRange(director.time, 0.99f, 1.01f);
        director.Resume();
        host.StepSeconds(1f);
        Assert.InRange(director.time, 1.99f, 2.03f);
    }

    [Fact]
    public void LoopingTimelineFiresItsEventsEveryRound()
    {
        using var host = new TestHost();
        var log = new List<(float Time, string? Actor)>();
        var timeline = new TimelineAsset { fixedDuration = 1f };
        timeline.AddTrack<ActorEventTrack>("beat").Add(new Note(0.25f, log));
        var director = Director(timeline);
        director.extrapolationMode = DirectorWrapMode.Loop;
        director.Play();
        host.StepSeconds(3.1f);
        Assert.Equal(3, log.Count);
        Assert.Equal(PlayState.Playing, director.state);
    }

    [Fact]
    public void EventThatStopsTheCutsceneEndsThePlayAtOnce()
    {
        using var host = new TestHost();
        var log = new List<(float Time, string? Actor)>();
        var timeline = new TimelineAsset { fixedDuration = 5f };
        var track = timeline.AddTrack<ActorEventTrack>("end");
        PlayableDirector? director = null;
        track.Add(new SignalEvent(1f, _ => director!.Stop()));
        track.Add(new Note(1f, log));
        director = Director(timeline);
        int stops = 0;
        director.stopped += _ => stops++;
        director.Play();
        host.StepSeconds(2f);
        Assert.Equal(1, stops);
        Assert.Empty(log);
        Assert.Equal(PlayState.Paused, director.state);
    }
}
