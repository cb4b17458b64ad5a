using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Core;

/// <summary>The frame loop calls a behaviour's FixedUpdate, Update and LateUpdate only where its type overrides them.</summary>
public class StepDispatchTests
{
    private class Plain : Behaviour
    {
    }

    private class LateOnly : Behaviour
    {
        public List<string>? Log { get; set; }

        protected override void LateUpdate() => Log?.Add($"{gameObject.name}:LateUpdate");
    }

    private sealed class InheritsRecorder : Recorder
    {
    }

    private sealed class InheritsLateOnly : LateOnly
    {
    }

    // Hides the step by name without overriding it: the engine never reached it through the virtual call either.
    private sealed class Hides : Behaviour
    {
        public List<string>? Log { get; set; }

        private new void Update() => Log?.Add($"{gameObject.name}:Update");
    }

    public static TheoryData<Type, string> Types => new()
    {
        { typeof(Plain), "None" },
        { typeof(Hides), "None" },
        { typeof(LateOnly), "LateUpdate" },
        { typeof(InheritsLateOnly), "LateUpdate" },
        { typeof(Recorder), "FixedUpdate, Update, LateUpdate" },
        { typeof(InheritsRecorder), "FixedUpdate, Update, LateUpdate" },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void EachTypeRunsTheStepsItOverrides(Type type, string expected) =>
        Assert.Equal(expected, BehaviourStepTable.Of(type).ToString());

    [Fact]
    public void OnlyOverriddenStepsAreCalledInTheOrderTheBehavioursWereEnabled()
    {
        using var host = new TestHost();
        var log = new List<string>();
        new GameObject("plain").AddComponent<Plain>();
        new GameObject("late").AddComponent<LateOnly>().Log = log;
        new GameObject("hides").AddComponent<Hides>().Log = log;
        new GameObject("all").AddComponent<InheritsRecorder>().Log = log;
        new GameObject("late2").AddComponent<InheritsLateOnly>().Log = log;
        host.Step(1, 0.02f);
        log.Clear();

        host.Step(1, 0.02f);

        Assert.Equal(new[] { "all:FixedUpdate", "all:Update", "late:LateUpdate", "all:LateUpdate", "late2:LateUpdate" }, log);
    }
}
